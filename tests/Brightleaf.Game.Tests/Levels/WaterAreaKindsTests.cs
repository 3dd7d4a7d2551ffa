using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>
/// Level 2's water area as the builder places it, with the player swimming about inside:
/// its kinds (the octopus chasing, the sea fish and the crab walking, the sea bomb bobbing)
/// stay in the room, whichever side of them the player is.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WaterAreaKindsTests
{
    private static readonly string[] WaterKinds = ["octopus", "sea_fish", "crab", "sea_bomb"];

    [Theory]
    [InlineData(183f, 2f)] // top left, above the octopus's reach
    [InlineData(211f, -5f)] // bottom right, by the exit
    [InlineData(196f, -3f)] // over the middle
    public void The_water_areas_kinds_stay_inside_it_wherever_the_player_swims(float playerX, float playerY)
    {
        GameManager.ResetForTests();
        var folder = Path.Combine(ContentPaths.Root, "maps");
        using var world = new LevelWorld(folder);
        GameManager.Instance.cameraWidth = 27.64f;
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        world.Runtime.Spawn(camera, new Vector3(197f, 0f, -10f));
        world.BuildShipped(MapLoaderLevels.Find(folder), 2);
        var room = (Left: world.Game.bonusMapPosition, Right: world.Game.mapWidth);
        var kinds = world.Roots().Where(o => WaterKinds.Contains(o.Name) && o.Transform.Position.X >= room.Left).ToList();
        Assert.Equal(WaterKinds.Length, kinds.Count);
        world.Game.player!.Transform.Position = new Vector3(playerX, playerY, 0f);
        var start = kinds.ToDictionary(k => k, k => k.Transform.Position);
        var farthest = kinds.ToDictionary(k => k, _ => 0f);

        for (var second = 0; second < 30; second++)
        {
            world.Runtime.StepFrames(60);
            foreach (var kind in kinds.Where(k => k.IsAlive))
            {
                var p = kind.Transform.Position;
                farthest[kind] = MathF.Max(farthest[kind], Vector3.Distance(p, start[kind]));
                Assert.True(p.X > room.Left && p.X < room.Right && p.Y > -8f && p.Y < 8f, $"the {kind.Name} left the water area: {p} after {second + 1} s");
            }
        }

        Assert.All(kinds, k => Assert.True(k.IsAlive, $"the {k.Name} is gone"));
        Assert.All(kinds, k => Assert.True(farthest[k] > 0.9f, $"the {k.Name} never moved"));
    }
}
