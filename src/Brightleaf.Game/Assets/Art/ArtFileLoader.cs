using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Game.Assets.Art;

/// <summary>
/// Reads art files one at a time into one shared library, so a broken file costs only
/// its own sprites. Files under "palettes/" and "world-palettes/" come first: they hold the colours other
/// files share. A variant may name a sprite of its own file or of an earlier file.
/// </summary>
internal sealed class ArtFileLoader
{
    private readonly PixelArtLibrary library = new();
    private readonly HashSet<string> broken = new(StringComparer.Ordinal);
    private readonly List<string> failures = [];

    public IReadOnlyList<string> Failures => failures;

    /// <summary>The images of every file that loaded whole, in declared order.</summary>
    public IEnumerable<PixelImage> Images => library.Images.Where(i => !broken.Contains(i.Name));

    public void LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Fail($"Art: folder '{folder}' does not exist");
            return;
        }

        var files = Directory.GetFiles(folder, "*.px", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .ToList();
        var sources = new List<(string Name, string Text)>(files.Count);
        foreach (var file in files)
        {
            try
            {
                sources.Add((file, File.ReadAllText(Path.Combine(folder, file))));
            }
            catch (IOException e)
            {
                Fail($"Art: {file}: cannot be read: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                Fail($"Art: {file}: cannot be read: {e.Message}");
            }
        }

        LoadTexts(sources);
    }

    public void LoadTexts(IReadOnlyList<(string Name, string Text)> files)
    {
        foreach (var file in files.OrderBy(f => IsPaletteFile(f.Name) ? 0 : 1).ThenBy(f => f.Name, StringComparer.Ordinal))
            LoadOne(file);
    }

    public void Add(PixelImage image)
    {
        try
        {
            library.Add(image);
        }
        catch (InvalidOperationException e)
        {
            Fail($"Art: generated image: {e.Message}");
        }
    }

    private void LoadOne((string Name, string Text) file)
    {
        var before = library.Count;
        try
        {
            library.LoadTexts([file]);
        }
        catch (PixelArtFormatException e)
        {
            // Sprites defined before the fault stay in the library; hide them so the
            // file is all or nothing.
            foreach (var image in library.Images.Skip(before)) broken.Add(image.Name);
            Fail($"Art: {e.Message}");
        }
    }

    private static bool IsPaletteFile(string name) =>
        name.StartsWith("palettes/", StringComparison.Ordinal) || name.StartsWith("world-palettes/", StringComparison.Ordinal);

    private void Fail(string message)
    {
        failures.Add(message);
        Log.Error(message);
    }
}
