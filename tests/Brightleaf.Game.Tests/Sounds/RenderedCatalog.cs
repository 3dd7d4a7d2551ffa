using Brightleaf.Engine.Audio;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Tests.Sounds;

/// <summary>The game's own catalogue rendered once for the tests that listen to it, with the errors logged meanwhile.</summary>
public sealed class RenderedCatalog
{
    public RenderedCatalog()
    {
        Catalog = new SoundCatalog(Path.Combine(Engine.Platform.ContentPaths.Root, "audio"));
        using (var log = new LogCapture())
        {
            Catalog.RenderInBackground().Wait();
            // Other tests log about their own broken fixtures meanwhile; keep to this folder.
            Errors = [.. log.ErrorsAbout(Catalog.AudioFolder)];
        }

        Clips = SoundNames.All.ToDictionary(n => n, Catalog.Get);
    }

    public SoundCatalog Catalog { get; }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    /// <summary>Error lines about the catalogue's sounds while it rendered.</summary>
    public IReadOnlyList<string> Errors { get; }
}

[CollectionDefinition(Name)]
public sealed class RenderedCatalogCollection : ICollectionFixture<RenderedCatalog>
{
    public const string Name = "Rendered sounds";
}
