using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;

namespace Brightleaf.Tools;

/// <summary>What a play test runs: the level, the timed input, how long, which frames to picture and where the results go.</summary>
public sealed class PlaytestOptions
{
    public int Level { get; init; } = 1;

    public InputScript Script { get; init; } = new();

    /// <summary>Frames to run; at least past the last shot.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Frames (0 = the first stepped frame) after which a screenshot is taken.</summary>
    public IReadOnlyList<int> Shots { get; init; } = [];

    public string OutputFolder { get; init; } = "playtest";

    /// <summary>Never open a window, even when a display is there (no screenshots then).</summary>
    public bool Headless { get; init; }

    /// <summary>Window size of the screenshots.</summary>
    public (int Width, int Height) ShotSize { get; init; } = (1326, 768);

    /// <summary>The level builder; the game's own (the maps of the content folder) when null.</summary>
    public Func<GameAssets, GameObject>? LevelBuilder { get; init; }

    /// <summary>A folder of maps to play instead of the content folder's (a test map as level001.tmx); null for the game's own.</summary>
    public string? MapsFolder { get; init; }

    /// <summary>A map file played as <see cref="Level"/> instead of that level's own map (a boss's test arena).</summary>
    public string? MapFile { get; init; }

    /// <summary>Panels opened at chosen frames for review (<see cref="PlaytestPanels"/>).</summary>
    public IReadOnlyList<(int Frame, string Panel)> Panels { get; init; } = [];

    /// <summary>Called before each frame is stepped with the frame's number, in headless and rendered runs alike (tests drive the game here).</summary>
    public Action<Runtime, int>? BeforeFrame { get; init; }

    /// <summary>The call made before each frame: the panel cues, then <see cref="BeforeFrame"/>.</summary>
    public Action<Runtime, int>? FrameHook
    {
        get
        {
            var panels = PlaytestPanels.Hook(Panels);
            var extra = BeforeFrame;
            if (panels is null) return extra;
            if (extra is null) return panels;
            return (rt, f) =>
            {
                panels(rt, f);
                extra(rt, f);
            };
        }
    }

    public int LastFrame => Shots.Count == 0 ? Frames : Math.Max(Frames, Shots.Max() + 1);
}
