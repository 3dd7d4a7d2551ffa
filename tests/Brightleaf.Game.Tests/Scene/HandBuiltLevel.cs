using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>
/// A small level for scene tests: flat ground whose top is y = -7 from x 0 to the map's
/// width, and the player standing on it. It publishes the map bounds as the level builder does.
/// </summary>
internal static class HandBuiltLevel
{
    public static Func<GameAssets, GameObject> Flat(float width = 80f, float playerX = 3f, bool withPlayer = true) => assets =>
    {
        var root = new GameObject("HandBuiltLevel");
        root.AddComponent(new MapBounds { width = width });
        var ground = new GameObject("Ground", GameTags.Physics);
        ground.Transform.SetParent(root.Transform, false);
        ground.Transform.LocalPosition = new Vector3(width * 0.5f, -7.5f, 0f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(width, 1f) });
        if (withPlayer)
        {
            var player = PlayerTemplates.Player(assets.Art, assets.Sounds);
            player.Transform.SetParent(root.Transform, false);
            player.Transform.LocalPosition = new Vector3(playerX, -7f, 0f);
        }

        return root;
    };

    private sealed class MapBounds : Component
    {
        public float width;

        public override void Awake()
        {
            var gm = GameManager.Instance;
            gm.mapBoundsMin = 0f;
            gm.mapBoundsMax = width;
            gm.mapWidth = width;
        }
    }
}
