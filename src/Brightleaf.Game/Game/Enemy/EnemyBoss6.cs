using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The flying boss: it hovers 4 s where it was placed, swoops 21.875 units to the left
/// along a U-shaped dive 10.9375 deep in 2 s, hovers 4 s and swoops back, for as long as
/// it lives. It faces the way it flies.
/// </summary>
public sealed class EnemyBoss6 : Component
{
    /// <summary>Seconds it hovers before each swoop.</summary>
    public const float HoverSeconds = 4f;

    /// <summary>Seconds a swoop takes.</summary>
    public const float SwoopSeconds = 2f;

    public bool started;
    public EnemyControllerBase? baseScript;
    public Vector3[] path1 = [];
    public Vector3[] path2 = [];
    public AudioClip? clip;

    // The dive in the art's pixels (32 to a unit): out and down to the bottom, then up again.
    private static readonly (float X, float Y)[] DivePixels =
    [
        (0f, 0f), (-50f, -100f), (-100f, -200f), (-200f, -300f), (-350f, -350f),
        (-500f, -300f), (-600f, -200f), (-650f, -100f), (-700f, 0f),
    ];

    private readonly Action moveLeftCall;
    private readonly Action moveRightCall;
    private readonly Action playSoundCall;

    // Each way keeps its own tween and sets it up again, so swooping makes no garbage.
    private Tween? outward;
    private Tween? back;

    public EnemyBoss6()
    {
        moveLeftCall = moveLeft;
        moveRightCall = moveRight;
        playSoundCall = PlaySound;
    }

    public override void Start()
    {
        baseScript = GetComponent<EnemyControllerBase>();
        if (baseScript is null)
        {
            Log.Error($"Flying boss '{Name}' has no enemy behaviour; it will not fly.");
            Enabled = false;
            return;
        }

        var p = Transform.Position;
        path1 = new Vector3[DivePixels.Length];
        path2 = new Vector3[DivePixels.Length];
        for (var i = 0; i < DivePixels.Length; i++)
        {
            path1[i] = new Vector3(p.X + pixelsToUnit(DivePixels[i].X), p.Y + pixelsToUnit(DivePixels[i].Y), 0f);
        }

        for (var i = 0; i < path1.Length; i++) path2[i] = path1[path1.Length - 1 - i];
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null) return;
        if (!started)
        {
            if (!baseScript.started) return;
            started = true;
            baseScript.Flip();
            moveLeft();
            return;
        }

        if (baseScript.isDead()) Tween.StopAll(GameObject);
    }

    /// <summary>Turns to the left and, after hovering, swoops along the outward dive.</summary>
    public void moveLeft() => Swoop(path1, moveRightCall, ref outward);

    /// <summary>Turns to the right and, after hovering, swoops back.</summary>
    public void moveRight() => Swoop(path2, moveLeftCall, ref back);

    public void PlaySound() => GameManager.Instance.MusicManager?.PlayClip(clip);

    public static float pixelsToUnit(float pixels) => pixels * 0.03125f;

    private void Swoop(Vector3[] path, Action then, ref Tween? leg)
    {
        baseScript?.Flip();
        Tween.MovePath(GameObject, path, SwoopSeconds, fromCurrentPosition: false, ref leg)
            .Ease(Ease.Linear)
            .Delay(HoverSeconds)
            .OnStart(playSoundCall)
            .OnComplete(then);
    }
}
