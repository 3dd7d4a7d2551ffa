using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>The level key scripts of Playthrough/Scripts and small hooks into a running play test.</summary>
internal static class PlaythroughScripts
{
    public static InputScript Load(string name) =>
        InputScript.Parse(File.ReadAllText(Path.Combine(Folder(), name)), name);

    /// <summary>A folder of the play-through tests in the source tree: the key scripts, or "Maps" (levels that are not shipped).</summary>
    public static string Folder(string name = "Scripts")
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "tests", "Brightleaf.Game.Tests", "Playthrough", name);
    }

    public static PlayerController Player(Runtime rt) =>
        rt.FindComponent<PlayerController>() ?? throw new InvalidOperationException("no player in the scene");

    public static GameMenusController Menus(Runtime rt) =>
        rt.FindComponent<GameMenusController>() ?? throw new InvalidOperationException("no menus in the scene");

    public static PlaytestEvent? Last(this PlaytestTrace trace, string kind) => trace.EventsOf(kind).LastOrDefault();
}
