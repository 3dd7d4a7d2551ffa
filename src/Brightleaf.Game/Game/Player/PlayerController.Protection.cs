using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float BlinkAlpha = 0.4f;
    private const float BlinkSeconds = 0.1f;
    private const float StarColourSeconds = 0.15f;

    // Only the star's colour tweens carry this name, so ending the star leaves the pipe,
    // balloon and level-end moves running.
    private const string StarTweenName = "playerStar";

    private static readonly Color StarMagenta = new(1f, 0f, 1f, 1f);

    private readonly Action endStarWhenCleared;

    /// <summary>
    /// Damage blinking: 16 alpha steps of 0.1 s from step <paramref name="i"/> on, then the
    /// protection ends. One ping-pong tween plays all the steps, so the blinking makes no
    /// garbage between the hit and its end.
    /// </summary>
    public void StartProtectedAnimation(int i)
    {
        var steps = StaticStrings.ProtectLoops - i;
        if (steps <= 0)
        {
            isProtected = false;
            return;
        }

        Tween.AlphaTo(GameObject, i % 2 == 0 ? BlinkAlpha : 1.0f, BlinkSeconds, includeChildren: true)
            .Loop(LoopType.PingPong, steps)
            .OnComplete(startProtectedCall, StaticStrings.ProtectLoops);
    }

    /// <summary>The star's colour cycle; step 0 starts the star and its music.</summary>
    public void StartProtectedByStar(int i)
    {
        if (i == 0)
        {
            isProtected = true;
            isProtectedByStar = true;
            Music?.PlayStarMusic();

            // A second star restarts the cycle rather than running two side by side.
            Tween.Stop(GameObject, StarTweenName);
        }
        else if (!isProtectedByStar)
        {
            DisableProtectedByStar();
            return;
        }

        var tween = Tween.ColorTo(GameObject, i % 2 == 0 ? StarMagenta : Color.White, StarColourSeconds, includeChildren: true)
            .Named(StarTweenName);

        // The first step leaves the colour the player had; from then on one endless ping-pong
        // plays every step, so the star makes no garbage while it lasts.
        if (i == 0)
        {
            tween.OnComplete(startProtectedByStarCall, 1);
            return;
        }

        tween.Loop(LoopType.PingPong).OnUpdate(endStarWhenCleared);
    }

    /// <summary>The star ends itself once its flag is cleared from outside.</summary>
    private void EndStarWhenCleared()
    {
        if (!isProtectedByStar) DisableProtectedByStar();
    }

    public void DisableProtectedByStar()
    {
        Tween.Stop(GameObject, StarTweenName);
        isProtected = false;
        isProtectedByStar = false;
        Tween.ColorTo(GameObject, Color.White, 0f, includeChildren: true);
        if (render is not null) render.Color = Color.White;
    }
}
