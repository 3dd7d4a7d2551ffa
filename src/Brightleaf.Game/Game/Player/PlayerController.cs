using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Player;

/// <summary>The player character: movement, contacts, power, life and the level end.</summary>
public sealed partial class PlayerController : Component
{
}
