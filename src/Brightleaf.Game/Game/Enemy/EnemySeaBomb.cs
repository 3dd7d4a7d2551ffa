using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A mine bobbing in the water: up by <see cref="moveDistance"/> and back, a second each
/// way, once it has woken. The first frame it is found beaten it stops and goes off with
/// the explosion sound; its death frames are the burst.
/// </summary>
public sealed class EnemySeaBomb : Component
{
    public const float LegSeconds = 1f;

    public float moveDistance = 1.0f;
    public bool started;
    public EnemyControllerBase? baseScript;
    public SpriteRenderer? render;
    public float initY;
    public float moveTo;
    public bool stoped;

    private Tween? upLeg;
    private Tween? downLeg;
    private readonly Action moveUpCall;
    private readonly Action moveDownCall;

    public EnemySeaBomb()
    {
        moveUpCall = moveUp;
        moveDownCall = moveDown;
    }

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        render = GetComponent<SpriteRenderer>();
        initY = Transform.Position.Y;
        moveTo = initY + moveDistance;
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || stoped) return;
        if (baseScript.isDead())
        {
            stoped = true;
            Tween.StopAll(GameObject);
            GameManager.Instance.MusicManager?.PlayExplosionSound();
            return;
        }

        if (started || !baseScript.started) return;
        started = true;
        moveUp();
    }

    public void moveUp() => EnemyRoute.MoveY(GameObject, moveTo, LegSeconds, 0f, moveDownCall, ref upLeg);

    public void moveDown() => EnemyRoute.MoveY(GameObject, initY, LegSeconds, 0f, moveUpCall, ref downLeg);
}
