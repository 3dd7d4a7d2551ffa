namespace Brightleaf.Engine.Platform;

/// <summary>Platform services for headless runs: nothing leaves the process, requests are recorded.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public string Version { get; init; } = "0.0.0";

    /// <summary>Empty unless the run names the game it plays.</summary>
    public string PackageId { get; init; } = "";

    public bool KeepScreenAwake { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool Fullscreen { get; set; }

    public bool FillScaling { get; set; }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        // Stores the text as given, not the escaped form that UrlPolicy can return.
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
