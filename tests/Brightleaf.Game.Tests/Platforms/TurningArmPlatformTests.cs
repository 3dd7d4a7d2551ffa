/*
 * Steps a platform on a turning arm through one full turn. Every frame checks its distance from
 * the hub, its level rotation and the place of the outermost link, and widens a running box round
 * the positions seen. At the end that box must match the circle's, which shows that the platform
 * really went all the way round.
 */
using System.Numerics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

[Collection(GameStateCollection.Name)]
public sealed class TurningArmPlatformTests
{
    [Fact]
    public void The_platform_goes_round_the_hub_level_on_its_circle_with_the_links_between()
    {
        var world = new PlatformWorld();
        var hub = new Vector2(4f, 1f);
        var root = world.Spawn(PlatformTemplates.Joint(PlayerWorld.Art), new Vector3(hub, 0f));
        var motor = root.GetComponent<PlatformArmMotor>()!;
        var platform = root.Transform.Find("Platform")!;
        // The extremes start reversed, so the first frame's position replaces all four.
        var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        // The speed is read from the motor so that the run fits one turn: at 90 degrees per second
        // it would be 240 frames. The cast drops a part frame.
        var frames = (int)(360f / motor.degreesPerSecond * 60f);
        world.Step(frames, _ =>
        {
            var p = new Vector2(platform.Position.X, platform.Position.Y);
            Assert.Equal(PlatformTemplates.JointRadius, Vector2.Distance(hub, p), 2);
            Assert.Equal(Quaternion.Identity, platform.Rotation);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
            var last = root.Transform.Find($"Link{PlatformTemplates.JointLinks}")!.Position;
            // The links split the arm into equal parts with the platform at its end, so with 3
            // links the last would sit 3/4 of the way out.
            var share = PlatformTemplates.JointLinks / (PlatformTemplates.JointLinks + 1f);
            Assert.True(Vector2.Distance(hub + (p - hub) * share, new Vector2(last.X, last.Y)) < 0.15f);
        });

        // A full turn in the time taken: it has been all the way round the hub.
        const float r = PlatformTemplates.JointRadius;
        Assert.Equal((hub.X - r, hub.X + r, hub.Y - r, hub.Y + r), (minX, maxX, minY, maxY), Tuple4Close);
    }

    /// <summary>
    /// Frames sample the circle at separate angles and can miss its exact extremes, hence the 0.05
    /// allowed on each side.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float, float)> Tuple4Close =
        EqualityComparer<(float, float, float, float)>.Create((a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.05f && MathF.Abs(a.Item2 - b.Item2) < 0.05f &&
            MathF.Abs(a.Item3 - b.Item3) < 0.05f && MathF.Abs(a.Item4 - b.Item4) < 0.05f);
}
