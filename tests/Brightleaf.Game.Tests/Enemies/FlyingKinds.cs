using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>The flying and water kinds as the level builder places them: a copy of the kind's template.</summary>
internal static class FlyingKinds
{
    public static GameObject Template(string kind) => kind switch
    {
        "bee" => EnemyTemplates.Bee(PlayerWorld.Art),
        "vbird" => EnemyTemplates.VerticalBird(PlayerWorld.Art),
        "bird" => EnemyTemplates.Bird(PlayerWorld.Art),
        "spider" => EnemyTemplates.Spider(PlayerWorld.Art),
        "fireball" => EnemyTemplates.Fireball(PlayerWorld.Art),
        "ffish" => EnemyTemplates.FlyingFish(PlayerWorld.Art),
        "sea_bomb" => EnemyTemplates.SeaBomb(PlayerWorld.Art),
        "sea_fish" => EnemyTemplates.SeaFish(PlayerWorld.Art),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Spawns the kind at <paramref name="at"/>, after <paramref name="setup"/> has changed the template's values.</summary>
    public static GameObject Spawn(Runtime runtime, string kind, Vector3 at, Action<GameObject>? setup = null)
    {
        var template = Template(kind);
        setup?.Invoke(template);
        return runtime.Spawn(template, at);
    }

    /// <summary>Sets a component's values on the template before it is spawned.</summary>
    public static Action<GameObject> With<T>(Action<T> set)
        where T : Component => go => set(go.GetComponent<T>()!);
}
