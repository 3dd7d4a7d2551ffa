using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The frog: after waking it walks like any enemy until its first leap 3 s later, then
/// leaps every 3 s the way it faces and sits still between leaps, blinking. Its feet
/// trigger (<see cref="EnemyFrogTrigger"/>) reports the landing.
/// </summary>
public sealed class EnemyFrog : Component
{
    public const float JumpEverySeconds = 3f;
    public const float JumpFrameSeconds = 0.2f;
    public const string GroundTag = "Physics";

    public float xVel = 10f;
    public float yVel = 10f;
    public Sprite[] jumpSprites = [];
    public Rigidbody2D? rigid;
    public SpriteRenderer? render;
    public bool started;
    public EnemyControllerBase? baseScript;

    private readonly Action jumpCall;
    private readonly Action jumpFrameCall;
    private int jumpFrame;

    public EnemyFrog()
    {
        jumpCall = Jump;
        jumpFrameCall = ShowJumpFrame;
    }

    public override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        rigid = GetComponent<Rigidbody2D>();
        baseScript = GetComponent<EnemyControllerBase>();
        if (baseScript is null || rigid is null || render is null)
        {
            Log.Error($"Frog '{Name}' needs an enemy component, a physics body and a sprite renderer; it will not jump.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || !baseScript.started) return;
        if (baseScript.lifes <= 0) CancelInvoke();
        if (started) return;
        started = true;
        InvokeRepeating(jumpCall, JumpEverySeconds, JumpEverySeconds);
    }

    /// <summary>
    /// Sitting on a moving platform the frog goes along with it sideways (the physics
    /// carries riders up and down only), so a frog placed on one keeps its seat.
    /// </summary>
    public override void FixedUpdate()
    {
        if (!started || baseScript is null || rigid is null || !baseScript.paused || baseScript.isDead()) return;
        if (rigid.Support?.AttachedRigidbody is { BodyType: RigidbodyType2D.Kinematic } platform)
            rigid.Velocity = new Vector2(platform.Velocity.X, rigid.Velocity.Y);
    }

    /// <summary>Leaps the way the frog faces; a turn in the air (a wall) keeps the leap's speed.</summary>
    public void Jump()
    {
        if (baseScript is null || rigid is null || render is null || baseScript.isDead()) return;
        baseScript.paused = false;
        rigid.Velocity = new Vector2(render.FlipX ? xVel : -xVel, yVel);
        baseScript.movementVelocity = xVel;
        baseScript.CancelInvoke();
        CancelInvoke(jumpFrameCall);
        jumpFrame = 0;
        ShowJumpFrame();
    }

    /// <summary>Landing on level ground: sit still and idle until the next leap.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(GroundTag) || !started || baseScript is null || rigid is null || baseScript.isDead()) return;
        baseScript.movementVelocity = 0f;
        rigid.Velocity = Vector2.Zero;
        baseScript.paused = true;
        baseScript.CancelInvoke();

        // The leap's frames must not run on over the idle frames.
        CancelInvoke(jumpFrameCall);
        baseScript.WalkAnimation();
    }

    /// <summary>The leap's frames in order, one every 0.2 s, each step scheduling the next.</summary>
    private void ShowJumpFrame()
    {
        if (render is null || jumpFrame >= jumpSprites.Length) return;
        render.Sprite = jumpSprites[jumpFrame++];
        if (jumpFrame < jumpSprites.Length) Invoke(jumpFrameCall, JumpFrameSeconds);
    }
}
