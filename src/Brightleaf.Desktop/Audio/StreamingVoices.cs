using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop.Audio;

/// <summary>
/// Plays streamed clips (the music, synthesized while it plays). Each voice is a device
/// source with a queue of <see cref="QueuedPieces"/> buffers, kept full by one thread of its
/// own that renders the next piece as soon as the source has finished one: the game thread
/// only says what plays, so a slow frame (a level load, a hitch) never runs the queue dry,
/// and about 280 ms or more stay queued whenever the streaming thread itself is held up (a
/// collection stops it with the rest). The game thread and the streaming thread share the
/// voices' orders (clip, loop, volume and a generation counted up by every start and stop)
/// under one lock; the readers, the sources and the buffers are the streaming thread's
/// alone. Everything a voice needs is made when a clip is prepared, so a start, a stop or a
/// volume change allocates nothing. The thread stops on <see cref="Dispose"/> and when the
/// device is lost; no exception leaves it (a failing voice is logged once and stops).
/// </summary>
public sealed class StreamingVoices : IDisposable
{
    /// <summary>Frames of one piece: about 93 ms at 44.1 kHz.</summary>
    public const int PieceFrames = 4096;

    /// <summary>Pieces queued ahead on a voice: about 370 ms.</summary>
    public const int QueuedPieces = 4;

    private const int PollMilliseconds = 10;

    /// <summary>Rounds between two looks at whether the device is still there (about half a second).</summary>
    private const int ConnectionCheckRounds = 50;

    private readonly IStreamingDevice device;
    private readonly bool ownThread;
    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(4);
    private readonly List<AudioClip> prepared = [];
    private readonly AutoResetEvent wake = new(false);
    private Thread? worker;
    private volatile bool stopping;
    private volatile bool lost;
    private float master = 1f;
    private int rounds;
    private int dryRuns;
    private bool reportedFailure;
    private bool reportedDry;

    /// <param name="ownThread">False for tests, which run the streaming rounds themselves (<see cref="RunRound"/>).</param>
    public StreamingVoices(IStreamingDevice device, bool ownThread = true)
    {
        this.device = device;
        this.ownThread = ownThread;
    }

    /// <summary>Times a voice's queue ran dry and it was started again (each an audible gap).</summary>
    public int DryRuns => Volatile.Read(ref dryRuns);

    /// <summary>Voices playing now.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                var playing = 0;
                foreach (var v in voices)
                {
                    if (v.IsLive) playing++;
                }

