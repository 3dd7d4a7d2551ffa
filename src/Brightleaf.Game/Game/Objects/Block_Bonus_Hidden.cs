using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>A bonus block that stays invisible until struck. The level builder sets <see cref="type"/>.</summary>
public sealed partial class Block_Bonus_Hidden : Component
{
    public Enums.BonusType type;
}
