using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>
/// Keeps only the world pages that overlap the view switched on: pages beside it would
/// otherwise show in the bars of a window wider than the game, and their buttons would
/// be reachable from the keyboard.
/// </summary>
public sealed class WorldStripCulling : Component
{
    public override void LateUpdate()
    {
        var canvas = UiTree.CanvasOf(Transform);
        if (canvas is null) return;
        var width = canvas.Size.X;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var page = Transform.GetChild(i);
            var rect = UiTree.FrameOf(page).CanvasRect;
            var overlaps = rect.X < width - 0.5f && rect.X + rect.Width > 0.5f;
            if (page.GameObject.ActiveSelf != overlaps) page.GameObject.SetActive(overlaps);
        }
    }
}
