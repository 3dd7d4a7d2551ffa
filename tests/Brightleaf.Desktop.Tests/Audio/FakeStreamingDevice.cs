using Brightleaf.Desktop.Audio;

namespace Brightleaf.Desktop.Tests.Audio;

/// <summary>
/// A sound device that plays its sources' queues only when told to (<see cref="Advance"/>),
/// as OpenAL does: a playing source takes its queued buffers in turn, a finished buffer waits
/// to be taken off, and a source that has nothing left stops. Keeps every sample heard.
/// </summary>
internal sealed class FakeStreamingDevice : IStreamingDevice
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, short[]> buffers = [];
    private readonly Dictionary<int, Source> sources = [];
    private int next;

    /// <summary>Times a playing source stopped because its queue ran out.</summary>
    public int RanDry { get; private set; }

    public bool Connected { get; set; } = true;

    public bool IsConnected
    {
        get
        {
            lock (gate) return Connected;
        }
    }

    /// <summary>Calls made since the last look, by anyone (the streaming thread, once it runs).</summary>
    public int Calls { get; private set; }

    public List<short> Heard(int source)
    {
        lock (gate) return [.. sources[source].Heard];
    }

    public float Gain(int source)
    {
        lock (gate) return sources[source].Gain;
    }

    public int SourceCount
    {
        get
        {
            lock (gate) return sources.Count;
        }
    }

    public int BufferCount
    {
        get
        {
            lock (gate) return buffers.Count;
        }
    }

    public int Queued(int source)
    {
        lock (gate) return sources[source].Queue.Count;
    }

    /// <summary>Plays <paramref name="frames"/> frames on every playing source.</summary>
    public void Advance(int frames)
    {
        lock (gate)
        {
            foreach (var s in sources.Values)
            {
                var left = frames;
                while (s.Playing && left > 0)
                {
                    var head = s.Queue.FindIndex(q => !q.Done);
                    if (head < 0)
                    {
                        s.Playing = false;
                        RanDry++;
                        break;
                    }

                    var (id, data, at, _) = s.Queue[head];
                    var take = Math.Min(left, data.Length - at);
                    s.Heard.AddRange(data.AsSpan(at, take));
                    left -= take;
                    s.Queue[head] = (id, data, at + take, at + take == data.Length);
                }

                // Having played its last buffer out, a source stops, as OpenAL's does.
                if (s.Playing && s.Queue.TrueForAll(q => q.Done)) s.Playing = false;
            }
        }
    }

    public int CreateSource()
    {
        lock (gate)
        {
            Calls++;
            sources[++next] = new Source();
            return next;
        }
    }

    public void ReleaseSource(int source)
    {
        lock (gate)
        {
            Calls++;
            sources.Remove(source);
        }
    }

    public int CreateBuffer()
    {
        lock (gate)
        {
            Calls++;
            buffers[++next] = [];
            return next;
        }
    }

    public void DeleteBuffer(int buffer)
    {
        lock (gate)
        {
            Calls++;
            buffers.Remove(buffer);
        }
    }

    public void Queue(int source, int buffer, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        lock (gate)
        {
            Calls++;
            if (sources[source].Queue.Exists(q => q.Buffer == buffer)) throw new InvalidOperationException($"buffer {buffer} is queued already");
            var data = samples.ToArray();
            buffers[buffer] = data;
            sources[source].Queue.Add((buffer, data, 0, false));
        }
    }

    public int TakeFinished(int source, Span<int> into)
    {
        lock (gate)
        {
            Calls++;
            var queue = sources[source].Queue;
            var taken = 0;
            while (taken < into.Length && queue.Count > 0 && queue[0].Done)
            {
                into[taken++] = queue[0].Buffer;
                queue.RemoveAt(0);
            }

            return taken;
        }
    }

    public bool IsStopped(int source)
    {
        lock (gate)
        {
            Calls++;
            return !sources[source].Playing;
        }
    }

    public void Play(int source)
    {
        lock (gate)
        {
            Calls++;
            var s = sources[source];
            if (s.Playing) return;

            // As OpenAL: a stopped source plays its whole queue again, from its first buffer.
            for (var i = 0; i < s.Queue.Count; i++) s.Queue[i] = (s.Queue[i].Buffer, s.Queue[i].Data, 0, false);
            s.Playing = s.Queue.Count > 0;
        }
    }

    public void Stop(int source)
    {
        lock (gate)
        {
            Calls++;
            sources[source].Playing = false;
            sources[source].Queue.Clear();
        }
    }

    public void SetGain(int source, float gain)
    {
        lock (gate)
        {
            Calls++;
            sources[source].Gain = gain;
        }
    }

    private sealed class Source
    {
        public List<(int Buffer, short[] Data, int At, bool Done)> Queue { get; } = [];

        public List<short> Heard { get; } = [];

        public bool Playing { get; set; }

        public float Gain { get; set; } = 1f;
    }
}
