/*
 * Fires the player's bullet and briefly shows the shot frame. Shot settles whether the bullet is
 * free or paid for, and both ways end in Fire, which spawns it and schedules the return to a
 * normal frame.
 */
using System.Numerics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const int ShotPrice = 5;
    private const float ShotFrameSeconds = 0.16f;
    private static readonly Vector2 BulletOffset = new(0.71f, 1.4f);

    /// <summary>Fires: free for a powered player once per press, otherwise for 5 coins.</summary>
    public void Shot()
    {
        if (canShotNow && !isEnteringBonus && !growingUp && canShot && !isDead)
        {
            Fire();
            return;
        }

        var gm = GameManager.Instance;
        // Exactly 5 coins is enough and leaves 0.
        if (gm.coins < ShotPrice)
        {
            Hud?.ShowToastNeedCoin();
            return;
        }

        Fire();
        gm.coins -= ShotPrice;
        // The balance is already reduced, so it is passed as a reset: from 12 coins the purse
        // stays 7, where adding would make it 14.
        Hud?.UpdateCoinsText(gm.coins, true);
    }

    public void resumeAfterShot()
    {
        // Ground contact is tested first because walkActivated alone does not tell whether the
        // player is airborne.
        if (feetContact == 0) SetJumpFrame();
        else if (walkActivated) ResumeWalkAnimation();
        else SetIdleFrame();
    }

    private void Fire()
    {
        PlayClip(Music?.shotClip);
        canShotNow = false;
        if (BulletTemplate is not null)
        {
            // The same offset for both facings: the bullet starts just right of the player's centre.
            var p = Transform.Position;
            Runtime.Spawn(BulletTemplate(), new Vector3(p.X + BulletOffset.X, p.Y + BulletOffset.Y, 0f));
        }

        // A swimming player keeps the current sprite, so nothing has to be restored later.
        if (isSwimming) return;
        CancelInvoke(WalkAnimationCall);
        setRendererSprite(shotFrames, 0);
        Invoke(ResumeAfterShotCall, ShotFrameSeconds);
    }
}
