using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// The typed key-value table behind every settings store. Reads of the wrong type give the caller's
/// default and are logged once per key, so a stale or hand-edited value never breaks a screen.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>True after a change that is not saved yet.</summary>
    public bool Dirty { get; set; }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, SettingKind.String, out var v) ? v.String ?? defaultValue : defaultValue;

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            warnedKeys.Remove(key);
            Dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key)) Dirty = true;
            warnedKeys.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count > 0) Dirty = true;
            values.Clear();
            warnedKeys.Clear();
        }
    }

    /// <summary>Replaces the content with what was read from disk; not a change to save.</summary>
    public void Load(IEnumerable<KeyValuePair<string, SettingValue>> loaded)
    {
        lock (gate)
        {
            values.Clear();
            warnedKeys.Clear();
            foreach (var pair in loaded) values[pair.Key] = pair.Value;
            Dirty = false;
        }
    }

    /// <summary>A copy of the entries in key order, so the file comes out the same for the same content.</summary>
    public KeyValuePair<string, SettingValue>[] Snapshot()
    {
        lock (gate) return values.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();
    }

    private bool TryGet(string key, SettingKind wanted, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!values.TryGetValue(key, out value)) return false;
            if (value.Kind == wanted) return true;
            if (warnedKeys.Add(key))
                Log.Warning($"[Settings] \"{key}\" is stored as {SettingValue.KindName(value.Kind)}, read as {SettingValue.KindName(wanted)}; using the default");
            return false;
        }
    }
}
