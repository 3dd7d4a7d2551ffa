using Brightleaf.Engine;

namespace Brightleaf.Desktop.Capture;

/// <summary>
/// Runs a scene under the real window and renderer for a number of frames of exactly
/// 1/60 s and returns the last frame as drawn. Screenshots and play tests use it; it
/// needs a display (Xvfb will do).
/// </summary>
public static class SceneCapture
{
    public static CapturedFrame Run(Action<Runtime> registerScenes, string scene, int frames, int width = 1326, int height = 768, Action<Runtime>? beforeFrame = null)
    {
        if (DisplayMissing.NothingToOpen()) throw new InvalidOperationException("No display to capture on: set DISPLAY (xvfb-run -a) first.");
        CapturedFrame? result = null;
        var options = new HostOptions
        {
            RegisterScenes = registerScenes,
            FirstScene = scene,
            SettingsPath = null,
            CaptureAfterFrames = Math.Max(1, frames),
            WindowSize = (width, height),
            BeforeFrame = beforeFrame,
            Captured = (w, h, pixels) => result = new CapturedFrame(w, h, pixels),
        };
        using (var game = new BrightleafGame(options)) game.Run();
        return result ?? throw new InvalidOperationException($"Scene '{scene}' ended before a frame was captured.");
    }
}
