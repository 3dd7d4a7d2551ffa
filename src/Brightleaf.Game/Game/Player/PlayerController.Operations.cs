using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // Scheduled operations as delegates made once, so rescheduling them every few frames
    // makes no garbage. A delegate of the same method is the same operation to the
    // scheduler, so cancelling by the method itself still works.
    private Action? walkAnimationCall;
    private Action? increaseJumpCall;
    private Action? countDownCall;
    private Action? resumeAfterShotCall;

    private Action WalkAnimationCall => walkAnimationCall ??= WalkAnimation;

    private Action IncreaseJumpCall => increaseJumpCall ??= IncreaseJump;

    private Action CountDownCall => countDownCall ??= CountDown;

    private Action ResumeAfterShotCall => resumeAfterShotCall ??= resumeAfterShot;

    /// <summary>Cancels the walk cycle's pending step.</summary>
    public void CancelWalkAnimation() => CancelInvoke(WalkAnimationCall);

    /// <summary>Cancels the walk cycle's pending step (the name other code uses).</summary>
    public void CancelMoveInvoke() => CancelInvoke(WalkAnimationCall);
}
