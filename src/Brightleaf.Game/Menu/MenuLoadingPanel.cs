using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The menu's loading panel: shown by a level button, it pictures the world of the level on its way.</summary>
public sealed class MenuLoadingPanel : Component
{
    public Image? background;
    public Text? text;
    public Sprite[] backgrounds = [];

    public override void OnEnable()
    {
        var sprite = LoadingCanvas.BackgroundFor(GameManager.Instance.CurrentLevel, backgrounds);
        if (background is not null && sprite is not null) background.Sprite = sprite;
        if (text is not null) text.Value = StaticStrings.loadingText;
    }
}
