using Brightleaf.Engine.Headless;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Level 20's cellar leads back up into the boss hall at a return point without a pipe: the
/// player rises through the floor and drops onto it. Standing there the feet touch the
/// floor once; after a jump they touch nothing, so no second jump starts in mid-air (a
/// contact counted on the way up let the player climb out of the hall, jump after jump).
/// </summary>
[Collection(GameStateCollection.Name)]
public class PipelessReturnTests
{
    [Fact]
    public void After_the_return_the_feet_count_only_the_floor_they_stand_on()
    {
        var route = File.ReadAllText(Path.Combine(PlaythroughScripts.Folder(), "level020.keys"));
        var toHall = route[..route.IndexOf("# The fight:", StringComparison.Ordinal)];
        const int standing = 2560, jump = 2565, airborne = 2575, again = 2576;
        var script = InputScript.Parse($"{toHall}{jump} down Space\n{jump + 1} up Space\n{again} down Space\n{again + 20} up Space\n", "return");

        int? onFloor = null, inAir = null;
        var highest = float.MinValue;
        var floorY = 0f;
        PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 20,
            Script = script,
            Frames = 2700,
            BeforeFrame = (rt, frame) =>
            {
                if (frame < standing) return;
                var player = PlaythroughScripts.Player(rt);
                var y = player.Transform.Position.Y;
                if (frame == standing) (onFloor, floorY) = (player.feetContact, y);
                if (frame == airborne) inAir = player.feetContact;
                if (frame > jump) highest = MathF.Max(highest, y);
            },
        });

        Assert.Equal(1, onFloor);
        Assert.Equal(0, inAir);

        // One tapped jump of about two tiles; a second, held start in mid-air would lift it higher.
        Assert.InRange(highest - floorY, 1f, 3f);
    }
}
