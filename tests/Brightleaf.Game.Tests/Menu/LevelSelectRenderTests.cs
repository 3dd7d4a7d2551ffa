using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

/// <summary>
/// Draws the level selection through the real window (a display or Xvfb is needed; the
/// test skips itself without one). A process holds one game window in its life, so this
/// is the only window test of this project.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelSelectRenderTests
{
    [DisplayFact]
    public void LevelSelectionDrawsNumbersStarsLocksAndThePagePicture()
    {
        GameManager.ResetForTests();
        var frame = SceneCapture.Run(Desktop.Program.Options with { RegisterScenes = MenuScene.Register }, MenuScene.Name, 40, beforeFrame: Progress);
        frame.WritePng(Path.Combine(Path.GetTempPath(), "brightleaf-level-select.png"));
        var view = ViewOf(frame);

        // Canvas points (800 units wide, y up) on the page: the first row's centre is at y 379.
        var levelOne = At(frame, view, 250f + 20f, 379f);   // gold tile of level 1, beside its number
        var locked = At(frame, view, 550f - 22f, 154f);     // level 20 is locked: a grey tile
        var picture = At(frame, view, 400f, 40f);           // the world's picture under the grid
        Assert.True(IsGold(levelOne), $"level 1 tile {levelOne}");
        Assert.True(IsGrey(locked), $"locked tile {locked}");
        Assert.False(IsGold(picture) || IsGrey(picture), $"page picture {picture}");
    }

    private static void Progress(Runtime runtime)
    {
        if (runtime.Time.FrameCount > 0) return;
        runtime.Settings.SetInt(PrefsKeys.UnlockLevel, 1);
        runtime.Settings.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1);
        runtime.Settings.SetInt(PrefsKeys.UnlockedLevels(2), 1);
        runtime.Settings.SetInt(PrefsKeys.Stars(1), 3);
    }

    /// <summary>The game's view inside the window: the bounds of everything that is not the black surround.</summary>
    private static (int X, int Y, int Width, int Height) ViewOf(CapturedFrame frame)
    {
        int minX = frame.Width, minY = frame.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var (r, g, b, _) = frame.At(x, y);
                if (r + g + b < 30) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        Assert.True(maxX > minX && maxY > minY, "nothing was drawn");
        return (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private static (byte R, byte G, byte B, byte A) At(CapturedFrame frame, (int X, int Y, int Width, int Height) view, float canvasX, float canvasY)
    {
        var k = view.Width / 800f;
        return frame.At(view.X + (int)(canvasX * k), view.Y + view.Height - 1 - (int)(canvasY * k));
    }

    private static bool IsGold((byte R, byte G, byte B, byte A) c) => c.R > 200 && c.G > 140 && c.B < 110;

    private static bool IsGrey((byte R, byte G, byte B, byte A) c) => Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 24 && c.R is > 120 and < 200;
}
