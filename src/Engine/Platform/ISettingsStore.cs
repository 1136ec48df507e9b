namespace HordeSquad.Engine.Platform;

/// <summary>
/// Typed key-value settings that survive a restart (sound toggles, developer flags). Each value keeps
/// the type it was set with: reading it as another type gives the default and logs a warning once.
/// Keys are compared exactly (ordinal, case-sensitive).
/// </summary>
public interface ISettingsStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under <paramref name="key"/> (null is stored as ""), replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>True when some value, of any type, is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Removes the value under <paramref name="key"/>; an absent key is fine.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every value.</summary>
    void DeleteAll();

    /// <summary>Writes unsaved changes to disk; false when the write failed (logged, changes kept for the next try).</summary>
    bool Save();
}
