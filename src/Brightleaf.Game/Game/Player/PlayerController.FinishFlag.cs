/*
 * Ends the level at the pole: the grab height picks the points, which go into the score and a text
 * that floats up and fades. ScoreText is a field because UpdateScoreTextAlpha looks the label up
 * through it on each call. LevelFinish comes last, once the score is added and flagObject is set.
 */
using System.Globalization;
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{

    /// <summary>Grabbing the pole: points by the grab height, the floating points text, then the level end.</summary>
    private void ReachFinishFlag(Collider2D flag)
    {
        if (levelFinished) return;
        Music?.MuteMusic(true);
        Music?.PlayFlagDownSound();

        var py = Transform.Position.Y;
        var fy = flag.Transform.Position.Y;
        // The 7 turns the offset from the flag object's position into a height: a grab 1 unit
        // above it gives 8, which earns FinishHigh.
        var points = FinishPointsFor(py - fy + 7f);
        GameManager.Instance.score += points;

        ScoreText = Runtime.Find(GameNames.FinishScoreText);
        if (ScoreText is not null)
        {
            var label = ScoreText.GetComponent<Text>();
            // Eleven characters hold any int, sign included.
            Span<char> digits = stackalloc char[11];
            points.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
            label?.SetChars(digits[..written]);
            var sp = ScoreText.Transform.Position;
            ScoreText.Transform.Position = new Vector3(sp.X, py + 3.0f, 0f);
            Tween.MoveToY(ScoreText, py + 3.0f + 4.0f, 1.0f).Ease(Ease.Linear);
            // The delay equals the rise time, so the text fades for 0.3 s after it has stopped.
            Tween.ValueTo(GameObject, 1.0f, 0.0f, 0.3f).Delay(1.0f).Ease(Ease.Linear).OnUpdate(updateScoreTextAlphaCall);
        }

        flagObject = Runtime.Find(GameNames.WavingFlag);
        LevelFinish(flag.Transform.Position.X);
    }

    /// <summary>Finish points by the grab height above the flag's base.</summary>
    internal static int FinishPointsFor(float height)
    {
        // Limits are strict and tested from the top down: exactly 8.5 falls to FinishHigh, and 4.0
        // or less gives FinishBottom.
        if (height > 8.5f) return Points.FinishTop;
        if (height > 7.0f) return Points.FinishHigh;
        if (height > 5.5f) return Points.FinishMiddle;
        if (height > 4.0f) return Points.FinishLow;
        return Points.FinishBottom;
    }

    public void UpdateScoreTextAlpha(float val)
    {
        var label = ScoreText?.GetComponent<Text>();
        if (label is not null) label.Color = new Color(1f, 1f, 1f, val);
    }
}
