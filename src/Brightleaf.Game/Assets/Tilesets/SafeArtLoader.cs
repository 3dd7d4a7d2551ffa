using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Game.Assets.Tilesets;

/// <summary>
/// Reads art files so that one broken file cannot take the rest down: a file that fails
/// to read is logged with its file and line and left out, and the others load. Names in
/// messages are relative to the content folder ("art/tiles/world1.px").
/// </summary>
public static class SafeArtLoader
{
    /// <summary>Reads every *.px file below the given folders of the content root.</summary>
    public static PixelArtLibrary LoadFolders(string contentRoot, params string[] folders)
    {
        var sources = new List<(string Name, string Text)>();
        foreach (var folder in folders)
        {
            var path = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(path))
            {
                Log.Error($"Art folder '{folder}' is missing under {contentRoot}.");
                continue;
            }

            var files = Directory.GetFiles(path, "*.px", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var name = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
                try
                {
                    sources.Add((name, File.ReadAllText(file)));
                }
                catch (IOException e)
                {
                    Log.Error($"{name}: cannot be read ({e.Message}); its art is left out.");
                }
            }
        }

        return LoadTexts(sources);
    }

    /// <summary>Reads the texts; each broken one is logged and dropped until the rest load cleanly.</summary>
    public static PixelArtLibrary LoadTexts(IReadOnlyList<(string Name, string Text)> sources)
    {
        var remaining = sources.ToList();
        while (true)
        {
            var library = new PixelArtLibrary();
            try
            {
                library.LoadTexts(remaining);
                return library;
            }
            catch (PixelArtFormatException e)
            {
                Log.Error($"{e.Message} (the art of this file is left out)");
                var before = remaining.Count;
                remaining.RemoveAll(s => s.Name == e.File);
                if (remaining.Count == before) return new PixelArtLibrary();
            }
        }
    }
}
