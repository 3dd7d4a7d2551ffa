using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>Losing and gaining lives, and the blink that protects an enemy after a hit.</summary>
public sealed partial class EnemyControllerBase
{
    /// <summary>Blink steps: four dips to 0.4 alpha and back, 0.1 s each, immune throughout.</summary>
    public const int BlinkSteps = 8;

    public const float BlinkStepSeconds = 0.1f;

    public const float BlinkAlpha = 0.4f;

    /// <summary>One hit: death at no lives left, a resting shell at the pause count, else a blink when the kind blinks.</summary>
    public void DecreaseLife()
    {
        lifes--;
        if (lifes <= 0)
        {
            Die();
        }
        else if (lifes == pauseEnemyWhenLifesCount)
        {
            StopMovement();
            if (dieSprites.Length == 1) render.Sprite = dieSprites[0];
            ResumeMovementInvoke();
        }
        else if (animateWhenDecreaseLife)
        {
            DecreaseLifeAnimation(0);
        }
    }

    public void IncreaseLife() => lifes++;

    public void DecreaseLifeToZero()
    {
        lifes = 0;
        Die();
    }

    /// <summary>
    /// The blink from step <paramref name="i"/> on; step 8 ends the protection. One ping-pong
    /// tween plays the remaining steps, so the blinking makes no garbage while it runs.
    /// </summary>
    public void DecreaseLifeAnimation(int i)
    {
        if (i == 0) isProtected = true;
        if (i >= BlinkSteps)
        {
            isProtected = false;
            return;
        }

        var alpha = i % 2 == 0 ? BlinkAlpha : 1f;
        Tween.AlphaTo(GameObject, alpha, BlinkStepSeconds)
            .Loop(LoopType.PingPong, BlinkSteps - i)
            .OnComplete(decreaseLifeCall, BlinkSteps);
    }
}
