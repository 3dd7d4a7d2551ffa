/*
 * Checks the rules by which keys are tied to actions, and how the bindings are saved and loaded. A
 * test starts from ControlBindings.Defaults(), changes it with Bind, and compares it through
 * SameAs, Get or First. One test feeds thousands of random binds to look for broken invariants.
 * The storage tests write through a settings store, either a real SQLite file or one in memory,
 * and check what Load makes of sound, damaged or missing values.
 */
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Testing;

namespace Brightleaf.Game.Tests.Controls;

public class ControlBindingsTests
{
    private const BindingDevice Kb = BindingDevice.Keyboard;
    private const BindingDevice Pad = BindingDevice.Pad;

    [Theory]
    // action, device, slot, key pressed, result, the action holding the key on a clash
    [InlineData(GameAction.Jump, Kb, 0, Key.X, BindResult.Bound, null)]
    [InlineData(GameAction.Run, Kb, 0, Key.Up, BindResult.Bound, null)] // menu keys may drive play
    [InlineData(GameAction.Back, Kb, 1, Key.P, BindResult.Bound, null)] // Pause and Back may share
    [InlineData(GameAction.Jump, Kb, 0, Key.Z, BindResult.Clash, GameAction.FireRun)]
    [InlineData(GameAction.Jump, Kb, 1, Key.Escape, BindResult.Clash, GameAction.Pause)]
    [InlineData(GameAction.Jump, Kb, 0, Key.Space, BindResult.WouldUnbind, null)]
    [InlineData(GameAction.Pause, Kb, 1, Key.P, BindResult.Cleared, null)]
    [InlineData(GameAction.Pause, Kb, 0, Key.P, BindResult.Unchanged, null)]
    [InlineData(GameAction.Back, Kb, 1, Key.Enter, BindResult.Reserved, null)]
    [InlineData(GameAction.Pause, Pad, 1, Key.PadSouth, BindResult.Reserved, null)]
    [InlineData(GameAction.Jump, Kb, 1, Key.F11, BindResult.Reserved, null)]
    [InlineData(GameAction.Jump, Kb, 0, Key.PadSouth, BindResult.WrongDevice, null)]
    [InlineData(GameAction.Jump, Pad, 0, Key.Space, BindResult.WrongDevice, null)]
    [InlineData(GameAction.Jump, Pad, 0, Key.PadWest, BindResult.Clash, GameAction.FireRun)]
    [InlineData(GameAction.Jump, Pad, 1, Key.PadNorth, BindResult.Bound, null)]
    public void A_bind_is_taken_or_refused_by_its_rules(GameAction action, BindingDevice device, int slot, Key key, BindResult result, GameAction? other)
    {
        // Pressing the key a slot already holds clears that slot, if the action keeps another key.
        // Pause can give up P because Escape remains, but Jump has only Space on the keyboard, so
        // that is refused as WouldUnbind.
        var b = ControlBindings.Defaults();
        var outcome = b.Bind(action, device, slot, key);
        Assert.Equal(result, outcome.Result);
        // A null in the row means the other action is not checked, not that it must be absent.
        if (other is { } o) Assert.Equal(o, outcome.Other);
        var unchanged = ControlBindings.Defaults();
        // Bindings must differ from fresh defaults exactly when the outcome reports a change, so a
        // refusal may not leave a partial edit behind.
        Assert.Equal(!outcome.Changed, b.SameAs(unchanged));
        // Looks in both slots, so the row does not fix which of them received the key.
        if (result == BindResult.Bound) Assert.Contains(key, new[] { b.Get(action, device, 0), b.Get(action, device, 1) });
    }

    [Fact]
    public void No_run_of_binds_leaves_an_action_unbound_or_a_key_on_two_actions()
    {
        var b = ControlBindings.Defaults();
        // A fixed seed repeats the same run, so a failure can be reproduced.
        var random = new Random(18);
        for (var i = 0; i < 5000; i++)
        {
            var action = ControlBindings.Actions[random.Next(ControlBindings.Actions.Length)];
            var device = (BindingDevice)random.Next(2);
            // Starts at 1 and stops short of Count. Keys are drawn without regard to the device,
            // so refused binds are part of the mix.
            var key = (Key)random.Next(1, (int)Key.Count);
            b.Bind(action, device, random.Next(ControlBindings.Slots), key);

            // Rebuilt after each bind, so a failure shows at the very bind that caused it.
            var seen = new Dictionary<Key, GameAction>();
            foreach (var a in ControlBindings.Actions)
            {
                foreach (var d in new[] { Kb, Pad })
                {
                    // Holds for both devices: an action must keep at least one key on the keyboard
                    // and one on the pad.
                    Assert.NotEqual(Key.None, b.First(a, d));
                    for (var s = 0; s < ControlBindings.Slots; s++)
                    {
                        var k = b.Get(a, d, s);
                        if (k == Key.None) continue;
                        Assert.Equal(d, ControlBindings.DeviceOf(k));
                        // Pause and Back are the one pair that may share a key. The check expects
                        // Actions to list Pause before Back. It also catches one key in both slots
                        // of an action, as holder and a are then the same.
                        if (seen.TryGetValue(k, out var holder))
                            Assert.True(holder is GameAction.Pause && a is GameAction.Back, $"{k} is {holder} and {a}");
                        seen[k] = a;
                    }
                }
            }
        }
    }

