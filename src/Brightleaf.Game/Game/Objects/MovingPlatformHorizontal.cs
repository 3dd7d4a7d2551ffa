namespace Brightleaf.Game.Game.Objects;

/// <summary>A platform that moves to and fro along x; the level builder sets <see cref="distance"/> from the map.</summary>
public sealed partial class MovingPlatformHorizontal : MovingPlatformBase
{
    public int distance = 10;
}
