using System.Collections;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The ghost sleeps until the camera comes near, then drops down to the player's height,
/// pauses a moment with a moan and sweeps away to the left through everything. It keeps
/// dropping while the player falls, so jumping down does not shake it off. The drop is a
/// step per displayed frame.
/// </summary>
public sealed class EnemyGhost : Component
{
    public const float DropPerFrame = 0.32f;
    public const float AboveThePlayer = 1.5f;
    public const float AttackPause = 0.5f;

    // A wait of fixed length, shared: the sequence that yields it makes no new one.
    private static readonly WaitForSeconds AttackPauseWait = new(AttackPause);
    public const float SweepDistance = 62f;
    public const float SweepSeconds = 4f;

    public float startWhenDistance = 400f;
    public bool started;
    public EnemyControllerBase? baseScript;
    public bool startedAttack;

    private readonly Action disableEnemyCall;
    private Camera? camera;

    public EnemyGhost() => disableEnemyCall = DisableEnemy;

    public override void Start()
    {
        baseScript = GetComponent<EnemyControllerBase>();
        if (baseScript is null)
        {
            Log.Error($"Ghost '{Name}' needs an enemy component; it stays asleep.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null) return;
        if (!started)
        {
            if (!baseScript.isDead() && CameraX() is { } cameraX && Transform.Position.X - cameraX < startWhenDistance) started = true;
            return;
        }

        if (startedAttack) return;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y - DropPerFrame, Z = 0f };

        var player = GameManager.Instance.player;
        if (player is null || !player.IsAlive) return;
        var falling = GameManager.Instance.playerController is { } controller && controller.GetYVelocity() < 0f;
        if (Transform.Position.Y < player.Transform.Position.Y + AboveThePlayer && !falling)
        {
            startedAttack = true;
            if (!baseScript.isDead()) StartCoroutine(startAttack());
        }
    }

    public IEnumerator startAttack()
    {
        yield return AttackPauseWait;
        if (baseScript is null || baseScript.isDead()) yield break;
        if (EnemySoundRange.Contains(this)) GameManager.Instance.MusicManager?.PlayGhostSound();
        Tween.MoveToX(GameObject, Transform.Position.X - SweepDistance, SweepSeconds).Ease(Ease.Linear).OnComplete(disableEnemyCall);
    }

    /// <summary>Gone at the end of its sweep.</summary>
    public void DisableEnemy()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    private float? CameraX()
    {
        if (camera is null || !camera.GameObject.IsAlive) camera = Camera.MainOf(Runtime);
        return camera?.Transform.Position.X;
    }
}
