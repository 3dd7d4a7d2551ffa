using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Tests.Menu;

namespace Brightleaf.Game.Tests.Settings;

/// <summary>Working the settings screen of a headless menu: buttons by name, captions, key taps.</summary>
internal static class SettingsUi
{
    public static void Click(MenuFixture f, string name)
    {
        Find(f, name).Click();
        f.Runtime.StepFrames(1);
    }

    /// <summary>The menu's shown button of this name.</summary>
    public static Button Find(MenuFixture f, string name) =>
        FindButton(f.Menu.GameObject.Transform, name) ?? throw new InvalidOperationException($"no button {name}");

    /// <summary>The caption of a text under the root, shown or not.</summary>
    public static string? Caption(GameObject root, string name)
    {
        var list = new List<Text>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list.FirstOrDefault(t => t.GameObject.Name == name)?.Value;
    }

    /// <summary>Presses and lets go of a key, a frame each, as often as asked.</summary>
    public static void Tap(MenuFixture f, Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            f.Runtime.Input.KeyDown(key);
            f.Runtime.StepFrames(1);
            f.Runtime.Input.KeyUp(key);
            f.Runtime.StepFrames(1);
        }
    }

    private static Button? FindButton(Transform t, string name)
    {
        if (t.GameObject.Name == name && t.GameObject.GetComponent<Button>() is { } b && t.GameObject.ActiveInHierarchy) return b;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FindButton(t.GetChild(i), name) is { } found) return found;
        }

        return null;
    }
}
