using Brightleaf.Engine;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Scenes;

/// <summary>The level builder the game scene places: the object that reads the current level's map.</summary>
public static class LevelBuilders
{
    /// <summary>The game's own level builder, or null while the game has none.</summary>
    public static Func<GameAssets, GameObject>? Default => null;
}
