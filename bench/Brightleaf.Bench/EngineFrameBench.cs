using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Bench;

/// <summary>
/// One engine frame with 1,000 objects, each with a repeating scheduled call and a tween
/// that ping-pongs forever: the steady frame of a busy level. The goal is 0 bytes per frame.
/// </summary>
public sealed class EngineFrameBench : IBench
{
    private const int ObjectCount = 1000;

    public string Name => "engine-frame";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime();
        for (var i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject($"Shuttle{i}");
            go.AddComponent(new Shuttle { Index = i });
            runtime.Spawn(go, new Vector3(i * 0.5f, 0f, 0f));
        }

        var ticks = 0L;
        runtime.StepFrames(2);
        foreach (var o in runtime.Objects) ticks += o.GetComponent<Shuttle>()!.Ticks;
        report.Measure($"Runtime.Step, {ObjectCount} objects with a repeating call and a looping tween", 600, 6000, () => runtime.Step(1.0 / 60.0));

        var after = 0L;
        foreach (var o in runtime.Objects) after += o.GetComponent<Shuttle>()!.Ticks;
        report.Line($"  scheduled calls run: {after - ticks}, tweens running: {runtime.Tweens.Count}");
    }

    /// <summary>Bobs up and down and counts a scheduled tick; the phases are staggered so every frame has work.</summary>
    private sealed class Shuttle : Component
    {
        public int Index { get; init; }

        public long Ticks { get; private set; }

        public override void Start()
        {
            InvokeRepeating(Tick, (Index % 15) / 60f, 0.25f);
            Tween.MoveToY(GameObject, 3f, 1f + ((Index % 7) * 0.1f))
                .Ease(Ease.EaseInOutSine)
                .Loop(LoopType.PingPong);
        }

        private void Tick() => Ticks++;
    }
}
