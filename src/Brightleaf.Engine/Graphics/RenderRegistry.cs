namespace Brightleaf.Engine.Graphics;

/// <summary>
/// Keeps the drawn components of one runtime (renderers, cameras, interface canvases) as
/// they come alive and go, so a frame's drawing never scans every object.
/// </summary>
public sealed class RenderRegistry : IComponentObserver
{
    private readonly List<Renderer2D> renderers = [];
    private readonly List<UI.Canvas> canvases = [];
    private readonly List<Camera> cameras = [];
    private long nextSequence;

    /// <summary>Registers with the runtime; components alive already are picked up at once.</summary>
    public RenderRegistry(Runtime runtime) => runtime.AddObserver(this);

    public IReadOnlyList<Renderer2D> Renderers => renderers;

    public IReadOnlyList<UI.Canvas> Canvases => canvases;

    /// <summary>Grows whenever a renderer comes or goes, so drawing knows when to rebuild its order.</summary>
    public int RendererVersion { get; private set; }

    public void ComponentAdded(Component component)
    {
        switch (component)
        {
            case Renderer2D r:
                r.DrawSequence = nextSequence++;
                renderers.Add(r);
                RendererVersion++;
                break;
            case UI.Canvas c:
                canvases.Add(c);
                break;
            case Camera cam:
                cameras.Add(cam);
                break;
        }
    }

    public void ComponentRemoved(Component component)
    {
        switch (component)
        {
            case Renderer2D r:
                renderers.Remove(r);
                RendererVersion++;
                break;
            case UI.Canvas c:
                canvases.Remove(c);
                break;
            case Camera cam:
                cameras.Remove(cam);
                break;
        }
    }

    /// <summary>The first active camera tagged "MainCamera", else the first active camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                if (!cam.IsActiveAndEnabled) continue;
                if (cam.GameObject.Tag == Camera.MainCameraTag) return cam;
                first ??= cam;
            }

            return first;
        }
    }
}
