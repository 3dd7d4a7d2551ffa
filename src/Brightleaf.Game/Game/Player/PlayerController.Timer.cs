/*
 * Counts the level time down by one every half second, starting half a second after startTimer,
 * and updates the HUD until the time-out kills the player.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float TimerTickSeconds = 0.5f;

    public void startTimer() => InvokeRepeating(CountDownCall, TimerTickSeconds, TimerTickSeconds);

    public void StopTimer() => CancelInvoke(CountDownCall);

    /// <summary>One tick of the level countdown; the tick after 0 is death by time-out.</summary>
    public void CountDown()
    {
        if (time >= 1)
        {
            // Tested before the decrement, so the warning comes on the tick that leaves this
            // value.
            if (time == StaticStrings.PlayHurryUpSoundWhenTime)
            {
                Hud?.ShowHurryUpText();
                PlayClip(Music?.runningTimeClip);
            }

            time--;
            Hud?.UpdateTimeText(time);
        }
        else if (time == 0)
        {
            // Time stays at 0, so a repeat left running would start the death again half a second
            // later.
            CancelInvoke(CountDownCall);
            StartDying(true);
        }
    }

    public bool isLevelFinished() => levelFinished;
}
