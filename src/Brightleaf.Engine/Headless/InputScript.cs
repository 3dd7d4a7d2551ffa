using System.Globalization;
using Brightleaf.Engine.Input;

namespace Brightleaf.Engine.Headless;

/// <summary>
/// Timed key presses for a headless run: at frame N, key K goes down or up. The text
/// form has one event a line, "FRAME down|up KEY" (e.g. "120 down Right"); '#' starts a
/// comment.
/// </summary>
public sealed class InputScript
{
    private readonly List<KeyEvent> events = [];

    public IReadOnlyList<KeyEvent> Events => events;

    public InputScript Down(int frame, Key key) => Add(new KeyEvent(frame, key, true));

    public InputScript Up(int frame, Key key) => Add(new KeyEvent(frame, key, false));

    /// <summary>Holds a key from one frame to another (released at <paramref name="toFrame"/>).</summary>
    public InputScript Hold(Key key, int fromFrame, int toFrame) => Down(fromFrame, key).Up(toFrame, key);

    public static InputScript Parse(string text, string sourceName = "script")
    {
        var script = new InputScript();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (words.Length != 3
                || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
                || words[1] is not ("down" or "up")
                || !Enum.TryParse<Key>(words[2], ignoreCase: true, out var key)
                || key is Key.None or Key.Count)
            {
                throw new FormatException($"{sourceName}:{i + 1}: expected 'FRAME down|up KEY', got '{lines[i].Trim()}'");
            }

            script.Add(new KeyEvent(frame, key, words[1] == "down"));
        }

        return script;
    }

    private InputScript Add(KeyEvent e)
    {
        // Keep events in frame order; events of one frame keep the order they were given.
        var at = events.Count;
        while (at > 0 && events[at - 1].Frame > e.Frame) at--;
        events.Insert(at, e);
        return this;
    }
}

/// <summary>One scripted key change.</summary>
public readonly record struct KeyEvent(int Frame, Key Key, bool Down);
