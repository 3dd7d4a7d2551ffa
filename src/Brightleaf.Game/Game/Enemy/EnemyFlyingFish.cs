using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Lies in wait where it was placed and leaps when the player comes within
/// <see cref="AttackRange"/> units sideways: up to 0.75 of the orthographic size (with its
/// sound), a pause of <see cref="delayGoDown"/> seconds at the top, down again, and
/// <see cref="CooldownSeconds"/> before it can leap again. Leg times are seconds per unit of
/// height, so a higher leap takes longer. It watches for the player from the start,
/// awake or not.
/// </summary>
public sealed class EnemyFlyingFish : Component
{
    public const float AttackRange = 4f;
    public const float CooldownSeconds = 2f;
    public const float TopInOrthographicSizes = 0.75f;

    public float delayGoDown = 3.0f;
    public float moveSpeedUp = 2.0f;
    public float moveSpeedDown = 1.0f;
    public bool started;
    public EnemyControllerBase? baseScript;
    public SpriteRenderer? render;
    public float initY;
    public float moveTo;
    public float timeUp;
    public float timeDown;
    public bool canAttack = true;

    private Tween? upLeg;
    private Tween? downLeg;
    private readonly Action moveDownCall;
    private readonly Action resetCall;
    private readonly Action enableAttackCall;

    public EnemyFlyingFish()
    {
        moveDownCall = moveDown;
        resetCall = reset;
        enableAttackCall = enableAttack;
    }

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        render = GetComponent<SpriteRenderer>();
        moveTo = TopInOrthographicSizes * EnemyRoute.OrthographicSize(Runtime);
        initY = Transform.Position.Y;
        var height = MathF.Abs(initY - moveTo);
        timeUp = height * moveSpeedUp;
        timeDown = height * moveSpeedDown;
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || started || !canAttack) return;
        // A beaten fish lies still: a leap would lift it out of its death.
        if (baseScript is null || baseScript.isDead()) return;
        if (GameManager.Instance.player is not { IsAlive: true } player) return;
        if (MathF.Abs(Transform.Position.X - player.Transform.Position.X) > AttackRange) return;
        canAttack = false;
        started = true;
        moveUp();
    }

    public void moveUp()
    {
        GameManager.Instance.MusicManager?.PlayFlyingFishSound();
        EnemyRoute.MoveY(GameObject, moveTo, timeUp, 0f, moveDownCall, ref upLeg);
    }

    public void moveDown() => EnemyRoute.MoveY(GameObject, initY, timeDown, delayGoDown, resetCall, ref downLeg);

    /// <summary>Back in the water; ready again after the cool-down, even with the player still close.</summary>
    public void reset()
    {
        started = false;
        Invoke(enableAttackCall, CooldownSeconds);
    }

    public void enableAttack() => canAttack = true;
}
