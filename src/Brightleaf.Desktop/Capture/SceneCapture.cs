using Brightleaf.Engine;

namespace Brightleaf.Desktop.Capture;

/// <summary>
/// Runs a scene under the real window and renderer for a number of frames of exactly
/// 1/60 s and returns the last frame as drawn. Screenshots and play tests use it; it
/// needs a display (Xvfb will do).
/// </summary>
public static class SceneCapture
{
    /// <param name="game">The game to run (identity, content, scenes); its first scene is replaced by <paramref name="scene"/>.</param>
    public static CapturedFrame Run(HostOptions game, string scene, int frames, int width = 1326, int height = 768, Action<Runtime>? beforeFrame = null)
    {
        if (DisplayMissing.NothingToOpen()) throw new InvalidOperationException("No display to capture on: set DISPLAY (xvfb-run -a) first.");
        CapturedFrame? result = null;
        var options = game with
        {
            FirstScene = scene,
            CaptureAfterFrames = Math.Max(1, frames),
            WindowSize = (width, height),
            BeforeFrame = beforeFrame,
            Captured = (w, h, pixels) => result = new CapturedFrame(w, h, pixels),
            Settings = null,
        };
        using (var window = new DesktopGame(options)) window.Run();
        return result ?? throw new InvalidOperationException($"Scene '{scene}' ended before a frame was captured.");
    }
}
