namespace Brightleaf.Game.Menu;

/// <summary>Texts of the menus that the shared text table does not hold.</summary>
public static class MenuTexts
{
    public const string LevelIsMaximum = "The level is maximum";
    public const string Title = "BRIGHTLEAF";
    public const string Play = "PLAY";
    public const string Sound = "SOUND";
    public const string Rate = "RATE";
    public const string Unlock = "UNLOCK";
    public const string Exit = "EXIT";
    public const string World = "WORLD";

    /// <summary>The notice over the level selection after a level's map could not be built.</summary>
    public static string LevelNotLoaded(int level) =>
        "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " could not be loaded";
}
