using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>The walk and shot animations, each step a scheduled call, and the enemy's bullet.</summary>
public sealed partial class EnemyControllerBase
{
    /// <summary>
    /// One walk frame. When the enemy shoots, every completed loop counts toward the next
    /// shooting turn: from the initial 0 the first turn comes after loop
    /// <see cref="shotEveryLoopCount"/> + 1, later ones every <see cref="shotEveryLoopCount"/> loops.
    /// </summary>
    public void WalkAnimation()
    {
        if (animationSpeed <= 0f || walkSprites.Length == 0) return;
        currentFrame = (currentFrame + 1) % walkSprites.Length;
        render.Sprite = walkSprites[currentFrame];

        if (canShot && shotEveryLoopCount >= 1 && currentFrame == walkSprites.Length - 1)
        {
            if (walkLoopsCount == shotEveryLoopCount)
            {
                CancelInvoke(walkAnimationCall);
                Invoke(shotAnimationCall, animationSpeed);
            }
            else
            {
                Invoke(walkAnimationCall, animationSpeed);
            }

            walkLoopsCount = walkLoopsCount % shotEveryLoopCount + 1;
            return;
        }

        Invoke(walkAnimationCall, animationSpeed);
    }

    /// <summary>One shot frame; the frame counter is the walk animation's, carried over.</summary>
    public void ShotAnimation()
    {
        if (ShotSprites.Length == 0) return;
        currentFrame = (currentFrame + 1) % ShotSprites.Length;
        render.Sprite = ShotSprites[currentFrame];
        if (currentFrame == shotOnFrame) Invoke(instatiateBulletCall, animationSpeed);

        if (currentFrame != ShotSprites.Length - 1)
        {
            Invoke(shotAnimationCall, animationSpeed);
            return;
        }

        shotCountDone++;
        CancelInvoke(shotAnimationCall);
        currentFrame = 0;
        if (shotCountDone >= shotCount)
        {
            shotCountDone = 0;
            Invoke(walkAnimationCall, animationSpeed);
        }
        else
        {
            Invoke(shotAnimationCall, animationSpeed);
        }
    }

    /// <summary>Creates the enemy's bullet at its position plus the spawn offset; the bullet's own components do the rest.</summary>
    public void InstatiateBullet()
    {
        if (BulletTemplate is null)
        {
            Log.Error($"Enemy '{Name}' shoots but has no bullet template; no bullet made.");
            return;
        }

        var p = Transform.Position;
        var at = new Vector3(p.X + spawnBulletAtPosition.X, p.Y + spawnBulletAtPosition.Y, 0f);
        Runtime.Spawn(BulletTemplate(), at);
    }
}
