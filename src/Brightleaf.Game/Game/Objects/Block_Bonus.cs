using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>A bonus block: releases one item when struck from below. The level builder sets <see cref="type"/>.</summary>
public sealed partial class Block_Bonus : Component
{
    public Enums.BonusType type;
}
