namespace Brightleaf.Game.Utils;

/// <summary>Values that are ours to choose rather than part of the game's fixed tables.</summary>
public static class GameSettings
{
    /// <summary>The advertising partners' privacy-policy page.</summary>
    public const string CookiesPolicyUrl = "https://brightleaf.game/privacy/partners";

    /// <summary>The package identifier that names the game in a store.</summary>
    public const string PackageId = "game.brightleaf";

    /// <summary>The store's details page of an application; the package identifier follows it.</summary>
    public const string StorePageBaseUrl = "https://brightleaf.game/store/apps/details?id=";
}
