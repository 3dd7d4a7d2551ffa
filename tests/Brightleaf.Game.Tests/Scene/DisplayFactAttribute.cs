namespace Brightleaf.Game.Tests.Scene;

/// <summary>A test that draws through the real window (a desktop session or Xvfb); skipped with the reason when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Brightleaf.Tools.PlaytestRunner.CanDraw) Skip = "No display: run under `xvfb-run -a dotnet test` for the drawing tests.";
    }
}
