using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The centre of an orbiting group: sets its four platforms going when the camera comes within one width.</summary>
public sealed class PlatformQuad : Component
{
    private GameObject? player;
    public GameObject[] smalls = [];
    private bool started;

    private Transform? cameraTransform;

    public bool Started => started;

    public GameObject? Player => player;

    public override void Start() => player = Runtime.FindWithTag(GameTags.Player);

    public override void Update()
    {
        if (Runtime.Time.TimeScale == 0f || started) return;
        if (!CameraWithinOneWidth(Runtime, Transform, ref cameraTransform)) return;
        started = true;
        foreach (var small in smalls) small?.GetComponent<Moving_Platform_Big>()?.StartRotation();
    }

    /// <summary>True when the main camera is less than one camera width away horizontally.</summary>
    internal static bool CameraWithinOneWidth(Runtime runtime, Transform own, ref Transform? cameraTransform)
    {
        if (cameraTransform is null || !cameraTransform.GameObject.IsAlive)
            cameraTransform = Camera.MainOf(runtime)?.Transform;
        if (cameraTransform is null) return false;
        return MathF.Abs(own.Position.X - cameraTransform.Position.X) < GameManager.Instance.cameraWidth;
    }
}
