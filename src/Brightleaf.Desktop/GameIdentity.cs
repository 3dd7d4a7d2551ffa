namespace Brightleaf.Desktop;

/// <summary>How the desktop build names the game to the platform.</summary>
internal static class GameIdentity
{
    public const string PackageId = Brightleaf.Game.Utils.GameSettings.PackageId;
}
