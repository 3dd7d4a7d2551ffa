namespace Brightleaf.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls under gravity, is blocked by solids, pushed and carried by kinematic bodies.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only, through everything; pushes and carries dynamic bodies.</summary>
    Kinematic,

    /// <summary>Never moves by itself; its colliders count as level geometry.</summary>
    Static,
}
