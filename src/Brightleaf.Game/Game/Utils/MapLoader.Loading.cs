using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Maps;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    private readonly List<GameObject> unloading = [];

    /// <summary>Colliders play may add at once beyond the level's own.</summary>
    private const int PlayColliderRoom = 256;

    /// <summary>
    /// Removes the previous map, reads the map of <see cref="CurrentMap"/>, draws its tile
    /// layers and builds the level. A missing or malformed map is logged once, naming the
    /// file and the fault; nothing of it is placed and the game carries on.
    /// </summary>
    public void LoadMap()
    {
        UnloadCurrentMap();
        LoadError = null;
        if ((uint)CurrentMap >= (uint)Maps.Count || Maps[CurrentMap] == MapLoaderLevels.NoMap)
        {
            Fail($"Level {CurrentMap + 1} has no map: {MapLoaderLevels.FileNameOf(CurrentMap + 1)} is missing; {MapLoaderLevels.CountPresent(Maps)} of {StaticStrings.LevelsCount} levels have one (configuration error).");
            return;
        }

        var folder = MapsFolder ?? ResolveMapsFolder();
        var file = Maps[CurrentMap];
        TiledMap map;
        try
        {
            map = TmxReader.ReadFile(Path.Combine(folder, file), folder);
        }
        catch (MapFormatException e)
        {
            Fail($"Level {CurrentMap + 1} not built: {e.Message}");
            return;
        }

        if (MapLoaderChecks.FindFault(map) is { } fault)
        {
            Fail($"Level {CurrentMap + 1} not built: {map.FileName}: {fault}");
            return;
        }

        try
        {
            DrawTileLayers(map);
            OnMapLoaded(map);

            // Room for what play adds (bullets, items out of blocks, bubbles, tile pieces).
            Runtime.Physics.ReserveColliders(PlayColliderRoom);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault of ours the checks did not foresee: the level is left as unbuilt, not half played.
            Fail($"Level {CurrentMap + 1} not built: {file}: {e}");
        }
    }

    /// <summary>Destroys every child of the builder's object: the drawn map of the last build.</summary>
    public void UnloadCurrentMap()
    {
        unloading.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) unloading.Add(Transform.GetChild(i).GameObject);
        foreach (var child in unloading) Runtime.Destroy(child);
        unloading.Clear();
        TiledMap = null;
    }

    /// <summary>
    /// The folder of the content root named <see cref="MapsPath"/>, matched without regard to
    /// case so the designer's "Maps" finds content/maps on every system.
    /// </summary>
    public string ResolveMapsFolder()
    {
        var root = ContentPaths.Root;
        var exact = Path.Combine(root, MapsPath);
        if (Directory.Exists(exact) || !Directory.Exists(root)) return exact;
        foreach (var dir in Directory.EnumerateDirectories(root))
        {
            if (string.Equals(Path.GetFileName(dir), MapsPath, StringComparison.OrdinalIgnoreCase)) return dir;
        }

        return exact;
    }

    private void Fail(string message)
    {
        LoadError = message;
        Log.Error(message);
        MapLoadFailed?.Invoke(message);
        GameManager.Instance.gameMenusController?.LevelNotBuilt(CurrentMap + 1);
    }
}
