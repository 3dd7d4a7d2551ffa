namespace Brightleaf.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an http or https address in the user's browser; anything else is refused and logged.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close the application after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>The application's version, as people read it.</summary>
    string Version { get; }

    /// <summary>The package identifier that names the game in a store.</summary>
    string PackageId { get; }

    /// <summary>When true, the screen must not dim or sleep while the game runs.</summary>
    bool KeepScreenAwake { get; set; }

    /// <summary>Frames per second the host aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Whether the game fills the screen; the host switches at once and remembers it.</summary>
    bool Fullscreen { get; set; }

    /// <summary>False: the view is scaled by whole numbers only (crisp, with bars); true: it fills the largest picture of its shape that fits.</summary>
    bool FillScaling { get; set; }
}
