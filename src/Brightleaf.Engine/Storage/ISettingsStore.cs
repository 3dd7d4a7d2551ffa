namespace Brightleaf.Engine.Storage;

/// <summary>
/// The saved progress: integer and text values under string keys. A missing key reads as 0
/// or "", and so does a key that holds the other kind of value. A write is kept for good
/// once the call returns.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The integer under the key; 0 when the key is missing or holds a text.</summary>
    int GetInt(string key);

    /// <summary>The text under the key; "" when the key is missing or holds an integer.</summary>
    string GetString(string key);

    /// <summary>Stores an integer, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a text, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);
}
