/*
 * Keeps a two-point line stretched between two objects: Start prepares the renderer and places
 * both ends, then Update moves them again each frame through Follow.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>Draws the arm from an orbiting platform to the group's centre, behind the platforms.</summary>
public sealed class PlatformQuadLine : Component
{
    public GameObject? platform;
    public GameObject? parent;
    private LineRenderer? line;

    public override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is null) return;
        line.SortingOrder = -1;
        line.UseWorldSpace = true;
        // SetPosition writes to indexes 0 and 1, so both points must exist first; a line that
        // already has two keeps them.
        if (line.PositionCount != 2) line.SetPositions(stackalloc System.Numerics.Vector3[2]);
        Follow(line);
    }

    public override void Update()
    {
        // At time scale zero the ends stay where they were.
        if (line is null || Runtime.Time.TimeScale == 0f) return;
        Follow(line);
    }

    private void Follow(LineRenderer to)
    {
        if (platform is not null) to.SetPosition(0, platform.Transform.Position);
        if (parent is not null) to.SetPosition(1, parent.Transform.Position);
    }
}
