/*
 * Regenerates the TMX text of each chosen layout in memory, compares it with the map on disk and
 * writes only where the two differ. With --check it reports and writes nothing. A differing map
 * that no longer matches its own stamp is kept unless --force is given, so edits saved from Tiled
 * survive a rebuild. A faulty layout is reported and the loop goes on to the next one.
 */
using System.Globalization;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Tools.Levels;

/// <summary>Writes content/maps/levelNNN.tmx from each layout content/levels/levelNNN.txt (one level or all).</summary>
public sealed class BuildMapsCommand : IToolCommand
{
    public string Name => "build-maps";

    public string Usage => "[--level N] [--check] [--force]  write the TMX maps from the level layouts (--check: only say which differ; --force: also over maps saved from Tiled)";

    /// <summary>
    /// Returns 2 for a bad option or when no source tree is found, 1 for a failed layout, a missing
    /// --level layout or a difference under --check, and 0 otherwise.
    /// </summary>
    public int Run(string[] args)
    {
        int? only = null;
        var check = false;
        var force = false;
        for (var i = 0; i < args.Length; i++)
        {
            // A missing or non-numeric value fails this whole test, so "--level" itself is then
            // reported as the bad option.
            if (args[i] == "--level" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) only = n;
            else if (args[i] == "--check") check = true;
            else if (args[i] == "--force") force = true;
            else
            {
                Console.Error.WriteLine($"build-maps: bad option '{args[i]}'. usage: {Usage}");
                return 2;
            }

            if (args[i] == "--level") i++;
        }

        var root = SourceTree.FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("build-maps: run it inside the source tree (no Brightleaf.sln found).");
            return 2;
        }

        var layouts = SourceTree.LayoutsFolder(root);
        var files = Directory.Exists(layouts) ? Directory.GetFiles(layouts, "level*.txt").Order(StringComparer.Ordinal).ToList() : [];
        var failed = 0;
        var differ = 0;
        foreach (var file in files)
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            // The search pattern guarantees the five letters skipped here: "level012" gives 12. A
            // misnamed file does not count as failed.
            if (!int.TryParse(stem.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            {
                Console.Error.WriteLine($"{file}: not named levelNNN.txt; skipped.");
                continue;
            }

            if (only is not null && only != level) continue;
            try
            {
                var tmx = LevelMaps.Generate(file, level);
                var target = Path.Combine(SourceTree.MapsFolder(root), MapLoaderLevels.FileNameOf(level));
                var same = File.Exists(target) && File.ReadAllText(target) == tmx;
                if (!same) differ++;
                if (check)
                {
                    Console.WriteLine($"{target}: {(same ? "up to date" : "differs from its layout")}");
                    continue;
                }

                // A map with no stamp at all counts as touched too, so a hand-made map is kept.
                if (!same && !force && File.Exists(target) && !GeneratedStamp.IsUntouched(File.ReadAllText(target)))
                {
                    Console.Error.WriteLine($"{target}: changed since it was generated (saved from Tiled?); left as it is. Carry the change into {Path.GetFileName(file)}, or delete the layout to keep the map as the source, or --force to overwrite it.");
                    failed++;
                    continue;
                }

                if (!same) File.WriteAllText(target, tmx);
                Console.WriteLine($"{target}: {(same ? "unchanged" : "written")}");
            }
            catch (LevelLayoutException e)
            {
                Console.Error.WriteLine(e.Message);
                failed++;
            }
        }

        // A missing layouts folder leaves the list empty, so --level ends here instead of passing
        // silently.
        if (only is not null && !files.Any(f => f.EndsWith(SourceTree.LayoutFileOf(only.Value), StringComparison.Ordinal)))
        {
            Console.Error.WriteLine($"build-maps: no layout {SourceTree.LayoutFileOf(only.Value)} in {layouts}.");
            return 1;
        }

        return failed > 0 || (check && differ > 0) ? 1 : 0;
    }
}
