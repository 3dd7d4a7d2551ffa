using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The octopus sinks slowly with its arms spread, then squeezes them and shoots up toward
/// the player. It thrusts again once it has sunk a little while still below the player,
/// and always when it has sunk far below the screen.
/// </summary>
public sealed class EnemyOctopus : Component
{
    public const float SinkDamping = 0.9f;
    public const float SinkBeforeNextThrust = 1.5625f;
    public const float ThrustSpeed = 21f;
    public const float MaxSideSpeed = 11f;
    public const float SideSpeedReach = 7.8125f;
    public const float DriftSpeed = 0.000001f;
    public const float HeightLimitInHalfViews = 0.75f;

    public Sprite? spr1;
    public Sprite? spr2;
    public EnemyControllerBase? baseScript;
    public Rigidbody2D? rigid;
    public SpriteRenderer? render;
    public bool started;
    public bool canJump = true;
    public float posFall;
    public GameObject? player;

    private float orthographicSize = Camera.DefaultOrthographicSize;

    public override void Start()
    {
        baseScript = GetComponent<EnemyControllerBase>();
        rigid = GetComponent<Rigidbody2D>();
        render = GetComponent<SpriteRenderer>();
        player = GameManager.Instance.player;
        if (Camera.MainOf(Runtime) is { } camera) orthographicSize = camera.OrthographicSize;
        if (baseScript is null || rigid is null || render is null)
        {
            Log.Error($"Octopus '{Name}' needs an enemy component, a physics body and a sprite renderer; it stays still.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || rigid is null || baseScript.isDead() || !baseScript.started) return;
        if (player is null || !player.IsAlive) player = GameManager.Instance.player;
        if (!started)
        {
            start();
            return;
        }

        var velocity = rigid.Velocity;
        var y = getY();
        if (velocity.Y < 0f)
        {
            if (getCurrentTileIndex() != 0)
            {
                posFall = y;
                setCurrentTileIndex(0);
            }

            // Sinking is damped every frame; the tiny sideways drift keeps the facing.
            rigid.Velocity = new Vector2(isFlippedHorizontal() ? DriftSpeed : -DriftSpeed, velocity.Y * SinkDamping);
            if (posFall - y > SinkBeforeNextThrust) canJump = true;
        }

        if (player is null) return;
        var target = player.Transform.Position;
        var limit = HeightLimitInHalfViews * orthographicSize;
        var chase = y < target.Y && y < limit && canJump;
        var lost = y < -limit;
        if (!(chase || lost) || GameManager.Instance.playerController is { exitedBonus: true }) return;

        var side = MathF.Min(MathF.Abs(target.X - Transform.Position.X), SideSpeedReach) * MaxSideSpeed / SideSpeedReach;
        if (Transform.Position.X > target.X) side = -side;
        rigid.Velocity = new Vector2(side, ThrustSpeed);
        setCurrentTileIndex(1);
        canJump = false;
    }

    /// <summary>The first active frame: from here the octopus is a falling body.</summary>
    public void start()
    {
        started = true;
        if (rigid is not null) rigid.BodyType = RigidbodyType2D.Dynamic;
    }

    public float getY() => Transform.Position.Y;

    /// <summary>0 while the sinking frame shows, 1 for the thrust.</summary>
    public int getCurrentTileIndex() => render is not null && spr2 is not null && render.Sprite == spr2 ? 1 : 0;

    public void setCurrentTileIndex(int index)
    {
        if (render is not null) render.Sprite = index == 0 ? spr1 : spr2;
    }

    public bool isFlippedHorizontal() => GameManager.Instance.playerController?.isFlipped() ?? false;

    public float pixelsToUnit(float pixels) => pixels * 0.03125f;
}
