using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// The two parallax layers of one background. The far layer is opaque and holds the sky;
/// the near layer is clear above its land. Both are one view wide or more and tile
/// seamlessly side by side.
/// </summary>
public sealed record BackgroundPair(string Name, Sprite Far, Sprite Near)
{
    /// <summary>
    /// The two images in the order the background holder lists them: entry 0 for the
    /// tiles marked as foreground (the near layer), entry 1 for the others (the far one).
    /// </summary>
    public IReadOnlyList<Sprite> SceneList { get; } = [Near, Far];
}
