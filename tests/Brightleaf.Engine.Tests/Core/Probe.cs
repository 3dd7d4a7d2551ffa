/*
 * A recording component for the lifecycle and timing tests. Its entries have the form label.Call,
 * so several probes can share one journal and show their relative order.
 */
using System.Collections;

namespace Brightleaf.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call it gets into a shared journal.</summary>
internal sealed class Probe(List<string> journal, string label) : Component
{
    /// <summary>
    /// Runs inside Update, after the entry is written, letting a test act in mid-frame.
    /// </summary>
    public Action? OnUpdate { get; set; }

    public override void Awake() => journal.Add($"{label}.Awake");

    public override void OnEnable() => journal.Add($"{label}.OnEnable");

    public override void Start() => journal.Add($"{label}.Start");

    public override void FixedUpdate() => journal.Add($"{label}.FixedUpdate");

    public override void Update()
    {
        journal.Add($"{label}.Update");
        OnUpdate?.Invoke();
    }

    public override void LateUpdate() => journal.Add($"{label}.LateUpdate");

    public override void OnDisable() => journal.Add($"{label}.OnDisable");

    public override void OnDestroy() => journal.Add($"{label}.OnDestroy");

    public void Tick() => journal.Add($"{label}.Tick");

    /// <summary>
    /// Nothing is logged until the iterator is first advanced. n waits give n + 1 entries, the
    /// later ones stamped with the frame they resumed in. Pass a single null wait as [null], since
    /// a bare null would be taken as the array itself.
    /// </summary>
    public IEnumerator Sequence(params object?[] waits)
    {
        journal.Add($"{label}.seq0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            journal.Add($"{label}.seq{i + 1}@{Time.FrameCount}");
        }
    }
}
