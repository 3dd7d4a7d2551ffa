using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Leaps out of the depths: waits below the screen (−1.25 of the orthographic size), shoots
/// up to 0.75 of it in a second, falls back upside down in a second and waits
/// <see cref="delay"/> seconds before the next leap. The first leap comes within a second
/// of waking, so fireballs side by side do not rise as one.
/// </summary>
public sealed class EnemyFireball : Component
{
    public const float LegSeconds = 1f;
    public const float WaitBelowInOrthographicSizes = -1.25f;
    public const float TopInOrthographicSizes = 0.75f;

    public float delay = 2.0f;
    public bool started;
    public EnemyControllerBase? baseScript;
    public SpriteRenderer? render;
    public float initY;
    public float moveTo;
    public float delayInit;

    private Tween? upLeg;
    private Tween? downLeg;
    private readonly Action moveUpCall;
    private readonly Action moveDownCall;

    public EnemyFireball()
    {
        moveUpCall = moveUp;
        moveDownCall = moveDown;
    }

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        render = GetComponent<SpriteRenderer>();
        var size = EnemyRoute.OrthographicSize(Runtime);
        initY = WaitBelowInOrthographicSizes * size;
        moveTo = TopInOrthographicSizes * size;
        Transform.Position = new Vector3(Transform.Position.X, initY, 0f);
        delayInit = Runtime.Random.Range(0f, 1f);
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || started || !baseScript.started) return;
        started = true;
        moveUp();
    }

    public void moveUp()
    {
        if (render is not null) render.FlipY = false;
        EnemyRoute.MoveY(GameObject, moveTo, LegSeconds, delayInit, moveDownCall, ref upLeg);
        delayInit = delay;
    }

    public void moveDown()
    {
        if (render is not null) render.FlipY = true;
        EnemyRoute.MoveY(GameObject, initY, LegSeconds, 0f, moveUpCall, ref downLeg);
    }
}
