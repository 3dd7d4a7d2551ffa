using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// The vertical shuttles on their real templates, awake at once (the camera is on them),
/// placed at y 2 under a camera of orthographic size 8: where each turns and how long each
/// leg and rest lasts.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ShuttleRouteTests
{
    private const float StartY = 2f;
    private const float Frame = 1f / 60f;

    public static TheoryData<string, float, float, float, float, float, float> Routes => new()
    {
        // kind, low, high, up leg s (0: the spider's own drawn time), down leg s, rest at the bottom s, latest first climb s
        { "bee", StartY, StartY + 1f, 3f, 3f, 0f, 0f },
        { "sea_bomb", StartY, StartY + 1f, 1f, 1f, 0f, 0f },
        { "spider", StartY, 6f, 0f, 0f, 3f, 0f },
        { "fireball", -10f, 6f, 1f, 1f, 2f, 1f },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Shuttle_turns_at_its_ends_with_its_leg_times(string kind, float low, float high, float up, float down, float rest, float latestFirstClimb)
    {
        var scene = new EnemyScene();
        var go = FlyingKinds.Spawn(scene.Runtime, kind, new Vector3(0f, StartY, 0f), DefaultValues(kind));
        scene.Runtime.StepFrames(1);
        if (kind == "spider")
        {
            var spider = go.GetComponent<EnemySpider>()!;
            Assert.InRange(spider.time, 2f, 3f); // 1 + a draw from [1, 2]
            up = down = spider.time;
        }

        var ys = new List<float>();
        for (var i = 0; i < 1260; i++)
        {
            scene.Runtime.StepFrames(1);
            ys.Add(go.Transform.Position.Y);
            Assert.Equal(0f, go.Transform.Position.X);
        }

        Assert.Equal(low, ys.Min(), 3);
        Assert.Equal(high, ys.Max(), 3);
        var tops = Arrivals(ys, high);
        var bottoms = Arrivals(ys, low).Where(b => b > tops[0]).ToList();
        Assert.InRange(tops[0] * Frame, up - 3 * Frame, latestFirstClimb + up + 3 * Frame);
        Assert.True(tops.Count >= 2);
        for (var i = 0; i + 1 < tops.Count; i++)
        {
            Assert.Equal(up + down + rest, (tops[i + 1] - tops[i]) * Frame, 0.05f);
            Assert.Equal(down, (bottoms[i] - tops[i]) * Frame, 0.05f);
        }
    }

    [Fact]
    public void Fireball_waits_below_the_screen_rises_upright_and_falls_head_first()
    {
        var scene = new EnemyScene();
        var go = FlyingKinds.Spawn(scene.Runtime, "fireball", new Vector3(0f, StartY, 0f));
        var render = go.GetComponent<Brightleaf.Engine.Graphics.SpriteRenderer>()!;
        scene.Runtime.StepFrames(1);
        Assert.Equal(-10f, go.Transform.Position.Y, 3);

        var rising = 0;
        var falling = 0;
        var last = go.Transform.Position.Y;
        for (var i = 0; i < 600; i++)
        {
            scene.Runtime.StepFrames(1);
            var y = go.Transform.Position.Y;
            // The frame that reaches an end has already turned for the next leg.
            var turning = MathF.Abs(y - 6f) < 1e-3f || MathF.Abs(y + 10f) < 1e-3f;
            if (y > last && !turning) { rising++; Assert.False(render.FlipY); }
            if (y < last && !turning) { falling++; Assert.True(render.FlipY); }
            last = y;
        }

        Assert.True(rising > 100 && falling > 100);
        Assert.Equal(0, GameManager.Instance.score);
    }

    [Theory]
    [InlineData("bee")]
    [InlineData("vbird")]
    [InlineData("sea_bomb")]
    public void Shuttle_found_dead_stops_where_it_is(string kind)
    {
        var scene = new EnemyScene();
        var go = FlyingKinds.Spawn(scene.Runtime, kind, new Vector3(0f, StartY, 0f));
        scene.Seconds(0.5f);
        Assert.True(go.Transform.Position.Y > StartY);

        // Dead without a death path of the shared behaviour, which would stop the climb itself.
        go.GetComponent<EnemyControllerBase>()!.lifes = 0;
        scene.Runtime.StepFrames(1);
        var y = go.Transform.Position.Y;
        scene.Seconds(1f);
        Assert.Equal(y, go.Transform.Position.Y, 4);
    }

    private static Action<GameObject> DefaultValues(string kind) => kind switch
    {
        "bee" => FlyingKinds.With<EnemyBee>(b => (b.delay, b.moveDistance) = (3f, 1f)),
        "sea_bomb" => FlyingKinds.With<EnemySeaBomb>(b => b.moveDistance = 1f),
        "spider" => FlyingKinds.With<EnemySpider>(s => s.delay = 3f),
        "fireball" => FlyingKinds.With<EnemyFireball>(f => f.delay = 2f),
        _ => _ => { }
        ,
    };

    /// <summary>Frame indices at which the trace arrives at <paramref name="y"/>.</summary>
    private static List<int> Arrivals(List<float> ys, float y)
    {
        var found = new List<int>();
        for (var i = 0; i < ys.Count; i++)
        {
            var at = MathF.Abs(ys[i] - y) < 1e-3f;
            var before = i > 0 && MathF.Abs(ys[i - 1] - y) < 1e-3f;
            if (at && !before) found.Add(i);
        }

        return found;
    }
}
