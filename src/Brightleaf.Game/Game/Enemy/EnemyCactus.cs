using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The cactus hides in the ground and rises out of it, stays up, sinks and waits hidden
/// again. It never starts to rise while the player stands within 3 units of it
/// horizontally, so walking up to it is safe and standing over it is too.
/// </summary>
public sealed class EnemyCactus : Component
{
    public const float SafeDistance = 3f;
    public const string MoveTweenName = "cactusMove";

    public float moveYDistance = 5.0f;
    public float moveTime = 1.5f;
    public float moveDelay = 3.0f;
    public float initY;
    public float moveToY;
    public EnemyControllerBase? baseScript;
    public bool firstStart;

    private readonly Action startMovementCall;
    private readonly Action moveUpCall;
    private readonly Action moveBackCall;
    private Tween? rise;
    private Tween? sink;

    public EnemyCactus()
    {
        startMovementCall = startMovement;
        moveUpCall = moveUp;
        moveBackCall = moveBack;
    }

    public override void Start()
    {
        initY = Transform.Position.Y;
        moveToY = initY + moveYDistance;
        baseScript = GetComponent<EnemyControllerBase>();
        if (baseScript is null)
        {
            Log.Error($"Cactus '{Name}' needs an enemy component; it stays hidden.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || firstStart || baseScript is null || !baseScript.started) return;
        firstStart = true;

        // A small random wait, so cacti placed together do not rise in step.
        Invoke(startMovementCall, (Runtime.Random.Value + 0.01f) * 0.5f);
    }

    public void startMovement()
    {
        if (baseScript is null || baseScript.isDead()) return;
        Invoke(moveUpCall, moveDelay);
    }

    /// <summary>After a wait: rises, or waits again while the player is near.</summary>
    public void moveUp()
    {
        if (baseScript is null || baseScript.isDead()) return;
        if (PlayerIsNear())
        {
            Invoke(moveUpCall, moveDelay);
            return;
        }

        Tween.MoveToY(GameObject, moveToY, moveTime, ref rise).Named(MoveTweenName).Ease(Ease.Linear).OnComplete(moveBackCall);
    }

    public void moveBack()
    {
        Tween.MoveToY(GameObject, initY, moveTime, ref sink).Named(MoveTweenName).Delay(moveDelay).Ease(Ease.Linear).OnComplete(startMovementCall);
    }

    private bool PlayerIsNear()
    {
        var player = GameManager.Instance.player;
        if (player is null || !player.IsAlive) return false;
        return MathF.Abs(player.Transform.Position.X - Transform.Position.X) <= SafeDistance;
    }
}
