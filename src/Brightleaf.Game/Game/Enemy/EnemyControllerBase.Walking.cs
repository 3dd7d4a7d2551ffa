using System.Numerics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>Starting to walk, the walking velocity and turning round.</summary>
public sealed partial class EnemyControllerBase
{
    /// <summary>Activation: cancels whatever was pending (the repeated activation requests too) and walks.</summary>
    public void BeginWalk()
    {
        started = true;
        CancelInvoke();
        StartWalk();
    }

    /// <summary>Only walkable enemies walk; the walk animation keeps itself going from here.</summary>
    public void StartWalk()
    {
        if (!isWalkable) return;
        var v = GetVelocity(false);
        rigid.Velocity = v;
        if (v.X != 0f) paused = false;
        WalkAnimation();
    }

    /// <summary>
    /// Walking (or sliding) velocity for the object's rotation: an unturned enemy walks
    /// toward −x, one turned about the vertical axis toward +x; <paramref name="flip"/> reverses it.
    /// </summary>
    public Vector2 GetVelocity(bool flip)
    {
        var speed = CurrentSpeed();
        var x = Transform.Rotation.Y == 0f ? -speed : speed;
        if (flip) x = -x;
        return new Vector2(x, 0f);
    }

    /// <summary>Sets the facing only: mirrored (facing right) unless <paramref name="GoLeft"/>.</summary>
    public void Flip(bool GoLeft) => render.FlipX = !GoLeft;

    /// <summary>Turns round: faces the other way and moves that way at walking or sliding speed.</summary>
    public void Flip()
    {
        var speed = CurrentSpeed();
        var v = rigid.Velocity;
        if (render.FlipX)
        {
            render.FlipX = false;
            rigid.Velocity = new Vector2(-speed, v.Y);
        }
        else
        {
            render.FlipX = true;
            rigid.Velocity = new Vector2(speed, v.Y);
        }
    }

    private float CurrentSpeed() => isSliding ? slideVelocity : movementVelocity;
}
