using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>Waking when the camera comes near, turning at standstill and removal below the level.</summary>
public sealed partial class EnemyControllerBase
{
    /// <summary>Enemies wake within this share of the camera's width, measured horizontally.</summary>
    public const float ActivationRangeInCameraWidths = 0.55f;

    /// <summary>Anything at or below this height has fallen out of the level.</summary>
    public const float RemoveBelowY = -14f;

    private const float StandstillLength = 0.00001f;

    private Transform? cameraTransform;

    public override void FixedUpdate()
    {
        if (!started)
        {
            // Nobody wakes while the level is still loading or the start banner is up.
            if (GameManager.Instance.playPending) return;

            // One pending activation is enough: BeginWalk cancels everything when it runs, so
            // the delay counts from the first step in range whether or not the enemy stays there.
            if (IsInActivationRange() && !IsInvoking(beginWalkCall)) Invoke(beginWalkCall, movemeneDelay);
            return;
        }

        if (lifes >= 1 && !paused && isWalkable && startWalkAfterCreate && IsAtStandstill())
        {
            Flip();
            if (isSliding && IsInActivationRange()) GameManager.Instance.MusicManager?.PlaySlidingEnemyBounceSound();
        }

        if (Transform.Position.Y <= RemoveBelowY) DisableEnemy();
    }

    /// <summary>Stopped sideways (a wall) or moving purely up or down.</summary>
    private bool IsAtStandstill()
    {
        var v = rigid.Velocity;
        return v.X == 0f || v.Length() <= StandstillLength;
    }

    /// <summary>True when the main camera is within 0.55 camera widths horizontally.</summary>
    public bool IsInActivationRange()
    {
        var cam = MainCameraTransform();
        if (cam is null) return false;
        var distance = MathF.Abs(cam.Position.X - Transform.Position.X);
        return distance <= ActivationRangeInCameraWidths * GameManager.Instance.cameraWidth;
    }

    private Transform? MainCameraTransform()
    {
        if (cameraTransform is null || !cameraTransform.GameObject.IsAlive)
        {
            cameraTransform = Camera.MainOf(Runtime)?.Transform;
        }

        return cameraTransform;
    }
}
