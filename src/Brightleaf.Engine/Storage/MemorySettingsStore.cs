namespace Brightleaf.Engine.Storage;

/// <summary>A store that lives only in memory: for tests, and the fallback when no database can be used.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsValues values = new();

    public int GetInt(string key) => values.GetInt(key);

    public string GetString(string key) => values.GetString(key);

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value)
    {
        if (SettingsValues.IsUsableKey(key, "write")) values.Put(key, StoredValue.OfInt(value));
    }

    public void SetString(string key, string value)
    {
        if (SettingsValues.TryPrepareText(key, value, out var stored)) values.Put(key, stored);
    }
}
