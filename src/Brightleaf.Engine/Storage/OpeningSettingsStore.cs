namespace Brightleaf.Engine.Storage;

/// <summary>
/// The saved progress opened on a worker thread (<see cref="SettingsStores.Open"/>), so the
/// caller can go on, making its window say, while the database opens. The first read or
/// write waits for the opening; after that every call goes straight to the opened store.
/// </summary>
public sealed class OpeningSettingsStore : ISettingsStore, IDisposable
{
    private readonly Task<ISettingsStore> opening;

    public OpeningSettingsStore(string path) => opening = Task.Run(() => SettingsStores.Open(path));

    /// <summary>The opened store (SQLite, or memory when the file could not be used); waits for it.</summary>
    public ISettingsStore Store => opening.Result;

    public int GetInt(string key) => Store.GetInt(key);

    public string GetString(string key) => Store.GetString(key);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public bool HasKey(string key) => Store.HasKey(key);

    public void Dispose() => (Store as IDisposable)?.Dispose();
}
