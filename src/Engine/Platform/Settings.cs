namespace HordeSquad.Engine.Platform;

/// <summary>
/// The game's ambient settings, backed by the store the host installs (a <see cref="JsonSettingsStore"/>
/// in the data folder on desktop). Before any install it is an in-memory store, so game code under test
/// can read and write without touching disk. Game code calls <c>Settings.GetInt("BtnSound", 1)</c>.
/// </summary>
public static class Settings
{
    private static ISettingsStore store => PlatformServices.Current.Settings;

    /// <summary>The installed store.</summary>
    public static ISettingsStore Store => store;

    /// <summary>Installs <paramref name="settingsStore"/> as the ambient store.</summary>
    public static void Install(ISettingsStore settingsStore)
    {
        ArgumentNullException.ThrowIfNull(settingsStore);
        PlatformServices.Current.Settings = settingsStore;
    }

    /// <summary>Installs a fresh empty in-memory store (between tests).</summary>
    public static void Reset() => PlatformServices.Current.Settings = new MemorySettingsStore();

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    /// <summary>Stores an int under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => store.SetInt(key, value);

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>True when any value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Removes every value.</summary>
    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Writes unsaved changes; false when the write failed (logged).</summary>
    public static bool Save() => store.Save();
}
