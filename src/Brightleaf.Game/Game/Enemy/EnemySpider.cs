using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Hangs on its thread and climbs from where it was placed to 0.75 of the orthographic size
/// and back, <see cref="time"/> seconds a leg; the first climb comes at once, later ones
/// after resting <see cref="delay"/> seconds at the bottom. Down to one life (a stomp, or
/// its thread cut) it lets go: the thread goes and it drops as a falling body.
/// </summary>
public sealed class EnemySpider : Component
{
    /// <summary>A fresh spider shuttles only with at least this many lives.</summary>
    public const int LivesToHang = 2;

    public float delay = 3.0f;
    public GameObject? spiderWeb;
    public float time = 2.0f;
    public bool started;
    public EnemyControllerBase? baseScript;
    public SpriteRenderer? render;
    public float initY;
    public float moveTo;
    public float delayInit;
    public bool disabledWeb;

    private Tween? upLeg;
    private Tween? downLeg;
    private readonly Action moveUpCall;
    private readonly Action moveDownCall;
    private Rigidbody2D? body;

    public EnemySpider()
    {
        moveUpCall = moveUp;
        moveDownCall = moveDown;
    }

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        render = GetComponent<SpriteRenderer>();
        body = GetComponent<Rigidbody2D>();
        // Each spider keeps its own pace, so two side by side drift apart.
        time = 1f + Runtime.Random.Range(1f, 2f);
        initY = Transform.Position.Y;
        moveTo = 0.75f * EnemyRoute.OrthographicSize(Runtime);
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null) return;

        // Before waking too: a spider down to one life never hangs.
        if (!disabledWeb && baseScript.lifes <= 1)
        {
            LetGo();
            return;
        }

        if (started || disabledWeb || !baseScript.started || baseScript.lifes < LivesToHang) return;
        started = true;
        moveUp();
    }

    public void moveUp()
    {
        EnemyRoute.MoveY(GameObject, moveTo, time, delayInit, moveDownCall, ref upLeg);
        delayInit = delay;
    }

    public void moveDown() => EnemyRoute.MoveY(GameObject, initY, time, 0f, moveUpCall, ref downLeg);

    /// <summary>The thread goes, the climb stops and the spider falls under gravity.</summary>
    private void LetGo()
    {
        disabledWeb = true;
        if (spiderWeb is { IsAlive: true }) spiderWeb.SetActive(false);
        Tween.StopAll(GameObject);
        if (body is null) return;
        body.BodyType = RigidbodyType2D.Dynamic;
        // A hanging spider has no gravity of its own; without it, it would float where it let go.
        body.GravityScale = 1f;
    }
}
