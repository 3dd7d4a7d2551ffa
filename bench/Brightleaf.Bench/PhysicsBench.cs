using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Bench;

/// <summary>
/// One physics step of a busy level: 2,000 static boxes (a long floor of tiles and raised
/// blocks) with 500 dynamic bodies, half already resting, half still falling among the
/// blocks. A second round gives every body a feet trigger and scatters 300 coin triggers.
/// </summary>
public sealed class PhysicsBench : IBench
{
    public string Name => "physics";

    public void Run(BenchReport report)
    {
        Measure(report, "physics step, 500 dynamic bodies among 2000 static boxes", withTriggers: false);
        Measure(report, "physics step, the same with 500 feet triggers and 300 coins", withTriggers: true);
    }

    private static void Measure(BenchReport report, string label, bool withTriggers)
    {
        var runtime = new Runtime();
        for (var x = 0; x < 1200; x++) Spawn(runtime, new Vector2(x + 0.5f, -0.5f), Vector2.One, body: null);
        for (var i = 0; i < 800; i++)
        {
            var x = (i * 37 % 1190) + 2.5f;
            var y = 2f + (i % 6) * 2.5f;
            Spawn(runtime, new Vector2(x, y), new Vector2(1f + i % 3, 1f), body: null);
        }

        if (withTriggers)
        {
            for (var i = 0; i < 300; i++) Spawn(runtime, new Vector2(i * 3.9f + 0.5f, 0.5f + i % 4), new Vector2(0.5f, 0.5f), body: null, trigger: true);
        }

        var falling = new List<(Rigidbody2D Body, Vector2 Start)>();
        for (var i = 0; i < 500; i++)
        {
            var x = (i * 2.37f % 1190f) + 1f;
            var y = i % 2 == 0 ? 1f : 60f + (i * 7 % 140);
            var body = new Rigidbody2D { Velocity = new Vector2((i % 5) - 2f, 0f) };
            var go = Spawn(runtime, new Vector2(x, y), new Vector2(0.8f, 0.8f), body);
            if (withTriggers)
            {
                var feet = new GameObject("feet");
                feet.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.2f), Offset = new Vector2(0f, -0.45f), IsTrigger = true });
                runtime.Spawn(feet, go.Transform);
            }

            if (i % 2 == 1) falling.Add((body, new Vector2(x, y)));
        }

        // A full fall first, so every buffer has met its largest load; then the falling half
        // starts over and the measured steps see bodies falling among bodies at rest.
        var world = runtime.Physics;
        for (var i = 0; i < 500; i++) world.Step(1f / 60f);
        foreach (var (body, start) in falling)
        {
            body.Position = start;
            body.Velocity = Vector2.Zero;
        }

        world.Step(1f / 60f);
        var iterations = Environment.GetEnvironmentVariable("PHYSICS_BENCH_STEPS") is { } steps ? int.Parse(steps) : 300;
        report.Measure(label, warmup: 10, iterations, () => world.Step(1f / 60f));

        // The harness starts its stopwatch inside the counted window; count the steps alone too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < iterations; i++) world.Step(1f / 60f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        report.Line($"  the steps alone: {(double)bytes / iterations:F2} bytes allocated/step ({iterations} steps)");
    }

    private static GameObject Spawn(Runtime runtime, Vector2 position, Vector2 size, Rigidbody2D? body, bool trigger = false)
    {
        var go = new GameObject(body is null ? "block" : "crate");
        if (body is not null) go.AddComponent(body);
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return runtime.Spawn(go, new Vector3(position, 0f));
    }
}
