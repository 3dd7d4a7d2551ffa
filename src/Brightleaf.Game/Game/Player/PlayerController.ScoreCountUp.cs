using System.Collections;
using System.Globalization;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float CountUpStepSeconds = 0.05f;
    private const int CountUpSteps = 40;

    /// <summary>
    /// Counts the score up on the level-finish panel in about 40 steps of real time (the
    /// panel has stopped game time). The step is at least 1, so small scores end too.
    /// </summary>
    public IEnumerator CountDownCoins(bool newHighScore, int highScore)
    {
        var gm = GameManager.Instance;
        var score = gm.score;
        var step = Math.Max(1, score / CountUpSteps);
        var counter = 0;
        while (true)
        {
            // The wait written out here rather than as a nested sequence: a step of the count makes no garbage.
            var start = Time.RealtimeSinceStartup;
            while (Time.RealtimeSinceStartup - start < CountUpStepSeconds) yield return null;
            counter += step;
            if (counter >= gm.maxScore * 0.6f) Hud?.UpdateLevelFinishStars(1);
            if (counter >= gm.maxScore * 0.75f) Hud?.UpdateLevelFinishStars(2);
            if (counter >= score) break;
            Hud?.UpdateLevelFinishScoreText(counter);
        }

        Hud?.ShowLevelFinishHighScoreText();
        if (newHighScore)
        {
            Hud?.UpdateLevelFinishHighScoreText(StaticStrings.newHighscoreText);
            PlayClip(Music?.highscoreClip);
        }
        else
        {
            Hud?.UpdateLevelFinishHighScoreText(highScore);
        }

        Hud?.UpdateLevelFinishScoreText(score);
        Hud?.EnableLevelFinishButtons();
    }

    /// <summary>Waits frame by frame until the real-time clock has moved on by the given seconds.</summary>
    public IEnumerator WaitForRealSeconds(float seconds)
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < seconds) yield return null;
    }
}
