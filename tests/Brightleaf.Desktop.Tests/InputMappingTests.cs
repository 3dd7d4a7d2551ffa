/*
 * Checks how a game pad and the keyboard reach the engine's keys. Each row of Pads goes through
 * Held, which applies the reading to an empty key array and lists what was set, while the keyboard
 * test looks for pairs in KeyMap directly.
 */
using System.Numerics;
using Brightleaf.Desktop.Input;
using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Tests;

public class InputMappingTests
{
    /// <summary>
    /// Returns keys in ascending enum order, and the comparison is by position, so expected rows
    /// must follow that order too.
    /// </summary>
    private static Key[] Held(PadReading pad)
    {
        var held = new bool[(int)Key.Count];
        pad.Apply(held);
        return [.. Enumerable.Range(0, held.Length).Where(i => held[i]).Select(i => (Key)i)];
    }

    /// <summary>
    /// A stick at -0.8 counts as Left while 0.3 counts as nothing, so the threshold lies between
    /// them; positive Y is Up.
    /// </summary>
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
    public void Escape_is_also_the_back_key_and_the_game_keys_are_mapped()
    {
        var map = KeyMap.Keyboard;
        Assert.Contains((Keys.Escape, Key.Escape), map);
        // One physical key appears in two pairs, so the map cannot become a dictionary keyed by
        // it.
        Assert.Contains((Keys.Escape, Key.Back), map);
        foreach (var key in new[] { Key.Left, Key.Right, Key.Down, Key.Space, Key.Z, Key.P })
            Assert.Contains(map, m => m.Engine == key);
    }
}
