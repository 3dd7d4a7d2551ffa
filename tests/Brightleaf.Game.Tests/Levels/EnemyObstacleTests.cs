/*
 * Builds three ground pieces and checks, a few frames later, which of the markers that
 * PhysicsColliderObject keeps at each end are still active.
 */
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class EnemyObstacleTests
{
    public EnemyObstacleTests() => GameManager.ResetForTests();

    [Fact]
    public void Where_two_ground_pieces_meet_their_edge_markers_hide_each_other()
    {
        // Two pieces side by side on the same level, a third one tile higher further on.
        using var world = new LevelWorld().Build(new TestMap()
            .Rect("physics", 0, 14, 5, 2)
            .Rect("physics", 5, 14, 5, 2)
            .Rect("physics", 13, 13, 4, 3));
        world.Runtime.StepFrames(2);

        var pieces = world.Named("Physics").Select(p => p.GetComponent<PhysicsColliderObject>()!).ToList();
        var shown = pieces.Select(p => (p.leftEnemyObstacle!.ActiveSelf, p.rightEnemyObstacle!.ActiveSelf));
        // The first piece's right marker (x 5.5) and the second's left one (x 4.5) go inactive;
        // the third piece starts 3 tiles further on, so both of its markers stay.
        Assert.Equal([(true, false), (false, true), (true, true)], shown);
    }
}
