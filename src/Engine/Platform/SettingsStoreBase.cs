namespace HordeSquad.Engine.Platform;

/// <summary>What both settings stores share: the typed table and its reads and writes; only saving differs.</summary>
public abstract class SettingsStoreBase : ISettingsStore
{
    /// <summary>The values, with their types and a changed flag.</summary>
    private protected readonly SettingsTable table = new();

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
    public abstract bool Save();
}
