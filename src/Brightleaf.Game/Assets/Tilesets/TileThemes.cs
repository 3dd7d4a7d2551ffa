namespace Brightleaf.Game.Assets.Tilesets;

/// <summary>
/// The looks a level can have. Each theme has one palette (content/art/world-palettes)
/// and one set of tiles (content/art/tiles) in the shared <see cref="TileLayout"/>.
/// </summary>
public static class TileThemes
{
    public const string World1 = "world1";
    public const string World2 = "world2";
    public const string World3 = "world3";
    public const string World4 = "world4";
    public const string World5 = "world5";
    public const string World6 = "world6";
    public const string World7 = "world7";
    public const string Castle = "castle";
    public const string Underground = "underground";
    public const string Water = "water";
    public const string Clouds = "clouds";

    public static readonly IReadOnlyList<string> All =
        [World1, World2, World3, World4, World5, World6, World7, Castle, Underground, Water, Clouds];

    /// <summary>
    /// The theme a map's tileset reference names ("tilesets/world3.tsx" is world3), or null
    /// when the file is not one of ours.
    /// </summary>
    public static string? FromTilesetSource(string source)
    {
        var name = Path.GetFileNameWithoutExtension(source.Replace('\\', '/'));
        foreach (var theme in All)
        {
            if (string.Equals(theme, name, StringComparison.OrdinalIgnoreCase)) return theme;
        }

        return null;
    }
}
