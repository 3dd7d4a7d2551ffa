namespace Brightleaf.Game.Assets.Tilesets;

/// <summary>
/// The fixed order of tiles in every theme: index N has the same role in all themes,
/// so a level changes its look by changing its tileset and nothing else. The tileset
/// images lay the tiles out in rows of <see cref="Columns"/>.
/// </summary>
public static class TileLayout
{
    public const int Columns = 16;

    public const int TileSize = 16;

    /// <summary>Role name of each tile index; the art names its tiles "tiles/THEME/ROLE".</summary>
    public static readonly IReadOnlyList<string> Roles =
    [
        "top_left",
        "top",
        "top_right",
        "top_single",
        "top_alt",
        "inner_top_left",
        "inner_top_right",
        "lone",
        "oneway_left",
        "oneway_mid",
        "oneway_right",
        "oneway_single",
        "bricks",
        "bricks_cracked",
        "stone_block",
        "stone_blocks_small",
        "left",
        "fill",
        "right",
        "column",
        "fill_rock",
        "inner_bottom_left",
        "inner_bottom_right",
        "fill_deep",
        "floating_left",
        "floating_mid",
        "floating_right",
        "floating_single",
        "pillar_top",
        "pillar_mid",
        "pillar_base",
        "bridge",
        "bottom_left",
        "bottom",
        "bottom_right",
        "column_bottom",
        "strip_left",
        "strip_mid",
        "strip_right",
        "fill_accent",
        "liquid_top",
        "liquid_fill",
        "spikes",
        "back_wall",
        "back_window",
        "crate",
        "sign_arrow",
        "back_wall_dark",
        "tuft_small",
        "tuft_tall",
        "flower_a",
        "flower_b",
        "rock_small",
        "rock_big",
        "bush_left",
        "bush_right",
        "fence_left",
        "fence_mid",
        "fence_right",
        "light",
        "feature",
        "feature_tall_top",
        "feature_tall_bottom",
        "hanging",
    ];

    public static int Count => Roles.Count;

    public static int Rows => (Count + Columns - 1) / Columns;

    public static string SpriteName(string theme, int index) => $"tiles/{theme}/{Roles[index]}";

    /// <summary>Index of a role, or -1 when no tile has it.</summary>
    public static int IndexOf(string role)
    {
        for (var i = 0; i < Roles.Count; i++)
        {
            if (Roles[i] == role) return i;
        }

        return -1;
    }
}