                return playing;
            }
        }
    }

    /// <summary>Makes the clip's reader and a voice ahead of the first play; false when the device has no source to spare.</summary>
    public bool Prepare(AudioClip clip)
    {
        lock (gate)
        {
            if (stopping) return false;
            StreamsOf(clip);
            if (voices.Count == 0) AddVoice();
            StartThread();
            return voices.Count > 0;
        }
    }

    /// <summary>Starts the clip from its first frame on a free voice as <paramref name="id"/>; false when no voice can be had.</summary>
    public bool Start(AudioClip clip, int id, float volume, bool loop)
    {
        lock (gate)
        {
            if (stopping) return false;
            var streams = StreamsOf(clip);
            var voice = FreeVoice() ?? AddVoice();
            if (voice is null) return false;
            voice.Id = id;
            voice.Clip = clip;
            voice.Reader = FreeReader(streams) ?? streams.Open();
            voice.Loop = loop;
            voice.Volume = volume;
            voice.Generation++;
            if (lost) voice.EndedGeneration = voice.Generation;
            StartThread();
        }

        Wake();
        return true;
    }

    /// <summary>Stops the voice at once; false when it is not one of these.</summary>
    public bool Stop(int id)
    {
        lock (gate)
        {
            var voice = Find(id);
            if (voice is null) return false;
            voice.Id = 0;
            voice.Reader = null;
            voice.Generation++;
        }

        Wake();
        return true;
    }

    public bool SetVolume(int id, float volume)
    {
        lock (gate)
        {
            var voice = Find(id);
            if (voice is null) return false;
            voice.Volume = volume;
        }

        Wake();
        return true;
    }

    public bool IsPlaying(int id)
    {
        lock (gate) return Find(id) is { IsLive: true };
    }

    public void SetMasterVolume(float volume)
    {
        lock (gate) master = volume;
        Wake();
    }

    /// <summary>One round of the streaming thread: every voice started, stopped, its volume set and its queue filled as ordered.</summary>
    internal void RunRound()
    {
        for (var i = 0; ; i++)
        {
            Voice voice;
            Order order;
            lock (gate)
            {
                if (i >= voices.Count) break;
                voice = voices[i];
                order = new Order(voice.Generation, voice.Reader, voice.Clip, voice.Loop, voice.Volume * master);
            }

            try
            {
                Serve(voice, order);
            }
            catch (Exception e)
            {
                Fail(voice, order, e);
            }
        }

        if (++rounds % ConnectionCheckRounds == 0 && !device.IsConnected) LoseDevice();
    }

    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            stopping = true;
            running = worker;
        }

        wake.Set();
        if (running is not null && !running.Join(TimeSpan.FromSeconds(2)))
        {
            // The sources stay with the thread that still holds them; the process is ending.
            Log.Error("The music streaming thread did not stop in time.");
            return;
        }

        lock (gate)
        {
            foreach (var voice in voices) Release(voice);
            voices.Clear();

            // A later output makes its own readers.
            foreach (var clip in prepared) clip.DeviceData = null;
            prepared.Clear();
        }

        wake.Dispose();
    }

    private void Run()
    {
        while (!stopping && !lost)
        {
            try
            {
                RunRound();
            }
            catch (Exception e)
            {
                ReportOnce(ref reportedFailure, $"Music streaming failed ({e.GetType().Name}: {e.Message}).");
            }

            wake.WaitOne(PollMilliseconds);
        }
    }

    // Streaming thread: carries out the voice's latest order, then tops its queue up.
    private void Serve(Voice voice, in Order order)
    {
        if (order.Generation != voice.Served) Begin(voice, order);
        if (voice.Playing is null) return;
        if (order.Gain != voice.Gain)
        {
            device.SetGain(voice.Source, order.Gain);
            voice.Gain = order.Gain;
        }

        TakeFinished(voice);
        while (voice.FreeCount > 0 && !voice.Exhausted) Fill(voice);
        if (!device.IsStopped(voice.Source)) return;

        // A stopped source has played all it had, some of it maybe since the look above.
        TakeFinished(voice);
        if (voice.Exhausted)
        {
            End(voice, order.Generation);
            return;
        }

        // Ran dry (the thread was held up too long): go on from where the music was.
        while (voice.FreeCount > 0 && !voice.Exhausted) Fill(voice);
        device.Play(voice.Source);
        Interlocked.Increment(ref dryRuns);
        ReportOnce(ref reportedDry, $"The music ran dry on '{order.Clip?.Name}' and went on after a gap.");
    }

    private void TakeFinished(Voice voice)
    {
        var finished = device.TakeFinished(voice.Source, voice.Finished);
        for (var i = 0; i < finished; i++) voice.Free[voice.FreeCount++] = voice.Finished[i];
    }

    private void Begin(Voice voice, in Order order)
    {
        voice.Served = order.Generation;
        voice.Playing = order.Reader;
        voice.Exhausted = false;
        var made = 0;
        if (order.Reader is not null && order.Clip is not null)
        {
            voice.PlayingLoop = order.Loop;
            voice.SampleRate = order.Clip.SampleRate;
            voice.Channels = order.Clip.Channels;
            order.Reader.Restart();

            // Made before what played is stopped, so a change of track is as quick as on a whole clip.
            made = Render(voice);
        }

        device.Stop(voice.Source);
        for (var i = 0; i < QueuedPieces; i++) voice.Free[i] = voice.Buffers[i];
        voice.FreeCount = QueuedPieces;
        if (voice.Playing is null) return;
        device.SetGain(voice.Source, order.Gain);
        voice.Gain = order.Gain;
        Submit(voice, made);
        if (voice.FreeCount < QueuedPieces) device.Play(voice.Source);
        while (voice.FreeCount > 0 && !voice.Exhausted) Fill(voice);
    }

    private void Fill(Voice voice) => Submit(voice, Render(voice));

    // The next piece into the voice's piece buffer; returns the samples made.
    private static int Render(Voice voice)
    {
        var piece = voice.Piece.AsSpan(0, PieceFrames * voice.Channels);
        var made = voice.Playing!.Read(piece, voice.PlayingLoop);
        if (made < piece.Length) voice.Exhausted = true;
        return made;
    }

    private void Submit(Voice voice, int made)
    {
        if (made <= 0) return;
        var buffer = voice.Free[--voice.FreeCount];
        device.Queue(voice.Source, buffer, voice.Piece.AsSpan(0, made), voice.SampleRate, voice.Channels);
    }

    // A voice that played to its end (or failed) is heard no more; its order may have moved on.
    private void End(Voice voice, int generation)
    {
        voice.Playing = null;
        lock (gate)
        {
            if (voice.Generation == generation) voice.EndedGeneration = generation;
        }
    }

    private void Fail(Voice voice, in Order order, Exception e)
    {
        ReportOnce(ref reportedFailure, $"Music streaming failed on '{order.Clip?.Name}' ({e.GetType().Name}: {e.Message}); it stops.");
        try
        {
            device.Stop(voice.Source);
        }
        catch (Exception)
        {
            // The device itself is failing; the voice is ended either way.
        }

        voice.Served = order.Generation;
        End(voice, order.Generation);
    }

    private void LoseDevice()
    {
        Log.Error("The sound device is gone; the music stops.");
        lock (gate)
        {
            lost = true;
            foreach (var voice in voices) voice.EndedGeneration = voice.Generation;
        }
    }

    private void Wake()
    {
        if (!stopping) wake.Set();
    }

    private static void ReportOnce(ref bool reported, string message)
    {
        if (reported) return;
        reported = true;
        Log.Error(message);
    }

    // Under the gate, from here on.
    private ClipStreams StreamsOf(AudioClip clip)
    {
        if (clip.DeviceData is ClipStreams streams) return streams;
        streams = new ClipStreams(clip);
        clip.DeviceData = streams;
        prepared.Add(clip);
        return streams;
    }

    private Voice? Find(int id)
    {
        if (id == 0) return null;
        foreach (var v in voices)
        {
            if (v.Id == id) return v;
        }

        return null;
    }

    private Voice? FreeVoice()
    {
        foreach (var v in voices)
        {
            if (!v.IsLive) return v;
        }

        return null;
    }

    private IAudioStream? FreeReader(ClipStreams streams)
    {
        foreach (var reader in streams.Readers)
        {
            var taken = false;
            foreach (var v in voices) taken |= v.IsLive && ReferenceEquals(v.Reader, reader);
            if (!taken) return reader;
        }

        return null;
    }

    private Voice? AddVoice()
    {
        if (stopping) return null;
        var source = device.CreateSource();
        if (source == 0) return null;
        var buffers = new int[QueuedPieces];
        for (var i = 0; i < buffers.Length; i++) buffers[i] = device.CreateBuffer();
        var voice = new Voice(source, buffers);
        voices.Add(voice);
        return voice;
    }

    private void Release(Voice voice)
    {
        try
        {
            device.Stop(voice.Source);
            foreach (var buffer in voice.Buffers) device.DeleteBuffer(buffer);
            device.ReleaseSource(voice.Source);
        }
        catch (Exception e)
        {
            Log.Error($"A music voice could not be released ({e.GetType().Name}: {e.Message}).");
        }
    }

    private void StartThread()
    {
        if (!ownThread || worker is not null || stopping) return;
        worker = new Thread(Run) { IsBackground = true, Name = "Music streaming", Priority = ThreadPriority.AboveNormal };
        worker.Start();
    }

    private readonly record struct Order(int Generation, IAudioStream? Reader, AudioClip? Clip, bool Loop, float Gain);

    /// <summary>A streamed clip's readers: one for each voice that plays it at once (usually one, made when it is prepared).</summary>
    private sealed class ClipStreams(AudioClip clip)
    {
        public List<IAudioStream> Readers { get; } = [clip.OpenStream()];

        public IAudioStream Open()
        {
            var reader = clip.OpenStream();
            Readers.Add(reader);
            return reader;
        }
    }

    private sealed class Voice(int source, int[] buffers)
    {
        // The order, written by the game thread under the gate.
        public int Id;
        public AudioClip? Clip;
        public IAudioStream? Reader;
        public bool Loop;
        public float Volume;
        public int Generation;
        public int EndedGeneration = -1;

        // The streaming thread's own.
        public readonly int Source = source;
        public readonly int[] Buffers = buffers;
        public readonly int[] Free = new int[QueuedPieces];
        public readonly int[] Finished = new int[QueuedPieces];
        public readonly short[] Piece = new short[PieceFrames * 2];
        public int FreeCount;
        public int Served = -1;
        public IAudioStream? Playing;
        public bool PlayingLoop;
        public bool Exhausted;
        public int SampleRate;
        public int Channels = 1;
        public float Gain = -1;

        /// <summary>Started and neither stopped nor ended (under the gate).</summary>
        public bool IsLive => Id != 0 && EndedGeneration != Generation;
    }
}
