using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The scene's one music player and the player of every sound effect.</summary>
public sealed partial class GameMusicManager : Component
{
}
