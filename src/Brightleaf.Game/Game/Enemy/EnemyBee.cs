using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Hovers straight up and down: from where it was placed up by <see cref="moveDistance"/>
/// and back, each leg <see cref="delay"/> seconds, from the first frame after it wakes until
/// it dies. The vertical bird is the same flier with a longer, quicker climb.
/// </summary>
public sealed class EnemyBee : Component
{
    public float delay = 3.0f;
    public float moveDistance = 1.0f;
    public float moveTo;
    public bool started;
    public EnemyControllerBase? baseScript;
    public float initY;

    // Made once, so a leg's completion schedules the next without making garbage.
    private Tween? upLeg;
    private Tween? downLeg;
    private readonly Action moveUpCall;
    private readonly Action moveDownCall;
    private bool stopped;

    public EnemyBee()
    {
        moveUpCall = moveUp;
        moveDownCall = moveDown;
    }

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        initY = Transform.Position.Y;
        moveTo = initY + moveDistance;
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null) return;
        if (baseScript.isDead())
        {
            // Once: stopping every frame would also stop the fade-out that removes the body.
            if (!stopped) Tween.StopAll(GameObject);
            stopped = true;
            return;
        }

        if (started || !baseScript.started) return;
        started = true;
        moveUp();
    }

    public void moveUp() => EnemyRoute.MoveY(GameObject, moveTo, delay, 0f, moveDownCall, ref upLeg);

    public void moveDown() => EnemyRoute.MoveY(GameObject, initY, delay, 0f, moveUpCall, ref downLeg);
}
