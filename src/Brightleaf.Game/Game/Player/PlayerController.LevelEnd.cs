/*
 * Plays the end of a level as a chain in which each tween's completion starts the next stage.
 * LevelFinish slides the player down the pole, MoveToCastle walks it on, FinishCastle fades it
 * out, and LevelFinished stores the result and starts the CountDownCoins sequence. The
 * isEnteringBonus flag raised at the start keeps walking, jumping and squatting out while the
 * tweens move the frozen body.
 */
using System.Numerics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float PoleTopY = 3.25f;
    private const float PoleBottomY = -6.92f;
    private const float PoleSlideSeconds = 1.017f;
    private const float FlagDrop = 8.75f;
    private const float FlagDropSeconds = 2.0f;
    private const float CastleWalk = 14.6f;
    private const float CastleWalkSeconds = 2.0f;
    private const float FadeOutSeconds = 1.0f;

    /// <summary>The finish: slide down the pole at x, then walk into the castle.</summary>
    public void LevelFinish(float x)
    {
        CancelInvoke(CountDownCall);
        Hud?.HideMainGUI();
        walkActivated = false;
        isEnteringBonus = true;
        // CancelWalk returns at once while this is set, so a call during the sequence cannot stop
        // the walk cycle.
        levelFinished = true;
        isProtected = true;
        SetJumpFrame();
        FreezeBody();
        animationSpeed = animationSpeedSlow;

        // A player above the pole top starts at 3.25, a lower one where it is; the slide lasts
        // 1.017 s either way.
        var y = MathF.Min(Transform.Position.Y, PoleTopY);
        Transform.Position = new Vector3(x - (lifes == 1 ? 0.75f : 1.0f), y, 0f);
        if (coll is not null) coll.Enabled = false;
        Tween.MoveToY(GameObject, PoleBottomY, PoleSlideSeconds).Ease(Ease.Linear).OnComplete(moveToCastleCall, x);
        if (flagObject is not null)
        {
            var fy = flagObject.Transform.Position.Y;
            Tween.MoveToY(flagObject, fy - FlagDrop, FlagDropSeconds).Ease(Ease.Linear);
        }
    }

    public void MoveToCastle(float x)
    {
        WalkAnimation();
        // Measured from the pole, not the player: with x = 100 the walk ends at 114.6, whichever
        // offset the slide used.
        Tween.MoveToX(GameObject, x + CastleWalk, CastleWalkSeconds).Ease(Ease.Linear).OnComplete(finishCastleCall);
    }

    public void FinishCastle()
    {
        CancelInvoke(WalkAnimationCall);
        SetIdleFrame();
        Tween.AlphaTo(GameObject, 0f, FadeOutSeconds, includeChildren: true).Ease(Ease.Linear)
            .OnComplete(levelFinishedCall, false);
    }

    /// <summary>Saves the level's result, unlocks the next level and counts the score up on the panel.</summary>
    public void LevelFinished(bool gameComplete)
    {
        var gm = GameManager.Instance;
        var settings = Runtime.Settings;
        var level = gm.CurrentLevel;
        gm.checkpointReached = false;
        Hud?.LevelFinishShow(gameComplete);

        // Read before the overwrite below, because the count-up shows the old value when it was
        // not beaten.
        var highScore = settings.GetInt(PrefsKeys.Points(level));
        var newHighScore = gm.score > highScore;
        if (newHighScore)
        {
            settings.SetInt(PrefsKeys.Points(level), gm.score);
            settings.SetInt(PrefsKeys.Stars(level), StarsFor(gm.score, gm.maxScore));
        }

        var next = level + 1;
        // The highest unlocked level only rises: finishing level 3 with 7 unlocked leaves 7.
        if (next > settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl) && next <= StaticStrings.LevelsCount)
            settings.SetInt(StaticStrings.PrefsMaxUnlockedLvl, next);
        settings.SetInt(PrefsKeys.UnlockedLevels(next), 1);
        settings.SetInt(StaticStrings.PrefsCoins, gm.coins);
        settings.SetString(StaticStrings.PrefsPlayerState, new PlayerState(lifes, level).ToString());

        StartCoroutine(CountDownCoins(newHighScore, highScore));
    }

    /// <summary>Stars for a score: 3 from 75 % of the level's reference score, 2 from 60 %, else 1.</summary>
    internal static int StarsFor(int score, int maxScore)
    {
        // With maxScore 200 the limits are 120 and 150: 119 gives 1 star, 120 gives 2, 150 gives
        // 3.
        if (maxScore * 6f / 10f > score) return 1;
        if (maxScore * 7.5f / 10f > score) return 2;
        return 3;
    }
}
