using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The jumping boss: from 1.5 s after it wakes and then every 4.5 s it crouches for half a
/// second and leaps toward where it faces; after landing it walks on at its jump speed,
/// turned by walls and markers, until the next crouch. Its feet trigger
/// (<see cref="EnemyBossTrigger"/>) reports the landings.
/// </summary>
public sealed class EnemyBoss2 : Component
{
    /// <summary>Seconds from waking to the first crouch.</summary>
    public const float FirstJumpDelay = 1.5f;

    /// <summary>Seconds from one crouch to the next.</summary>
    public const float JumpPeriod = 4.5f;

    /// <summary>Seconds it crouches before it leaps.</summary>
    public const float CrouchSeconds = 0.5f;

    public float xVel = 10f;
    public float yVel = 10f;
    public Sprite[] jumpSprites = [];
    public Rigidbody2D? rigid;
    public SpriteRenderer? render;
    public bool started;
    public EnemyControllerBase? baseScript;
    public AudioClip? jumpClip;
    public AudioClip? fightClip;
    public AudioClip? groundClip;

    private AudioSource? audioSource;
    private readonly Action jumpCall;
    private readonly Action addVelocityCall;

    public EnemyBoss2()
    {
        jumpCall = Jump;
        addVelocityCall = AddVelocity;
    }

    public override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        rigid = GetComponent<Rigidbody2D>();
        baseScript = GetComponent<EnemyControllerBase>();
        audioSource = GetComponent<AudioSource>();
        if (baseScript is null || rigid is null || render is null || jumpSprites.Length == 0)
        {
            Log.Error($"Jumping boss '{Name}' needs the enemy behaviour, a body, a renderer and its jump frames; it will not jump.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || !baseScript.started) return;
        if (baseScript.isDead())
        {
            CancelInvoke();
            return;
        }

        if (started) return;
        started = true;
        InvokeRepeating(jumpCall, FirstJumpDelay, JumpPeriod);
    }

    /// <summary>The crouch: it stops, holds still on its crouch frame and leaps half a second later.</summary>
    public void Jump()
    {
        if (baseScript is null || rigid is null || render is null) return;
        audioSource?.Stop();
        Music?.PlayClip(fightClip);
        baseScript.CancelInvoke();
        rigid.Velocity = Vector2.Zero;
        baseScript.paused = true;
        render.Sprite = jumpSprites[0];
        Invoke(addVelocityCall, CrouchSeconds);
    }

    /// <summary>The leap toward where it faces; it walks at the jump's speed from here on.</summary>
    public void AddVelocity()
    {
        if (baseScript is null || rigid is null || render is null) return;
        Music?.PlayClip(jumpClip);
        baseScript.paused = false;
        rigid.Velocity = new Vector2(render.FlipX ? xVel : -xVel, yVel);
        baseScript.movementVelocity = xVel;
        if (jumpSprites.Length > 1) render.Sprite = jumpSprites[1];
    }

    /// <summary>A landing: the thud, its growl, and the walk animation again.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        // A boss beaten in the air lands on its death frames; the walk must not start again.
        if (!started || baseScript is null || baseScript.isDead() || !other.CompareTag(LevelTagPhysics)) return;
        Music?.PlayClip(groundClip);
        audioSource?.Play();
        baseScript.CancelInvoke();
        baseScript.WalkAnimation();
    }

    private const string LevelTagPhysics = "Physics";

    private static Game.Utils.GameMusicManager? Music => GameManager.Instance.MusicManager;
}
