/*
 * Builds small physics worlds for tests and turns what happens in them into text that can be
 * compared. Ground, Body and ChildTrigger assemble a game object, add its components and spawn it
 * into one Runtime; Steps then advances that runtime. With logging on, each object also carries a
 * ContactLog that writes to the scene's single Messages list, so the order of lines across objects
 * can be tested as well as their number.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

/// <summary>A runtime with helpers to place boxes and bodies; each object gets a <see cref="ContactLog"/> unless told not to.</summary>
internal sealed class PhysicsScene(bool logMessages = true)
{
    public Runtime Runtime { get; } = new();

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>Every physics message of the scene, in the order they arrived: "receiver event other".</summary>
    public List<string> Messages { get; } = [];

    /// <summary>
    /// Makes a level piece: a collider with no Rigidbody2D. The box is centred on the given point,
    /// so centre y -1 with height 2 puts its top edge at y 0.
    /// </summary>
    public GameObject Ground(string name, Vector2 center, Vector2 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        // The left Messages is the log's property and the right one is the scene's list, so every
        // log appends to the same list.
        if (logMessages) go.AddComponent(new ContactLog { Messages = Messages });
        return Runtime.Spawn(go, new Vector3(center, 0f));
    }

    public Rigidbody2D Body(string name, Vector2 center, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        var body = go.AddComponent(new Rigidbody2D { BodyType = type });
        go.AddComponent(new BoxCollider2D { Size = size });
        if (logMessages) go.AddComponent(new ContactLog { Messages = Messages });
        Runtime.Spawn(go, new Vector3(center, 0f));
        return body;
    }

    /// <summary>A trigger box on a child of the body, like a player's feet.</summary>
    public BoxCollider2D ChildTrigger(Rigidbody2D body, string name, Vector2 localCenter, Vector2 size)
    {
        var go = new GameObject(name);
        var box = go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        if (logMessages) go.AddComponent(new ContactLog { Messages = Messages });
        Runtime.Spawn(go, body.Transform);
        // The offset is local to the parent body: a body at y 1 with an offset of -0.45 puts the
        // box centre at y 0.55.
        go.Transform.LocalPosition = new Vector3(localCenter, 0f);
        return box;
    }

    public void Steps(int n) => Runtime.StepFrames(n);

    /// <summary>
    /// Compares whole messages, so receiver, event and other object must all match, in that order.
    /// </summary>
    public int Count(string message) => Messages.FindAll(m => m == message).Count;

    /// <summary>
    /// Needs a BoxCollider2D on the body's own object, as Body() adds; without one this throws.
    /// </summary>
    public static float Bottom(Rigidbody2D body) => body.GetComponent<BoxCollider2D>()!.Bounds.Min.Y;
}

/// <summary>Writes every physics message its object receives into a shared list.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Messages { get; set; } = [];

    /// <summary>
    /// This and the next three properties describe the latest collision enter only. Trigger
    /// messages leave them alone, and they hold defaults until a first collision.
    /// </summary>
    public Collider2D? LastCollider { get; private set; }

    public Rigidbody2D? LastRigidbody { get; private set; }

    public Vector2 LastNormal { get; private set; }

    public Vector2 LastRelativeVelocity { get; private set; }

    public override void OnTriggerEnter2D(Collider2D other) => Messages.Add($"{Name} enter {other.Name}");

    public override void OnTriggerStay2D(Collider2D other) => Messages.Add($"{Name} stay {other.Name}");

    public override void OnTriggerExit2D(Collider2D other) => Messages.Add($"{Name} exit {other.Name}");

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        LastCollider = collision.Collider;
        LastRigidbody = collision.Rigidbody;
        LastNormal = collision.Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
        Messages.Add($"{Name} collide {collision.Collider.Name}");
    }
}
