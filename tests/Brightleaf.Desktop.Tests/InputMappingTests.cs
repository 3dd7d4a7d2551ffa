/*
 * Checks how gamepad readings and keyboard keys turn into the engine's keys, with no window or
 * device. Each made-up reading is applied to an empty key table, and the keys it sets are compared
 * with the expected list. The mapping tables are then checked directly for shared, missing or
 * misplaced keys.
 */
using System.Numerics;
using Brightleaf.Desktop.Input;
using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Tests;

public class InputMappingTests
{
    /// <summary>
    /// Collects the set indexes in ascending order, so expected lists must follow the numeric order
    /// of Key: right plus down on the pad reads back as PadDown, PadRight.
    /// </summary>
    private static Key[] Held(PadReading pad)
    {
        var held = new bool[(int)Key.Count];
        pad.Apply(held);
        return [.. Enumerable.Range(0, held.Length).Where(i => held[i]).Select(i => (Key)i)];
    }

    /// <summary>
    /// A stick axis at 0.3 holds nothing while -0.8 does, and positive y is up; a trigger at 0.4 is
    /// off, at 0.9 on.
    /// </summary>
    public static TheoryData<PadReading, Key[]> Pads => new()
    {
        { default, [] },
        { new PadReading(new Vector2(-0.8f, 0.1f), 0), [Key.PadLeft] },
        { new PadReading(new Vector2(0.3f, -0.3f), 0), [] },
        { PadReading.Of(PadButton.DPadRight, PadButton.DPadDown), [Key.PadDown, Key.PadRight] },
        { new PadReading(new Vector2(0f, 0.9f), PadReading.Of(PadButton.South, PadButton.West).Buttons), [Key.PadSouth, Key.PadWest, Key.PadUp] },
        { PadReading.Of(PadButton.East, PadButton.Start, PadButton.Back), [Key.PadEast, Key.PadSelect, Key.PadStart] },
        { PadReading.Of(PadButton.North, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.LeftStick, PadButton.RightStick), [Key.PadNorth, Key.PadLeftShoulder, Key.PadRightShoulder, Key.PadLeftStick, Key.PadRightStick] },
        { new PadReading(Vector2.Zero, 0, LeftTrigger: 0.4f, RightTrigger: 0.9f), [Key.PadRightTrigger] },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void The_pad_s_buttons_stick_and_triggers_are_pad_keys_of_their_own(PadReading pad, Key[] expected)
    {
        Assert.Equal(expected, Held(pad));
        Assert.All(expected, k => Assert.True(KeyKinds.IsPad(k)));
    }

    [Fact]
    public void Every_pad_button_has_its_own_key_and_the_game_s_keys_are_mapped()
    {
        // Two buttons sharing a key would lower the distinct count; the one subtracted is Guide,
        // which maps to None.
        Assert.Equal(Enum.GetValues<PadButton>().Length - 1, KeyMap.Pad.Select(p => p.Engine).Distinct().Count());
        Assert.Equal(Key.None, KeyMap.PadKey(PadButton.Guide));
        var map = KeyMap.Keyboard;
        Assert.Contains((Keys.Escape, Key.Escape), map);
        Assert.DoesNotContain(map, m => m.Engine == Key.Back || KeyKinds.IsPad(m.Engine));
        foreach (var key in new[] { Key.Left, Key.Right, Key.Down, Key.Space, Key.Z, Key.P, Key.LeftShift })
            Assert.Contains(map, m => m.Engine == key);
    }
}
