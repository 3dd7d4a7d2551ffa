using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.GUI;

/// <summary>Shows the current world's menu picture (set by the loading panel) whenever its panel opens.</summary>
public sealed class MenusBackdrop : Component
{
    public override void OnEnable()
    {
        var image = GetComponent<Image>();
        var sprite = GameManager.Instance.menusBackSprite;
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }
}
