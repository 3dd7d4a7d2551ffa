using System.Numerics;
using Brightleaf.Desktop.Input;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Scenes;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Tests;

public class InputMappingTests
{
    private static Key[] Held(PadReading pad, IReadOnlyList<(PadButton, Key)>? table = null)
    {
        var held = new bool[(int)Key.Count];
        pad.Apply(held, KeyMap.PadLookup(table ?? BrightleafStart.Pad));
        return [.. Enumerable.Range(0, held.Length).Where(i => held[i]).Select(i => (Key)i)];
    }

    public static TheoryData<PadReading, Key[]> Pads => new()
    {
        { default, [] },
        { new PadReading(new Vector2(-0.8f, 0.1f), false, false, false, false, false, false, false, false), [Key.Left] },
        { new PadReading(new Vector2(0.3f, -0.3f), false, false, false, false, false, false, false, false), [] },
        { new PadReading(Vector2.Zero, false, true, false, true, false, false, false, false), [Key.Right, Key.Down] },
        { new PadReading(new Vector2(0f, 0.9f), false, false, false, false, true, true, false, false), [Key.Up, Key.Space, Key.Z] },
        { new PadReading(Vector2.Zero, false, false, false, false, false, false, true, true), [Key.P, Key.Back] },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void The_pad_drives_the_keys_the_keyboard_uses(PadReading pad, Key[] expected)
    {
        Assert.Equal(expected, Held(pad));
    }

    [Fact]
    public void The_pad_presses_what_the_game_tells_the_host_and_nothing_for_other_buttons()
    {
        var pad = new PadReading(new Vector2(-0.8f, 0f), false, false, false, false, true, true, false, true);
        Assert.Equal([Key.Enter, Key.A], Held(pad, [(PadButton.South, Key.Enter), (PadButton.DPadLeft, Key.A)]));
        Assert.Empty(Held(pad, []));
    }

    [Fact]
    public void Escape_is_also_the_back_key_and_every_key_the_game_binds_is_on_the_keyboard()
    {
        var map = KeyMap.Keyboard;
        Assert.Contains((Keys.Escape, Key.Escape), map);
        Assert.Contains((Keys.Escape, Key.Back), map);
        foreach (var (_, key) in GameKeys.Defaults)
            Assert.Contains(map, m => m.Engine == key);
        foreach (var (_, key) in BrightleafStart.Pad)
            Assert.Contains(map, m => m.Engine == key);
    }
}
