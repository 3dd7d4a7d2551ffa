namespace Brightleaf.Engine.Platform;

/// <summary>
/// Who the running game is, as the host shows it and files it: its name, the window's
/// title, the folder its files live in below the user's data and state folders, and the
/// identifier that names it in a store. The game says; the engine and host only use it.
/// </summary>
public sealed record GameIdentity
{
    public GameIdentity(string name, string windowTitle, string dataFolder, string packageId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(windowTitle);
        ArgumentException.ThrowIfNullOrWhiteSpace(packageId);

        // One plain folder name: the game's files must never land outside the user's folders.
        if (string.IsNullOrWhiteSpace(dataFolder) || dataFolder is "." or ".." || dataFolder.IndexOfAny(['/', '\\', ':']) >= 0 || dataFolder.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{dataFolder}' is not a plain folder name.", nameof(dataFolder));
        }

        Name = name;
        WindowTitle = windowTitle;
        DataFolder = dataFolder;
        PackageId = packageId.Trim();
    }

    public string Name { get; }

    public string WindowTitle { get; }

    /// <summary>The folder's name inside the user's data folder (saved progress) and state folder (the log).</summary>
    public string DataFolder { get; }

    public string PackageId { get; }

    /// <summary>The debug log's file name: the data folder's name with ".log".</summary>
    public string LogFileName => DataFolder + ".log";
}
