using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>The flying fish on its real template: when it leaps, how long a leap takes, and its cool-down.</summary>
[Collection(GameStateCollection.Name)]
public class FlyingFishTests
{
    private const string Leap = "leap";

    [Theory]
    [InlineData(3.9f, 0f, true)]
    [InlineData(-4f, 0f, true)]
    [InlineData(4.2f, 0f, false)]
    [InlineData(-6f, 0f, false)]
    [InlineData(2f, 100f, true)] // it watches for the player before it wakes
    public void Fish_leaps_only_at_the_player_close_by(float playerDx, float cameraX, bool leaps)
    {
        var (scene, go) = Scene(new Vector3(playerDx, 0f, 0f), cameraX);
        scene.Seconds(1f);
        Assert.Equal(leaps ? 1 : 0, scene.Played(Leap));
        Assert.Equal(leaps, go.Transform.Position.Y > 1.1f);
        Assert.Equal(0f, go.Transform.Position.X);
    }

    [Fact]
    public void Leap_climbs_by_its_height_rests_falls_and_cools_down_with_the_player_still_close()
    {
        // Fresh-component pace: 2 s a unit up, 1 s a unit down, 3 s at the top; 5 units from y 1 to 6.
        var (scene, go) = Scene(Vector3.Zero, 0f);
        var fish = go.GetComponent<EnemyFlyingFish>()!;
        var ys = new List<float>();
        var leaps = new List<int>();
        for (var i = 0; i < 60 * 22; i++)
        {
            var before = scene.Played(Leap);
            scene.Runtime.StepFrames(1);
            if (scene.Played(Leap) > before) leaps.Add(i);
            ys.Add(go.Transform.Position.Y);
        }

        Assert.Equal(10f, fish.timeUp, 3);
        Assert.Equal(5f, fish.timeDown, 3);
        Assert.Equal(6f, ys.Max(), 3);
        var top = ys.FindIndex(y => MathF.Abs(y - 6f) < 1e-3f);
        var leftTop = ys.FindLastIndex(y => MathF.Abs(y - 6f) < 1e-3f);
        var back = ys.FindIndex(top, y => MathF.Abs(y - 1f) < 1e-3f);
        Assert.Equal(10f, (top - leaps[0]) / 60f, 0.05f);
        Assert.Equal(3f, (leftTop - top) / 60f, 0.05f);
        Assert.Equal(5f, (back - leftTop) / 60f, 0.05f);
        Assert.Equal(2, leaps.Count);
        Assert.Equal(2f, (leaps[1] - back) / 60f, 0.05f);
    }

    [Fact]
    public void Beaten_fish_leaps_no_more()
    {
        var (scene, go) = Scene(new Vector3(10f, 0f, 0f), 0f);
        scene.Seconds(0.2f);
        go.GetComponent<EnemyControllerBase>()!.DecreaseLife();
        GameManager.Instance.player!.Transform.Position = Vector3.Zero;
        scene.Seconds(1f);
        Assert.Equal(0, scene.Played(Leap));
        Assert.Equal(100, GameManager.Instance.score);
    }

    /// <summary>A flying fish at (0, 1) with a fresh component's pace, a stand-in player, and the camera at <paramref name="cameraX"/>.</summary>
    private static (EnemyScene Scene, GameObject Fish) Scene(Vector3 player, float cameraX)
    {
        var scene = new EnemyScene(cameraX);
        scene.Music.flyingFishClip = EnemyScene.Clip(Leap);
        GameManager.Instance.player = scene.Runtime.Spawn(new GameObject("Player"), player);
        var go = FlyingKinds.Spawn(scene.Runtime, "ffish", new Vector3(0f, 1f, 0f), FlyingKinds.With<EnemyFlyingFish>(f =>
        {
            f.delayGoDown = 3f;
            f.moveSpeedUp = 2f;
            f.moveSpeedDown = 1f;
        }));
        return (scene, go);
    }
}
