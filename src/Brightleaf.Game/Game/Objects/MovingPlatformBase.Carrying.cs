using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Taking a standing player along. Sideways the platform moves the player by its own
/// step, unless the player walks; up and down the physics carries the rider, and a turn
/// from rising to sinking hands the player the platform's new speed at once.
/// </summary>
public abstract partial class MovingPlatformBase
{
    public void FeetEntered(Collider2D other)
    {
        if (other.GameObject.Tag != GameTags.PlayerFeet) return;
        collidesWithPlayer = true;
        lastXPos = Transform.Position.X;
    }

    public void FeetStayed(Collider2D other)
    {
        if (other.GameObject.Tag != GameTags.PlayerFeet) return;
        var x = Transform.Position.X;
        if (x != lastXPos && player is { IsAlive: true } && playerController?.isWalkActivated() != true)
        {
            var p = player.Transform.Position;
            player.Transform.Position = new Vector3(p.X + (x - lastXPos), p.Y, 0f);
        }

        lastXPos = x;
    }

    public void FeetLeft(Collider2D other)
    {
        if (other.GameObject.Tag == GameTags.PlayerFeet) collidesWithPlayer = false;
    }

    /// <summary>Gives a standing player the vertical speed of <paramref name="vel"/>; its x is not used.</summary>
    public void setPlayerVelocity(Vector2 vel)
    {
        if (!collidesWithPlayer || playerRigid is null) return;
        playerRigid.Velocity = new Vector2(playerRigid.Velocity.X, vel.Y);
    }

    public void ChangeHorizontalVelocity()
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        rigid.Velocity = new Vector2(-v.X, v.Y);
        goRight = -v.X > 0f;
    }

    public void ChangeVerticalVelocity()
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        var newY = -v.Y;
        rigid.Velocity = new Vector2(v.X, newY);

        // Sinking away under a standing player would leave it floating for a moment.
        if (v.Y > 0f && collidesWithPlayer && newY < 0f)
            setPlayerVelocity(new Vector2(playerRigid?.Velocity.X ?? 0f, newY));
        goUp = newY > 0f;
    }
}
