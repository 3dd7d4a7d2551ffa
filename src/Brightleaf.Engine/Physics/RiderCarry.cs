namespace Brightleaf.Engine.Physics;

/// <summary>Along which axes a kinematic body takes along the dynamic bodies resting on top of it.</summary>
[Flags]
public enum RiderCarry
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
