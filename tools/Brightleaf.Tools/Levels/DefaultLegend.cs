using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Tools.Levels;

/// <summary>The characters every layout understands; a layout's own legend lines come on top.</summary>
public static class DefaultLegend
{
    public static readonly IReadOnlyDictionary<char, LegendEntry> Entries = new Dictionary<char, LegendEntry>
    {
        [' '] = new() { Kind = LegendKind.Empty },
        ['.'] = new() { Kind = LegendKind.Empty },
        ['|'] = new() { Kind = LegendKind.AreaStart },

        // Terrain: solid, drawn by its look.
        ['#'] = LegendEntry.Solid(SolidLook.Ground),
        ['='] = LegendEntry.Solid(SolidLook.Ledge),
        ['S'] = LegendEntry.Solid(SolidLook.Stone),
        ['W'] = LegendEntry.Solid(SolidLook.Bricks),
        ['I'] = LegendEntry.Solid(SolidLook.Pillar),
        ['_'] = LegendEntry.Solid(SolidLook.Bridge),

        // Hazards: spikes on the cell's lower half, a deadly liquid surface (filled below).
        ['^'] = new() { Kind = LegendKind.Spikes },
        ['~'] = new() { Kind = LegendKind.Liquid },

        // The player, pickups and blocks.
        ['@'] = LegendEntry.Rect(MapLoaderLayers.Player),
        ['o'] = LegendEntry.Rect(MapLoaderLayers.Coins),
        ['?'] = LegendEntry.Rect(MapLoaderLayers.BonusBlocks, "coin"),
        ['M'] = LegendEntry.Rect(MapLoaderLayers.BonusBlocks, "mush"),
        ['*'] = LegendEntry.Rect(MapLoaderLayers.BonusBlocks, "star"),
        ['D'] = LegendEntry.Rect(MapLoaderLayers.BonusBlocks, "diamond"),
        ['L'] = LegendEntry.Rect(MapLoaderLayers.BonusBlocks, "baloon"),
        ['h'] = LegendEntry.Rect(MapLoaderLayers.HiddenBlocks, "coin"),
        ['H'] = LegendEntry.Rect(MapLoaderLayers.HiddenBlocks, "star"),
        ['b'] = LegendEntry.Rect(MapLoaderLayers.DestroyableBlocks, "0"),
        ['c'] = LegendEntry.Rect(MapLoaderLayers.DestroyableBlocks, "0", "coin"),
        ['m'] = LegendEntry.Rect(MapLoaderLayers.DestroyableBlocks, "0", "mush"),
        ['x'] = LegendEntry.Rect(MapLoaderLayers.StandDestroyBlocks),
        ['T'] = LegendEntry.Rect(MapLoaderLayers.Trampoline),
        ['C'] = LegendEntry.Rect(MapLoaderLayers.Checkpoint, h: 2) with { Anchor = Anchor.Standing },
        ['F'] = LegendEntry.Rect(MapLoaderLayers.Finish),
        ['!'] = LegendEntry.Rect(MapLoaderLayers.EnemiesObstacles),

        // Enemies of world 1.
        ['w'] = LegendEntry.Enemy("worm"),
        ['s'] = LegendEntry.Enemy("snail"),
        ['t'] = LegendEntry.Enemy("turtle"),
        ['g'] = LegendEntry.Enemy("hedgehog"),
        ['r'] = LegendEntry.Enemy("crab"),
        ['f'] = LegendEntry.Enemy("frog"),

        // Moving platforms, written on their left cell.
        ['P'] = LegendEntry.Rect(MapLoaderLayers.PlatformVertical, w: 3),
        ['G'] = LegendEntry.Rect(MapLoaderLayers.PlatformGravity, w: 3),
        ['Z'] = LegendEntry.Rect(MapLoaderLayers.PlatformZigZag, w: 3),

        // The hidden area: pipes on their top-left cell (two wide, down to the ground; 'O' is
        // the pipe the player comes back up out of, itself a way down again),
        // the drop-in spot, the clouds' landing and way back, the clouds' exit zones.
        ['E'] = new() { Kind = LegendKind.Pipe, Name = "enter" },
        ['X'] = new() { Kind = LegendKind.Pipe, Name = "exit" },
        ['O'] = new() { Kind = LegendKind.Pipe, Name = "spawn" },
        ['V'] = new() { Kind = LegendKind.Marker, Name = "fall", Point = true, Anchor = Anchor.Feet },
        ['A'] = new() { Kind = LegendKind.Marker, Name = "clouds_enter", Point = true, Anchor = Anchor.Feet },
        ['Y'] = new() { Kind = LegendKind.Marker, Name = "clouds_finish", Point = true, Anchor = Anchor.Feet },
        ['R'] = new() { Kind = LegendKind.Marker, Name = "spawn", Point = true, Anchor = Anchor.Feet },
        ['U'] = new() { Kind = LegendKind.Marker, Name = "clouds_exit" },
    };
}
