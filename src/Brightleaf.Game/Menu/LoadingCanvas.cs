using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The game scene's loading panel: the current world's picture behind "Loading...". The
/// picture is shared with the in-game panels and the store as the menus' backdrop.
/// </summary>
public sealed class LoadingCanvas : Component
{
    public GameObject? background;
    public GameObject? text;
    public Sprite[] backgrounds = [];

    public override void Start()
    {
        var sprite = BackgroundFor(GameManager.Instance.CurrentLevel, backgrounds);
        var image = background?.GetComponent<Image>();
        if (image is not null && sprite is not null) image.Sprite = sprite;
        var label = text?.GetComponent<Text>();
        if (label is not null) label.Value = StaticStrings.loadingText;
        if (sprite is not null) GameManager.Instance.menusBackSprite = sprite;
    }

    /// <summary>
    /// One picture per world of 20 levels. Levels past the last picture keep the last one
    /// (and a level below 1 the first) instead of reading outside the list.
    /// </summary>
    public static Sprite? BackgroundFor(int level, Sprite[] pictures)
    {
        if (pictures.Length == 0) return null;
        var world = Math.Max(0, level - 1) / 20;
        return pictures[Math.Min(world, pictures.Length - 1)];
    }
}
