using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Objects;

/// <summary>What every moving platform shares; each kind derives from it.</summary>
public abstract partial class MovingPlatformBase : Component
{
}
