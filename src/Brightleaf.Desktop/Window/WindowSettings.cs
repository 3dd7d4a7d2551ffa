using System.Text.Json;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop.Window;

/// <summary>
/// The window's remembered size and mode, in a small JSON file in the user's config
/// folder ($XDG_CONFIG_HOME/brightleaf/window.json, else ~/.config/brightleaf). A missing
/// file gives the defaults; a broken one is logged and replaced by the defaults.
/// </summary>
public sealed record WindowSettings(int Width = WindowSettings.DefaultWidth, int Height = WindowSettings.DefaultHeight, bool Fullscreen = false, ScaleMode Scale = ScaleMode.Integer)
{
    /// <summary>Three times the 442 x 256 view, which fits most screens.</summary>
    public const int DefaultWidth = 1326;
    public const int DefaultHeight = 768;
    public const int MinWidth = 442;
    public const int MinHeight = 256;
    private const int MaxSide = 16384;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static string DefaultPath
    {
        get
        {
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
                config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            return Path.Combine(config, "brightleaf", "window.json");
        }
    }

    /// <summary>Sizes forced into a usable range; a stored enum value the game does not know becomes Integer.</summary>
    public WindowSettings Sanitised() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        Scale = Enum.IsDefined(Scale) ? Scale : ScaleMode.Integer,
    };

    public static WindowSettings Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new WindowSettings();
            var loaded = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (loaded is null) throw new JsonException("empty document");
            return loaded.Sanitised();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Window settings '{path}' could not be read ({e.Message}); using the defaults.");
            return new WindowSettings();
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a file.</summary>
    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Window settings '{path}' could not be written ({e.Message}).");
        }
    }
}
