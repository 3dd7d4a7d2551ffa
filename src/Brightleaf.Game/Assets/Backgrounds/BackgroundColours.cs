using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// The colours a background paints with, read from its world palette: 1 to 3 the sky from
/// the top down, 4 to 6 the far layer (light, mid, dark), 7 to 9 the near layer, 0 the
/// sun, moon or glow, and the tile keys (K outline, W white, H/I/J accents, L/M/N
/// foliage) for details.
/// </summary>
public sealed class BackgroundColours
{
    // Neutral colours for a palette that failed to load, so the picture still reads.
    private static readonly Dictionary<char, uint> Fallback = new()
    {
        ['1'] = 0xFFE8B870,
        ['2'] = 0xFFF0D498,
        ['3'] = 0xFFFFECC8,
        ['4'] = 0xFFC0D8A4,
        ['5'] = 0xFFA0C480,
        ['6'] = 0xFF88AC62,
        ['7'] = 0xFF58D486,
        ['8'] = 0xFF44AE58,
        ['9'] = 0xFF40863A,
        ['0'] = 0xFFC0F4FF,
        ['K'] = 0xFF2E1E2A,
        ['W'] = 0xFFFFFFFF,
    };

    private readonly Palette? palette;

    public BackgroundColours(PixelArtLibrary art, string paletteName)
    {
        if (!art.Palettes.TryGetValue(paletteName, out palette))
            Log.Error($"Background palette '{paletteName}' is missing; the background uses neutral colours.");
    }

    public uint this[char key] =>
        palette is not null && palette.TryGet(key, out var c) ? c : Fallback.GetValueOrDefault(key, Fallback['W']);

    public uint Sky1 => this['1'];
    public uint Sky2 => this['2'];
    public uint Sky3 => this['3'];
    public uint FarLight => this['4'];
    public uint FarMid => this['5'];
    public uint FarDark => this['6'];
    public uint NearLight => this['7'];
    public uint NearMid => this['8'];
    public uint NearDark => this['9'];
    public uint Glow => this['0'];
    public uint White => this['W'];
}
