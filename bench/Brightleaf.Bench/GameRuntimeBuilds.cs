using Brightleaf.Engine;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Level builds as the game makes them: every level into the one runtime of the process,
/// the previous level unloaded first as a scene change does (its objects destroyed at the
/// end of a frame, the runtime's lists tidied on that frame).
/// </summary>
internal sealed class GameRuntimeBuilds(GameArt art, TilesetCatalogue tiles, string folder)
{
    private readonly Runtime runtime = new();
    private bool loaded;

    /// <summary>Unloads the level built last, if it was not, and builds the map file into the runtime.</summary>
    public MapLoader Build(string file)
    {
        Unload();
        var loader = LevelBuild.Into(runtime, art, tiles, folder, file);
        loaded = true;
        return loader;
    }

    /// <summary>Destroys the level built last and lets a frame pass, so the next build starts where the game's would.</summary>
    public void Unload()
    {
        if (!loaded) return;
        runtime.DestroySceneObjects();
        runtime.StepFrames(1);
        loaded = false;
    }
}
