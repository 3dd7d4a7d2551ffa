/*
 * Builds the player's bullet as a new game object on each call, complete when returned. The
 * physics body and box collider let it fall and bounce, the sprite shows it, and a particle burst
 * holds the settings of its sparks. BulletController goes on last, once the parts it shares the
 * object with are in place.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The player's bouncing bullet with its burst of sparks.</summary>
public static class BulletTemplates
{

    // With this pull the bounce off the floor (upward speed 8) rises about one tile.
    public const float GravityScale = 3f;
    /// <summary>
    /// Size of the collision box only; the sprite keeps the size of its own art.
    /// </summary>
    public static readonly Vector2 Size = new(0.4f, 0.4f);

    public static GameObject Bullet(GameArt art)
    {
        var root = new GameObject("Bullet", GameTags.Bullet) { Layer = PlayerLayers.PlayerBullet };
        root.AddComponent(new Rigidbody2D
        {
            GravityScale = GravityScale,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        root.AddComponent(new BoxCollider2D { Size = Size });
        root.AddComponent(new SpriteRenderer { Sprite = art.Get("player/bullet"), SortingOrder = 2 });
        // Gravity is zero, so sparks fly straight: the fastest and longest-lived gets about 4 ×
        // 0.45 = 1.8 units away. Order 3 draws them over the bullet's 2.
        root.AddComponent(new ParticleBurst
        {
            Sprite = art.Get("player/explosion_1"),
            Count = 8,
            SpeedMin = 1.5f,
            SpeedMax = 4f,
            LifetimeMin = 0.25f,
            LifetimeMax = 0.45f,
            SizeMin = 0.35f,
            SizeMax = 0.6f,
            Gravity = Vector2.Zero,
            SortingOrder = 3,
        });
        root.AddComponent(new BulletController());
        return root;
    }
}
