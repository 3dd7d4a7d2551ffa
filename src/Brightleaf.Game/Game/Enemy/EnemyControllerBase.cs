using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// What every enemy shares: lives, walking and turning, the walk and shot animations,
/// the resting and sliding shell, blinking, the deaths and their score. Enemy kinds and
/// bosses sit beside it on the same object and drive it through its fields and operations.
/// </summary>
public sealed partial class EnemyControllerBase : Component
{
    public float movementVelocity = 3.5f;
    public float animationSpeed = 0.05f;
    public float waitSecondsToAnimateDie = 1.0f;
    public float dieFadeOutDuration = 1.0f;
    public float adjustYPos;
    public float movemeneDelay;
    public int lifes = 1;
    public bool collidesWithOtherEnemies = true;
    public bool animateWhenDecreaseLife;
    public bool decreaseLifeWhenCollidedWithPlayer;
    public bool dontDestroyWhenDie;
    public bool isKillable = true;
    public bool isKillableByStomp = true;
    public bool isKillableByBullet = true;
    public bool isKillableWhenPlayerProtectedByStar = true;
    /// <summary>
    /// Gates the turn at standstill in FixedUpdate; BeginWalk starts the walk without reading it.
    /// </summary>
    public bool startWalkAfterCreate = true;
    public bool isBoss;
    public bool firstBulletKill = true;
    /// <summary>
    /// DieFlipVertical tests this too, so it also shapes deaths by shells, traps and block hits.
    /// </summary>
    public bool flipAfterDieByBullet = true;
    public bool DestroyImmediatelyAfterDie;
    public bool canSlide;
    /// <summary>
    /// At 0 no rest happens, because DecreaseLife tests for death first. With 3 lives and a value
    /// of 1, the second hit rests the enemy.
    /// </summary>
    public int pauseEnemyWhenLifesCount;
    public bool isKinematic;
    public bool canShot;
    public int shotCount = 1;
    public int shotOnFrame = -1;
    public bool fallDownAfterDie;
    /// <summary>
    /// Below 1, WalkAnimation starts no shooting turn, even with canShot set.
    /// </summary>
    public int shotEveryLoopCount = -1;
    public Vector2 spawnBulletAtPosition;
    public Sprite[] walkSprites = [];
    public Sprite[] dieSprites = [];
    public Sprite[] ShotSprites = [];
    public Func<GameObject>? BulletTemplate;
    public bool isWalkable;
    public int walkLoopsCount;
    public bool started;
    public float slideVelocity = 19.0f;
    public float increaseLifeTime = 5.0f;
    public Rigidbody2D rigid = null!;
    public SpriteRenderer render = null!;
    public Animator? animator;
    public BoxCollider2D coll = null!;
    public int currentFrame;
    public bool isSliding;
    /// <summary>
    /// While true, standstill does not turn the enemy and trigger entries are ignored, but bullets
    /// still hit.
    /// </summary>
    public bool paused;
    public bool isProtected;
    public int shotCountDone;

    // Scheduled operations and tween call-backs made once, so rescheduling them and starting
    // tweens makes no garbage.
    private readonly Action beginWalkCall;
    private readonly Action resumeMovementCall;
    private readonly Action walkAnimationCall;
    private readonly Action shotAnimationCall;
    private readonly Action instatiateBulletCall;
    private readonly Action disableEnemyCall;
    private readonly Action<int> decreaseLifeCall;

    public EnemyControllerBase()
    {
        beginWalkCall = BeginWalk;
        resumeMovementCall = ResumeMovement;
        walkAnimationCall = WalkAnimation;
        shotAnimationCall = ShotAnimation;
        instatiateBulletCall = InstatiateBullet;
        disableEnemyCall = DisableEnemy;
        decreaseLifeCall = DecreaseLifeAnimation;
    }

    public override void Awake() => EnemyLayers.Configure(Runtime.Physics);

    public override void Start()
    {
        rigid = GetComponent<Rigidbody2D>()!;
        render = GetComponent<SpriteRenderer>()!;
        animator = GetComponent<Animator>();
        coll = GetComponent<BoxCollider2D>()!;
        if (!HasItsParts()) return;
        // Decided once here, so walkSprites must be filled before Start runs.
        isWalkable = walkSprites.Length >= 1;
        if (isKinematic) rigid.IsKinematic = true;
        // Holds until StartWalk sets a sideways speed or Slide sends the shell off.
        paused = true;
        if (canShot && ShotSprites.Length == 0)
        {
            Engine.Diagnostics.Log.Error($"Enemy '{Name}' is set to shoot but has no shot frames; it will not shoot.");
            canShot = false;
        }

        // A negative value means the last frame: with 4 shot frames, the bullet is scheduled when
        // frame 3 shows.
        if (canShot && shotOnFrame < 0) shotOnFrame = ShotSprites.Length - 1;
    }

    public bool GetSliding() => isSliding;

    public bool isPaused() => paused;

    public void setPaused(bool pause) => paused = pause;

    public bool GetProtected() => isProtected;

    public bool Started() => started;

    public bool isDead() => lifes < 1;

    /// <summary>Mirrored means facing right.</summary>
    public bool isFlipped() => render.FlipX;

    /// <summary>An enemy built without its body, renderer or collider is switched off rather than left to fail every step.</summary>
    private bool HasItsParts()
    {
        if (rigid is not null && render is not null && coll is not null) return true;
        Engine.Diagnostics.Log.Error($"Enemy '{Name}' needs a physics body, a sprite renderer and a box collider; it is switched off.");
        // EnemyTriggerController calls TriggerEnter2D directly, which Enabled does not stop; the
        // pause makes that method return early.
        paused = true;
        Enabled = false;
        return false;
    }
}
