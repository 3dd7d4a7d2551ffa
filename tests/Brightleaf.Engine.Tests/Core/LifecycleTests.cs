/*
 * Fixes the order in which the runtime calls components as objects are spawned, switched on and
 * off, stepped and destroyed. Most tests build objects with Make, whose Probe writes "label.Call"
 * entries to a shared journal, then spawn and step them and compare the whole journal, so an extra
 * call fails as surely as a missing one. The remaining tests cover finding objects and transform
 * arithmetic.
 */
using System.Numerics;

namespace Brightleaf.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so journal and runtime
    /// start out fresh.
    /// </summary>
    private readonly List<string> journal = [];
    private readonly Runtime runtime = new();

    /// <summary>
    /// Only builds and parents the object; nothing is journalled until the root is spawned, which
    /// takes the children along.
    /// </summary>
    private GameObject Make(string name, string label, GameObject? parent = null)
    {
        var go = new GameObject(name);
        go.AddComponent(new Probe(journal, label));
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void Spawn_awakes_the_whole_tree_before_enabling_and_starts_before_the_first_step()
    {
        var root = Make("root", "r");
        Make("child", "c", root);
        runtime.Spawn(root);

        Assert.Equal(["r.Awake", "c.Awake", "r.OnEnable", "c.OnEnable"], journal);
        journal.Clear();

        runtime.Step(1.0 / 60);

        // Each phase passes over all the objects, parent before child, before the next phase
        // begins.
        Assert.Equal(
            ["r.Start", "c.Start", "r.FixedUpdate", "c.FixedUpdate", "r.Update", "c.Update", "r.LateUpdate", "c.LateUpdate"],
            journal);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it_without_a_second_awake()
    {
        var root = Make("root", "r");
        var child = Make("child", "c", root);
        runtime.Spawn(root);
        runtime.Step(1.0 / 60);
        journal.Clear();

        root.SetActive(false);
        // Stepping while inactive shows that the subtree receives no updates: the journal holds
        // just the two OnDisable entries.
        runtime.Step(1.0 / 60);
        Assert.Equal(["r.OnDisable", "c.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        journal.Clear();

        root.SetActive(true);
        // No step comes in between, so the enabling happens inside SetActive itself.
        Assert.Equal(["r.OnEnable", "c.OnEnable"], journal);
    }

    [Fact]
    public void Object_spawned_inactive_awakes_only_when_first_activated()
    {
        var go = Make("late", "l");
        // Must come before the spawn, which would otherwise awake the object at once.
        go.SetActive(false);
        runtime.Spawn(go);
        runtime.Step(1.0 / 60);
        Assert.Empty(journal);

        go.SetActive(true);
        runtime.Step(1.0 / 60);
        Assert.Equal(["l.Awake", "l.OnEnable", "l.Start", "l.FixedUpdate", "l.Update", "l.LateUpdate"], journal);
    }

    [Fact]
    public void Components_woken_by_a_start_start_before_the_update_in_the_order_they_came_alive()
    {
        var first = Make("first", "a");
        var second = Make("second", "b");
        first.SetActive(false);
        second.SetActive(false);
        runtime.Spawn(first);
        runtime.Spawn(second);
        runtime.StepFrames(3);
        var waker = Make("waker", "w");
        // Added after the waker's Probe, so "w.Start" is journalled before the two sleepers wake.
        waker.AddComponent(new StartAction(() =>
        {
            second.SetActive(true);
            first.SetActive(true);
        }));
        runtime.Spawn(waker);
        journal.Clear();

        runtime.Step(1.0 / 60);

        // Awake and OnEnable run inside SetActive, hence b before a. The frame's FixedUpdate
        // passes both by, then they start ahead of the first Update. Starts and updates follow the
        // order in which the objects were made and spawned, so a comes first there although b woke
        // first.
        Assert.Equal(
            [
                "w.Start", "b.Awake", "b.OnEnable", "a.Awake", "a.OnEnable", "w.FixedUpdate",
                "a.Start", "b.Start", "a.Update", "b.Update", "w.Update", "a.LateUpdate", "b.LateUpdate", "w.LateUpdate",
            ],
            journal);
    }

    private sealed class StartAction(Action action) : Component
    {
        public override void Start() => action();
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_included()
    {
        var root = Make("root", "r");
        var child = Make("child", "c", root);
        runtime.Spawn(root);
        runtime.Step(1.0 / 60);
        journal.Clear();

        var probe = root.GetComponent<Probe>()!;
        // Destroys the tree from inside its own update, the moment when removing it at once would
        // disturb the running frame.
        probe.OnUpdate = () => runtime.Destroy(root);
        runtime.Step(1.0 / 60);

        // Both objects finish the frame, then the child is torn down completely before its parent.
        Assert.Equal(["r.FixedUpdate", "c.FixedUpdate", "r.Update", "c.Update", "r.LateUpdate", "c.LateUpdate", "c.OnDisable", "c.OnDestroy", "r.OnDisable", "r.OnDestroy"], journal);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(runtime.Objects);
    }

    [Fact]
    public void Delayed_destroy_waits_game_time()
    {
        var go = runtime.Spawn(Make("temp", "t"));
        runtime.Destroy(go, 0.5f);
        // At 60 frames a second, half a second is 30 frames. Checking after 29 and 31 keeps
        // rounding at the boundary out of the result.
        runtime.StepFrames(29);
        Assert.False(go.IsDestroyed);
        runtime.StepFrames(2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_hears_enable_and_disable()
    {
        var go = runtime.Spawn(Make("x", "x"));
        var probe = go.GetComponent<Probe>()!;
        runtime.Step(1.0 / 60);
        journal.Clear();

        probe.Enabled = false;
        runtime.Step(1.0 / 60);
        probe.Enabled = true;

        // The step between the two changes leaves no entry, so a disabled component is skipped in
        // every phase.
        Assert.Equal(["x.OnDisable", "x.OnEnable"], journal);
    }

    [Fact]
    public void Finds_see_only_active_live_objects()
    {
        var a = new GameObject("a", "Enemy");
        var b = new GameObject("b", "Enemy");
        runtime.Spawn(a);
        runtime.Spawn(b);
        a.SetActive(false);

        Assert.Same(b, runtime.FindWithTag("Enemy"));
        Assert.Same(b, runtime.Find("b"));
        Assert.Null(runtime.Find("a"));

        runtime.Destroy(b);
        // No frame has ended since Destroy, yet the doomed object is already hidden from searches.
        Assert.Null(runtime.FindWithTag("Enemy"));
    }

    [Fact]
    public void World_and_local_transforms_agree_through_parents()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // The parent's scale applies to the local offset: 10 + 2 * 1 = 12 and 5 + 2 * 1 = 7.
        Assert.Equal(new Vector3(12, 7, 0), child.Transform.Position);

        // A quarter turn takes the scaled offset (2, 2) to (-2, 2), giving 10 - 2 = 8 and 5 + 2 =
        // 7.
        parent.Transform.ZAngle = 90;
        var p = child.Transform.Position;
        Assert.Equal(8f, p.X, 4);
        Assert.Equal(7f, p.Y, 4);

        // Setting a world position must undo the parent's turn and scale; the tolerance absorbs
        // the float error of going there and back.
        child.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(0, 0, 0), child.Transform.Position, new VectorComparer(1e-4f));
        Assert.Equal(child.Transform, parent.Transform.Find("c"));
    }

    [Fact]
    public void Half_turn_about_the_vertical_axis_reads_as_turned_around()
    {
        var go = new GameObject();
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.True(go.Transform.IsTurnedAround);
        go.Transform.Rotation = Quaternion.Identity;
        Assert.False(go.Transform.IsTurnedAround);
    }

    [Fact]
    public void An_awake_may_spawn_children_while_its_own_tree_is_being_spawned()
    {
        var root = Make("root", "r");
        Make("sibling", "s", root);
        root.AddComponent(new SpawnsChildOnAwake(journal));

        runtime.Spawn(root);

        var child = root.Transform.Find("made")!.GameObject;
        Assert.True(child.IsAlive);
        // The nested spawn runs to its end, OnEnable included, while the outer one is still
        // awaking. The outer spawn then carries on with the sibling and does not enable the new
        // child a second time.
        Assert.Equal(["r.Awake", "made.Awake", "made.OnEnable", "s.Awake", "r.OnEnable", "s.OnEnable"], journal);
    }

    private sealed class SpawnsChildOnAwake(List<string> journal) : Component
    {
        public override void Awake()
        {
            var made = new GameObject("made");
            made.AddComponent(new Probe(journal, "made"));
            // Adds a child to the very tree that the outer Spawn is working through.
            Runtime.Spawn(made, Transform);
        }
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so need equal hashes; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
