using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>
/// A runtime with a level builder that has every template of the game (a plain stand-in
/// for the player), building maps from a temporary maps folder or the shipped content.
/// </summary>
public sealed class LevelWorld : IDisposable
{
    private static readonly Lazy<GameArt> SharedArt = new(() => GameArt.LoadDefault());
    private static readonly Lazy<TilesetCatalogue> SharedTiles = new(() => TilesetCatalogue.Load());
    private readonly string? tempFolder;

    /// <param name="mapsFolder">A folder of maps; a fresh temporary one when null.</param>
    /// <param name="realPlayer">Place the game's player template instead of a plain stand-in.</param>
    public LevelWorld(string? mapsFolder = null, bool realPlayer = false)
    {
        if (mapsFolder is null)
        {
            tempFolder = Path.Combine(Path.GetTempPath(), "brightleaf-levels-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(tempFolder, "tilesets"));
            var shipped = Path.Combine(ContentPaths.Root, "maps", "tilesets");
            foreach (var file in new[] { "world1.tsx", "world1.png" }) File.Copy(Path.Combine(shipped, file), Path.Combine(tempFolder, "tilesets", file));
        }

        Folder = mapsFolder ?? tempFolder!;
        var builder = new GameObject("MapLoader");
        Loader = builder.AddComponent(new MapLoader { MapsFolder = Folder, tilesets = SharedTiles.Value });
        LevelTemplates.AssignTo(Loader, Art);
        Loader.playerTemplate = realPlayer ? () => PlayerTemplates.Player(Art, SoundCatalog.Shared) : () => new GameObject("Player", GameTags.Player);
        Runtime.Spawn(builder);
    }

    public static GameArt Art => SharedArt.Value;

    public Runtime Runtime { get; } = new();

    public MapLoader Loader { get; }

    public string Folder { get; }

    public GameManager Game => GameManager.Instance;

    /// <summary>Writes the map as the level's only map and builds it on the first frame, as the scene does.</summary>
    public LevelWorld Build(TestMap map, string file = "test.tmx") => Build(map.Text(), file);

    public LevelWorld Build(string tmx, string file = "test.tmx")
    {
        File.WriteAllText(Path.Combine(Folder, file), tmx);
        return BuildShipped([file], 1);
    }

    /// <summary>Builds a level of a list of maps on the first frame.</summary>
    public LevelWorld BuildShipped(List<string> maps, int level)
    {
        Loader.Maps = maps;
        Game.CurrentLevel = level;
        Runtime.StepFrames(1);
        return this;
    }

    /// <summary>Live scene objects with this name (placed objects are roots of the scene).</summary>
    public List<GameObject> Named(string name) => Roots().Where(o => o.Name == name).ToList();

    public List<GameObject> Roots() => Runtime.Objects.Where(o => o.Transform.Parent is null && o.IsAlive && !o.IsBeingDestroyed).ToList();

    public void Dispose()
    {
        if (tempFolder is not null && Directory.Exists(tempFolder)) Directory.Delete(tempFolder, recursive: true);
    }
}
