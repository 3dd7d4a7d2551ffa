using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // Scheduled operations as delegates made once, so rescheduling them every few frames
    // makes no garbage. A delegate of the same method is the same operation to the
    // scheduler, so cancelling by the method itself still works.
    private readonly Action walkAnimationCall;
    private readonly Action increaseJumpCall;
    private readonly Action countDownCall;
    private readonly Action resumeAfterShotCall;

    // Tween call-backs made with the player, so the moves and fades of play start without allocating.
    private readonly Action moveToCloudsCall;
    private readonly Action exitBonusFinishCall;
    private readonly Action finishCastleCall;
    private readonly Action<int> startProtectedCall;
    private readonly Action<int> startProtectedByStarCall;
    private readonly Action<float> updateScoreTextAlphaCall;
    private readonly Action<float> moveToCastleCall;
    private readonly Action<bool> levelFinishedCall;

    public PlayerController()
    {
        walkAnimationCall = WalkAnimation;
        increaseJumpCall = IncreaseJump;
        countDownCall = CountDown;
        resumeAfterShotCall = resumeAfterShot;
        endStarWhenCleared = EndStarWhenCleared;
        moveToCloudsCall = MoveToClouds;
        exitBonusFinishCall = ExitBonusFinish;
        finishCastleCall = FinishCastle;
        startProtectedCall = StartProtectedAnimation;
        startProtectedByStarCall = StartProtectedByStar;
        updateScoreTextAlphaCall = UpdateScoreTextAlpha;
        moveToCastleCall = MoveToCastle;
        levelFinishedCall = LevelFinished;
    }

    private Action WalkAnimationCall => walkAnimationCall;

    private Action IncreaseJumpCall => increaseJumpCall;

    private Action CountDownCall => countDownCall;

    private Action ResumeAfterShotCall => resumeAfterShotCall;

    /// <summary>Cancels the walk cycle's pending step.</summary>
    public void CancelWalkAnimation() => CancelInvoke(WalkAnimationCall);

    /// <summary>Cancels the walk cycle's pending step (the name other code uses).</summary>
    public void CancelMoveInvoke() => CancelInvoke(WalkAnimationCall);
}
