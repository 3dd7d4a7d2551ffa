using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;

namespace Brightleaf.Game.Scenes;

/// <summary>The level builder the game scene places: the object that reads the current level's map and places everything in it.</summary>
public static class LevelBuilders
{
    public const string ObjectName = "MapLoader";

    /// <summary>The game's own level builder over the maps of the content folder.</summary>
    public static GameObject Default(GameAssets assets) => FromFolder(assets, ContentPaths.Combine("maps"));

    /// <summary>A level builder reading the levels' maps from a folder.</summary>
    public static GameObject FromFolder(GameAssets assets, string mapsFolder)
    {
        var o = new GameObject(ObjectName);
        var loader = o.AddComponent(new MapLoader
        {
            tilesets = assets.Tilesets,
            Maps = MapLoaderLevels.Find(mapsFolder),
            MapsFolder = mapsFolder,
            playerTemplate = () => PlayerTemplates.Player(assets.Art, assets.Sounds, bubble: () => LevelObjectTemplates.SwimBubble(assets.Art)),
        });
        LevelTemplates.AssignTo(loader, assets.Art, assets.Font, assets.Sounds);
        return o;
    }

    /// <summary>
    /// A level builder that plays one map file as whatever level is current (a boss's test
    /// arena, a map in the making), read within its own folder like every map.
    /// </summary>
    public static GameObject FromMapFile(GameAssets assets, string mapFile)
    {
        var file = Path.GetFullPath(mapFile);
        var builder = FromFolder(assets, Path.GetDirectoryName(file) ?? ".");
        builder.GetComponent<MapLoader>()!.Maps = [.. Enumerable.Repeat(Path.GetFileName(file), Utils.StaticStrings.LevelsCount)];
        return builder;
    }
}
