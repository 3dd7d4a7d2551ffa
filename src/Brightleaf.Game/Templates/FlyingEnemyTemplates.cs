using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Enemy;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The kinds that fly or swim on fixed routes: the shared enemy behaviour with each kind's
/// values, and the kind's own route beside it. docs/enemies.md says why each value is what
/// it is.
/// </summary>
public static class FlyingEnemyTemplates
{
    public const string WebName = "Web";
    public const int WebPieces = 16;

    /// <summary>Makes a flying or swimming kind of the design; other kinds are left as they are.</summary>
    public static void AddBehaviour(GameObject root, EnemyDesign design, GameArt art)
    {
        switch (design.Kind)
        {
            case "bee": Bee(root, design, art); break;
            case "vbird": VerticalBird(root, design, art); break;
            case "bird": Bird(root, design, art); break;
            case "spider": Spider(root, design, art); break;
            case "fireball": Fireball(root, design, art); break;
            case "ffish": FlyingFish(root, design, art); break;
            case "sea_bomb": SeaBomb(root, design, art); break;
            case "sea_fish": SeaFish(root, design, art); break;
        }
    }

    // A calm hover over the route, a soft body: stomp it.
    private static void Bee(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.09f;
            e.fallDownAfterDie = true;
        });
        root.AddComponent(new EnemyBee { delay = 1.1f, moveDistance = 2f });
    }

    // The bee's climb, longer and quicker: it rises out of reach and dives back.
    private static void VerticalBird(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.12f;
            e.fallDownAfterDie = true;
        });
        root.AddComponent(new EnemyBee { delay = 0.9f, moveDistance = 4f });
    }

    // Flies its beat at a steady speed, through markers and walls alike.
    private static void Bird(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.14f;
            e.fallDownAfterDie = true;
        });
        root.AddComponent(new EnemyBird { changeDirectionAfterDistance = 6 });
    }

    // Two lives: the first stomp (or a shot through its thread) drops it, the second squashes it.
    private static void Spider(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e => e.animationSpeed = 0.18f);
        var web = TemplateParts.Child(root, WebName, Vector3.Zero, Tags.Untagged, EnemyLayers.EnemyTriggers);
        var piece = art.Get("enemy/spider/web");
        for (var i = 1; i <= WebPieces; i++) TemplateParts.Picture(web, $"Thread{i}", piece, new Vector3(0f, i, 0f), order: 4);
        TemplateParts.Box(web, new Vector2(0.5f, WebPieces), new Vector2(0f, 0.5f + WebPieces * 0.5f), trigger: true);
        web.AddComponent(new EnemySpiderWeb { mainSpider = root });
        web.AddComponent(new SpiderWebCut());
        root.AddComponent(new EnemySpider { spiderWeb = web });
    }

    // Fire: nothing beats it and nothing may land on it; the star only lets the player pass.
    private static void Fireball(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.1f;
            e.isKillable = false;
            e.isKillableByStomp = false;
            e.isKillableByBullet = false;
            e.isKillableWhenPlayerProtectedByStar = false;
        });
        root.AddComponent(new EnemyFireball());
    }

    // A quick leap with a short hang at the top, where a falling player can stomp it.
    private static void FlyingFish(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.12f;
            e.fallDownAfterDie = true;
        });
        root.AddComponent(new EnemyFlyingFish { delayGoDown = 0.35f, moveSpeedUp = 0.075f, moveSpeedDown = 0.06f });
    }

    // A spiked mine: landing on it hurts. A shot, a shell or the star sets it off where it floats.
    private static void SeaBomb(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.15f;
            e.isKillableByStomp = false;
            e.flipAfterDieByBullet = false;
        });
        root.AddComponent(new EnemySeaBomb());
    }

    // Swims like a walker without gravity: walls, markers and other enemies turn it.
    private static void SeaFish(GameObject root, EnemyDesign design, GameArt art)
    {
        EnemyBehaviourTemplates.AddEnemy(root, design, art, e =>
        {
            e.animationSpeed = 0.2f;
            e.fallDownAfterDie = true;
        });
        if (root.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = 0f;
        root.AddComponent(new EnemyFish());
    }
}
