using Brightleaf.Engine;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The main object of a descending column: sets the column's platforms sinking when the
/// camera comes within one width, and knows which platform is at the top of the stack.
/// </summary>
public sealed class MovingPlatformVerticalMultiMain : Component
{
    private GameObject? player;
    public GameObject[] smalls = [];
    private bool started;
    public GameObject? last;

    private Transform? cameraTransform;

    public bool Started => started;

    public GameObject? Player => player;

    public override void Start() => player = Runtime.FindWithTag(GameTags.Player);

    public override void Update()
    {
        if (Runtime.Time.TimeScale == 0f || started) return;
        if (!PlatformQuad.CameraWithinOneWidth(Runtime, Transform, ref cameraTransform)) return;
        started = true;
        foreach (var small in smalls) small?.GetComponent<MovingPlatformVerticalMultiSub>()?.startGoDown();
    }
}
