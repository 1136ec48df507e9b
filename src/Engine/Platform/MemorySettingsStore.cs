namespace HordeSquad.Engine.Platform;

/// <summary>A settings store that lives in memory only, for tests and for runs that must not touch disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable table = new();

    /// <summary>How many times <see cref="Save"/> was called (tests check the game saves when it should).</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when something changed since the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => table.Dirty;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => table.Set(key, SettingValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => table.Set(key, SettingValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => table.Set(key, SettingValue.OfString(value ?? ""));

    /// <inheritdoc />
    public bool HasKey(string key) => table.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => table.DeleteKey(key);

    /// <inheritdoc />
    public void DeleteAll() => table.DeleteAll();

    /// <inheritdoc />
    public bool Save()
    {
        SaveCount++;
        table.Dirty = false;
        return true;
    }
}
