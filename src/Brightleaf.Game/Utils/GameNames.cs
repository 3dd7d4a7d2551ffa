namespace Brightleaf.Game.Utils;

/// <summary>
/// Names that one part of the game gives and another looks up, declared once: the scenes,
/// and the objects that are found by name after the templates have built them.
/// </summary>
public static class GameNames
{
    public const string GameScene = "GameScene";
    public const string MenuScene = "MenuScene";

    /// <summary>The main menu's root: its music, its controller and its canvas.</summary>
    public const string MenuController = "MenuController";

    /// <summary>A hidden block's parts, shown once the block is found.</summary>
    public const string HiddenBlockBody = "Bonus_Block_Object";
    public const string HiddenBlockEdges = "Edges";
    public const string HiddenBlockNearDetectors = "NearDetectors";

    /// <summary>The finish's flag, which slides down the pole, and its floating points text.</summary>
    public const string WavingFlag = "WavingFlag";
    public const string FinishScoreText = "FinishScoreText";

    /// <summary>The panels' buttons; the level-end panel wakes its buttons by these names.</summary>
    public const string RestartButton = "RestartButton";
    public const string MenuButton = "MenuButton";
    public const string NextLevelButton = "NextLevelButton";
}
