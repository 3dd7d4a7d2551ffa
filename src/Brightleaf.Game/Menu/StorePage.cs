using Brightleaf.Engine.Platform;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The game's page in the store, found by the package identifier the platform reports.</summary>
public static class StorePage
{
    /// <summary>The page's address; the identifier is escaped so it can only ever be the query value.</summary>
    public static string Address(string packageId) =>
        GameSettings.StorePageBaseUrl + Uri.EscapeDataString(packageId.Trim());

    /// <summary>Opens the page in the browser; false when the platform refused it.</summary>
    public static bool Open(IPlatformServices platform) => platform.OpenUrl(Address(platform.PackageId));
}
