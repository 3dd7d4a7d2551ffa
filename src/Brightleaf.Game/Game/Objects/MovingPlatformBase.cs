using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// What every moving platform shares: it waits until the camera comes near, then starts
/// its kind's motion; each physics step runs the kind's turning rules.
/// </summary>
public abstract partial class MovingPlatformBase : Component, IPlatformFeetListener
{
    /// <summary>A platform starts moving once the camera is this many camera widths away or closer.</summary>
    public const float StartRangeInCameraWidths = 0.75f;

    private bool collidesWithPlayer;
    private Rigidbody2D? playerRigid;
    private GameObject? player;
    public Rigidbody2D? rigid;
    public bool goUp = true;
    public bool goRight = true;
    private float lastXPos;
    private bool started;

    private PlayerController? playerController;
    private Transform? cameraTransform;

    public override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        lastXPos = Transform.Position.X;

        // The player's trigger children carry its tag too; the root with the controller is the player.
        var tagged = Runtime.FindWithTag(GameTags.Player);
        playerController = tagged?.GetComponentInParent<PlayerController>();
        player = playerController?.GameObject ?? tagged;
        playerRigid = player?.GetComponent<Rigidbody2D>();
        Init();
    }

    public override void FixedUpdate()
    {
        update();
        if (started || !IsCameraNear()) return;
        StartMovement();
        started = true;
    }

    /// <summary>The kind's turning rules, every physics step.</summary>
    protected virtual void update()
    {
    }

    /// <summary>Called once on start, after the common fields are taken.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Called once, when the camera first comes near.</summary>
    protected virtual void StartMovement()
    {
    }

    public bool Started() => started;

    public void setStarted() => started = true;

    private bool IsCameraNear()
    {
        if (cameraTransform is null || !cameraTransform.GameObject.IsAlive)
            cameraTransform = Camera.MainOf(Runtime)?.Transform;
        if (cameraTransform is null) return false;
        var distance = MathF.Abs(Transform.Position.X - cameraTransform.Position.X);
        return distance <= StartRangeInCameraWidths * GameManager.Instance.cameraWidth;
    }
}
