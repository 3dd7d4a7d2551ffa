using Brightleaf.Engine;

namespace Brightleaf.Bench;

/// <summary>
/// Components that schedule their next step again and again (walk animations do): the
/// scheduler recycles its entries, so a steady frame allocates nothing.
/// </summary>
public sealed class RescheduleBench : IBench
{
    public string Name => "reschedule";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime();
        for (var i = 0; i < 1000; i++) runtime.Spawn(new GameObject($"animated{i}")).AddComponent(new Stepper(i % 5));
        report.Measure("Runtime.Step, 1000 components re-invoking every few frames", 600, 6000, () => runtime.Step(1.0 / 60.0));
    }

    private sealed class Stepper(int phase) : Component
    {
        private Action? next;

        public override void Start()
        {
            // The delegate is made once: a method group converted per call would allocate.
            next = NextFrame;
            Invoke(next, phase / 60f);
        }

        private void NextFrame() => Invoke(next!, 0.05f);
    }
}
