using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// Finds the topmost interface element under a window point: canvases by sorting order,
/// and inside a canvas the element drawn last (children over parents, later siblings over
/// earlier ones), counting only active graphics that catch pointers.
/// </summary>
public static class UiRaycaster
{
    public static GameObject? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screen, out Canvas? hitCanvas)
    {
        GameObject? best = null;
        hitCanvas = null;
        var bestOrder = int.MinValue;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.SortingOrder < bestOrder) continue;
            var point = canvas.ScreenToCanvas(screen);
            GameObject? hit = null;
            Walk(canvas.Transform, canvas.RootFrame, point, ref hit);
            if (hit is null) continue;
            best = hit;
            bestOrder = canvas.SortingOrder;
            hitCanvas = canvas;
        }

        return best;
    }

    private static void Walk(Transform t, in UiFrame frame, Vector2 point, ref GameObject? hit)
    {
        var g = t.GameObject.GetComponent<Graphic>();
        if (g is not null && g.RaycastTarget && g.Enabled && frame.LocalRect.Contains(frame.CanvasToLocal(point))) hit = t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            Walk(child, UiTree.ChildFrame(child, frame), point, ref hit);
        }
    }

    /// <summary>The first object from <paramref name="start"/> upwards with a component of type T.</summary>
    public static T? Handler<T>(GameObject? start, out GameObject? owner)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T h && list[i].IsActiveAndEnabled)
                {
                    owner = t.GameObject;
                    return h;
                }
            }
        }

        owner = null;
        return null;
    }
}
