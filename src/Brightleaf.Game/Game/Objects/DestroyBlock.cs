using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A breakable block. The level builder sets its style (<see cref="spriteType"/>) and,
/// for a block that holds an item, <see cref="hasBonus"/> and <see cref="type"/>.
/// </summary>
public sealed partial class DestroyBlock : Component
{
    public int spriteType;
    public bool hasBonus;
    public Enums.BonusType type;
}
