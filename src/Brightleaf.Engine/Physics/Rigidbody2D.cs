using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// A body of the 2D physics world. Its colliders are the box colliders on its object and
/// on children that have no body of their own. Rotation is only turned by the angular
/// velocity; there is no rotational dynamics.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private bool simulated = true;
    private float mass = 1f;
    private Vector2 velocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Support = null;
            World?.MarkStructureChanged();
        }
    }

    /// <summary>Kinematic when true, dynamic when false (a static body turns dynamic).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body neither moves nor touches anything, and its colliders leave the world.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            World?.MarkStructureChanged();
        }
    }

    /// <summary>Units per second. A static body reads and keeps zero.</summary>
    public Vector2 Velocity
    {
        get => bodyType == RigidbodyType2D.Static ? Vector2.Zero : velocity;
        set
        {
            if (bodyType == RigidbodyType2D.Static) return;
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"Physics: '{GameObject?.Name}' was given the velocity {value}; it keeps {velocity}.");
                return;
            }

            velocity = value;
        }
    }

    /// <summary>Degrees per second about z, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Multiplies the world's gravity (0, -9.81).</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear drag: every step velocity is multiplied by 1 / (1 + step × drag).</summary>
    public float Drag { get; set; }

    /// <summary>Kilograms in the game's units; always above zero.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"Physics: '{GameObject?.Name}' was given the mass {value}; it keeps {mass}.");
                return;
            }

            mass = value;
        }
    }

    public RigidbodyConstraints2D Constraints { get; set; }

    /// <summary>For a kinematic body: the axes along which it takes along the dynamic bodies standing on it.</summary>
    public RiderCarry CarryRiders { get; set; } = RiderCarry.Both;

    /// <summary>The world position of the body's object, in the xy plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>The collider the body stood on at the end of the last step (blocked while moving down), or null.</summary>
    public Collider2D? Support { get; internal set; }

    public bool IsGrounded => Support is not null;

    internal PhysicsWorld? World { get; set; }

    /// <summary>The stored velocity, written by the step without the checks of the public setter.</summary>
    internal Vector2 RawVelocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Index in the world's body list; the step runs bodies in registration order.</summary>
    internal int Order { get; set; }

    /// <summary>
    /// The body's live colliders this step, in registration order; room for a few is made
    /// with the body, so a body made in play joins the world without allocating later.
    /// </summary>
    internal List<Collider2D> Colliders { get; } = new(4);

    internal bool HasSolid { get; set; }

    /// <summary>The transform stamp the cached collider boxes match; -1 when they must be taken again.</summary>
    internal long BoxesStamp { get; set; } = -1;

    /// <summary>Slots of the colliders near the body's whole move, gathered once per step.</summary>
    internal List<int> Nearby { get; } = new(16);

    /// <summary>The step number <see cref="Nearby"/> was gathered in.</summary>
    internal long NearbyStep { get; set; } = -1;

    internal bool InSimulation { get; set; }

    /// <summary>Taking part in the current step: in the simulation and with finite collider boxes.</summary>
    internal bool StepValid { get; set; }

    /// <summary>A collider box that is not finite was logged; logged again only after it was fixed.</summary>
    internal bool BadBoxReported { get; set; }

    /// <summary>Velocity at the start of the last step, after forces and before collisions zeroed an axis.</summary>
    internal Vector2 StepVelocity { get; set; }

    internal Vector2 PendingForce { get; set; }

    internal Vector2? PendingMove { get; set; }

    /// <summary>Adds a force for the next step, or an impulse that changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            Log.Error($"Physics: '{GameObject?.Name}' was pushed by {force}; ignored.");
            return;
        }

        if (mode == ForceMode2D.Impulse) velocity += force / mass;
        else PendingForce += force;
    }

    /// <summary>
    /// Moves the body to a position during the next step: a kinematic body goes straight
    /// there (pushing and carrying as it goes), a dynamic one is swept there and stops at solids.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            Log.Error($"Physics: '{GameObject?.Name}' was moved to {position}; ignored.");
            return;
        }

        PendingMove = position;
    }

    public override void OnEnable() => WorldOf(this)?.MarkStructureChanged();

    public override void OnDisable() => WorldOf(this)?.MarkStructureChanged();

    internal static PhysicsWorld? WorldOf(Component c) => c.GameObject?.Runtime?.Physics;
}
