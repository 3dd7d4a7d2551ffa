/*
 * Runs one scenario for each kind of call a component can receive, with a component that throws
 * from just that call. Faulty throws through Maybe and Fail, while two Counter components, one on
 * the same object and one on another, show whether updates go on. The test then reads the captured
 * log, the runtime's fault count and the components' state.
 */
using System.Collections;
using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Engine.UI;
using Brightleaf.Testing;

namespace Brightleaf.Engine.Tests.Core;

/// <summary>
/// An exception from one component's own call switches that component off with one log
/// entry; the frame, the other components and the following frames go on.
/// </summary>
public class FaultContainmentTests
{
    public enum Call { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, Trigger, Scheduled, Sequence, Tween, Click, OnDisable }

    public static TheoryData<Call> Calls()
    {
        var data = new TheoryData<Call>();
        foreach (var call in Enum.GetValues<Call>()) data.Add(call);
        return data;
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_throwing_call_switches_its_component_off_and_the_game_goes_on(Call call)
    {
        using var log = new LogCapture();
        var runtime = new Runtime();
        var healthy = new Counter();
        // Spawned first and in a tree of its own, so its count shows whether whole frames were
        // lost.
        var keeper = new GameObject("Keeper");
        keeper.AddComponent(healthy);
        runtime.Spawn(keeper);

        var faulty = new Faulty(call);
        var holder = new GameObject("Holder");
        var name = "Broken-" + Guid.NewGuid().ToString("N"); // the log is shared by tests running side by side
        var broken = new GameObject(name);
        // The parent gives the object a path, which the log entry must show as 'Holder/name'.
        broken.Transform.SetParent(holder.Transform, false);
        broken.AddComponent(faulty);
        var neighbour = broken.AddComponent(new Counter());
        if (call == Call.Trigger)
        {
            // Both unit boxes stay at their default positions, so they overlap; one of them has to
            // be a trigger for the trigger calls to come.
            broken.AddComponent(new BoxCollider2D { Size = Vector2.One, IsTrigger = true });
            var other = new GameObject("Other");
            other.AddComponent(new BoxCollider2D { Size = Vector2.One });
            runtime.Spawn(other);
        }

        runtime.Spawn(holder);
        runtime.StepFrames(3);
        // The runtime makes neither of these two calls by itself while stepping, so the test
        // provokes them between the two runs of frames.
        if (call == Call.Click) faulty.Button!.Click();
        if (call == Call.OnDisable) broken.SetActive(false);
        runtime.StepFrames(3);

        // Faulty would throw again on a repeated call, so a single entry also shows that the calls
        // stopped.
        var error = Assert.Single(log.ErrorsAbout(name));
        Assert.Contains($"'Holder/{name}'", error, StringComparison.Ordinal);
        Assert.Contains(nameof(Faulty), error, StringComparison.Ordinal);
        Assert.Contains("the bug in " + call, error, StringComparison.Ordinal);
        Assert.Contains(nameof(Faulty.Fail), error, StringComparison.Ordinal); // the stack
        Assert.Equal(1, runtime.Faults.Count);
        Assert.False(faulty.Enabled);
        // Three frames before the provoked calls and three after.
        Assert.Equal(6, healthy.Updates);
        // In the OnDisable case the whole object is inactive after the third frame, so the
        // neighbour rightly stops counting.
        if (call != Call.OnDisable) Assert.Equal(6, neighbour.Updates); // the object's other components go on
        if (call == Call.Scheduled) Assert.Equal(0, runtime.Scheduler.PendingCount); // the repeating call is cancelled
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        public override void Update() => Updates++;
    }

    /// <summary>Throws from one chosen call, and every time it is made.</summary>
    private sealed class Faulty(Call failing) : Component
    {
        public Button? Button { get; private set; }

        public override void Awake()
        {
            if (failing == Call.Click)
            {
                Button = GameObject.AddComponent(new Button());
                // The handler belongs to Faulty though the Button invokes it, so the fault must
                // switch off Faulty.
                Button.OnClick = Clicked;
            }

            Maybe(Call.Awake);
        }

        public override void OnEnable() => Maybe(Call.OnEnable);

        public override void OnDisable() => Maybe(Call.OnDisable);

        public override void Start()
        {
            Maybe(Call.Start);
            // Repeats until cancelled, so an empty scheduler at the end proves the cancellation.
            if (failing == Call.Scheduled) InvokeRepeating(Scheduled, 0f, 0.01f);
            if (failing == Call.Sequence) StartCoroutine(Sequence());
            if (failing == Call.Tween) Tween.MoveToX(GameObject, 5f, 0.5f).OnUpdate(TweenStep);
        }

        public override void FixedUpdate() => Maybe(Call.FixedUpdate);

        public override void Update() => Maybe(Call.Update);

        public override void LateUpdate() => Maybe(Call.LateUpdate);

        public override void OnTriggerEnter2D(Collider2D other) => Maybe(Call.Trigger);

        /// <summary>
        /// The boxes go on overlapping after the first contact, so a component left enabled would
        /// throw again here.
        /// </summary>
        public override void OnTriggerStay2D(Collider2D other) => Maybe(Call.Trigger);

        private void Scheduled() => Maybe(Call.Scheduled);

        private void TweenStep() => Maybe(Call.Tween);

        private void Clicked() => Maybe(Call.Click);

        private IEnumerator Sequence()
        {
            // Waiting first makes the exception come when the runtime resumes the sequence,
            // outside the call to Start.
            yield return null;
            Maybe(Call.Sequence);
            yield return null;
        }

        private void Maybe(Call call)
        {
            if (call == failing) Fail(call);
        }

        /// <summary>
        /// Public so that the enclosing test can name it when it looks for the method in the logged
        /// stack.
        /// </summary>
        public static void Fail(Call call) => throw new InvalidOperationException("the bug in " + call);
    }
}
