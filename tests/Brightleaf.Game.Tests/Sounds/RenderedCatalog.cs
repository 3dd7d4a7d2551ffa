using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Tests.Sounds;

/// <summary>The game's own catalogue rendered once for the tests that listen to it, with the errors logged meanwhile.</summary>
public sealed class RenderedCatalog : ILogSink
{
    private readonly List<string> errors = [];

    public RenderedCatalog()
    {
        Catalog = new SoundCatalog(Path.Combine(Engine.Platform.ContentPaths.Root, "audio"));
        Folder = Catalog.AudioFolder;
        Log.AddSink(this);
        Catalog.RenderInBackground().Wait();
        Log.RemoveSink(this);
        Clips = SoundNames.All.ToDictionary(n => n, Catalog.Get);
    }

    public SoundCatalog Catalog { get; }

    private string Folder { get; } = "";

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    /// <summary>Error lines about the catalogue's sounds while it rendered.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors) return [.. errors];
        }
    }

    public void Write(LogLevel level, string message)
    {
        // Other tests log about their own broken fixtures meanwhile; keep to this folder.
        if (level == LogLevel.Error && message.Contains(Folder, StringComparison.Ordinal))
            lock (errors) errors.Add(message);
    }
}

[CollectionDefinition(Name)]
public sealed class RenderedCatalogCollection : ICollectionFixture<RenderedCatalog>
{
    public const string Name = "Rendered sounds";
}
