using Brightleaf.Desktop;
using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;

namespace Brightleaf.Tools;

/// <summary>
/// Draws every page of the sheet in one window through the desktop host (a process can
/// open one MonoGame window in its life) and hands back each page as captured.
/// </summary>
public static class SheetCapture
{
    /// <summary>Frames each page runs before its capture: the load, the starts, one steady frame.</summary>
    private const int FramesPerPage = 3;

    public static List<CapturedFrame> Run(IReadOnlyList<Action<Runtime>> pages)
    {
        if (DisplayMissing.NothingToOpen()) throw new InvalidOperationException("No display to draw the sheet on: run it under xvfb-run -a.");
        var frames = new List<CapturedFrame>();
        var options = ToolScenes.Host with
        {
            RegisterScenes = rt =>
            {
                for (var i = 0; i < pages.Count; i++) rt.Scenes.Register(PageScene(i), pages[i]);
            },
            FirstScene = PageScene(0),
            CaptureAfterFrames = FramesPerPage,
            WindowSize = (SheetScene.WindowWidth, SheetScene.WindowHeight),
            Captured = (w, h, pixels) => frames.Add(new CapturedFrame(w, h, pixels)),
            CaptureAgain = rt =>
            {
                if (frames.Count >= pages.Count) return false;
                rt.Scenes.Load(PageScene(frames.Count));
                return true;
            },
        };
        using (var game = new DesktopGame(options)) game.Run();
        if (frames.Count != pages.Count) throw new InvalidOperationException($"The window closed after {frames.Count} of {pages.Count} pages.");
        return frames;
    }

    private static string PageScene(int index) => $"SheetPage{index + 1}";
}