    [Fact]
    public void Bindings_survive_a_restart_through_the_real_store()
    {
        // A unique name keeps parallel or repeated runs from sharing a database.
        var path = Path.Combine(Path.GetTempPath(), $"brightleaf-bindings-{Guid.NewGuid():N}.db");
        try
        {
            var changed = ControlBindings.Defaults();
            changed.Bind(GameAction.Jump, Kb, 0, Key.Up);
            changed.Bind(GameAction.Jump, Kb, 1, Key.W);
            changed.Bind(GameAction.Pause, Kb, 1, Key.P); // cleared: Escape alone
            changed.Bind(GameAction.Run, Pad, 0, Key.PadLeftTrigger);
            // Disposed before the file is opened again, so the values below come from the file and
            // not from a live store.
            using (var store = SqliteSettingsStore.Open(path)) changed.Save(store);

            using (var store = SqliteSettingsStore.Open(path))
            {
                var loaded = ControlBindings.Load(store);
                Assert.True(loaded.SameAs(changed));
                // Fixes the stored form, key names in slot order with a space between; changing it
                // would break settings already saved.
                Assert.Equal("Up W", store.GetString(ControlBindings.StoreKey(GameAction.Jump, Kb)));
                Assert.Equal(Key.None, loaded.Get(GameAction.Pause, Kb, 1));
            }
        }
        finally
        {
            // The wildcard also removes the side files SQLite may keep next to the database, such
            // as its journal.
            foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(file);
        }
    }

    [Theory]
    // what is stored for the keyboard's jump, and whether the whole keyboard falls back
    [InlineData("Banana", false)]
    [InlineData("PadSouth", false)]
    [InlineData("5", false)]
    [InlineData("", false)]
    [InlineData("X X", false)]
    [InlineData("X Y W", false)]
    [InlineData("F11", false)]
    [InlineData("Z", true)] // a clash with run and fire
    public void A_damaged_stored_binding_is_logged_and_falls_back_to_the_default(string stored, bool wholeDevice)
    {
        var store = new MemorySettingsStore();
        var mine = ControlBindings.Defaults();
        // Two sound changes that show how far a fallback reaches: one on the same device as the
        // damage, one on the pad.
        mine.Bind(GameAction.Squat, Kb, 1, Key.S);
        mine.Bind(GameAction.Jump, Pad, 1, Key.PadNorth);
        mine.Save(store);
        // Written after Save, so that it replaces the good value for the keyboard's jump.
        store.SetString(ControlBindings.StoreKey(GameAction.Jump, Kb), stored);

        using var log = new LogCapture();
        var loaded = ControlBindings.Load(store);
        // The message names the single entry, or the whole keyboard when the entry is readable but
        // clashes. Z is a proper key, yet run and fire already hold it, so no single entry can be
        // blamed.
        Assert.NotEmpty(log.ErrorsAbout(wholeDevice ? "Stored Keyboard bindings" : ControlBindings.StoreKey(GameAction.Jump, Kb)));
        Assert.Equal(Key.Space, loaded.First(GameAction.Jump, Kb));
        // S survives damage to another entry, but is lost when the whole keyboard falls back.
        Assert.Equal(wholeDevice ? Key.None : Key.S, loaded.Get(GameAction.Squat, Kb, 1));
        Assert.Equal(Key.PadNorth, loaded.Get(GameAction.Jump, Pad, 1)); // the pad's are kept
    }

    [Fact]
    public void A_stored_integer_or_nothing_at_all_gives_the_defaults()
    {
        var store = new MemorySettingsStore();
        Assert.True(ControlBindings.Load(store).SameAs(ControlBindings.Defaults()));
        // Puts an integer where key names are expected; loading must log it and use the default
        // instead of throwing.
        store.SetInt(ControlBindings.StoreKey(GameAction.Left, Pad), 3);
        using var log = new LogCapture();
        Assert.True(ControlBindings.Load(store).SameAs(ControlBindings.Defaults()));
        Assert.NotEmpty(log.ErrorsAbout(ControlBindings.StoreKey(GameAction.Left, Pad)));
    }
}
