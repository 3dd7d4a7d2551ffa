using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Player;

/// <summary>The balloon ride up to the clouds bonus area.</summary>
public sealed partial class PlayerController
{
    /// <summary>The balloon rises until the player hangs at this height, then the clouds take over.</summary>
    public const float BalloonRideTopY = 14f;

    public const float BalloonRideSeconds = 2.0f;

    /// <summary>Where the player hangs under the balloon: small and big players hold on at different heights.</summary>
    public static readonly Vector2 SmallHangOffset = new(-0.9f, -2.48f);

    public static readonly Vector2 BigHangOffset = new(-1.16f, -2.8f);

    private void RideBalloon(GameObject balloon)
    {
        Flip(false);
        SetJumpFrame();
        SetVelocity(Vector2.Zero);
        walkActivated = false;
        isEnteringBonus = true;
        if (rigid is not null) rigid.IsKinematic = true;

        var b = balloon.Transform.Position;
        var hang = lifes == 1 ? SmallHangOffset : BigHangOffset;
        var playerY = b.Y + hang.Y;
        Transform.Position = new Vector3(b.X + hang.X, playerY, 0f);
        PlayClip(Music?.baloonClip);

        Tween.MoveToY(GameObject, BalloonRideTopY, BalloonRideSeconds).Ease(Ease.Linear).OnComplete(moveToCloudsCall);
        Tween.MoveToY(balloon, b.Y - playerY + BalloonRideTopY, BalloonRideSeconds).Ease(Ease.Linear);
    }
}
