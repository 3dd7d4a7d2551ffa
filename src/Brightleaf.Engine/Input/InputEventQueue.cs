using System.Numerics;

namespace Brightleaf.Engine.Input;

/// <summary>
/// The device events not yet latched, oldest first. Moves of a pointer with nothing after
/// them are merged into one, so a moving mouse adds one entry a frame. The array grows
/// only when more events wait than ever before, so a steady frame allocates nothing.
/// </summary>
internal sealed class InputEventQueue
{
    private readonly bool[] waiting;
    private readonly int[] lastOfPointer = new int[InputState.MaxPointers];
    private InputEvent[] events = new InputEvent[32];
    private int count;

    public InputEventQueue(int devices)
    {
        waiting = new bool[devices];
        Array.Fill(lastOfPointer, -1);
    }

    public int Count => count;

    public void Add(in InputEvent e)
    {
        if (count == events.Length) Array.Resize(ref events, events.Length * 2);
        if (!e.IsKey) lastOfPointer[e.Pointer] = count;
        events[count++] = e;
    }

    public void AddMove(int pointer, Vector2 position)
    {
        var last = lastOfPointer[pointer];
        if (last >= 0 && events[last].Kind == InputEventKind.Move)
        {
            events[last] = events[last] with { Position = position };
            return;
        }

        Add(InputEvent.ForPointer(pointer, InputEventKind.Move, position));
    }

    /// <summary>
    /// Applies the events in order. Once one event of a key or pointer has to wait for the
    /// next frame, every later event of it waits too, so each device keeps its own order.
    /// </summary>
    public void Drain(InputState input)
    {
        Array.Clear(waiting);
        Array.Fill(lastOfPointer, -1);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var e = events[i];
            var device = e.Device;
            if (!waiting[device] && input.TryApply(e)) continue;
            waiting[device] = true;
            if (!e.IsKey) lastOfPointer[e.Pointer] = kept;
            events[kept++] = e;
        }

        count = kept;
    }
}
