using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Settings kept in one JSON file, read when made and written by <see cref="Save"/> through
/// <see cref="AtomicFile"/>, so a crash mid-write leaves the previous file whole. A file that cannot be
/// read is moved aside (kept for inspection) and the store starts empty. Saving on pause and quit is
/// the host's job.
/// </summary>
public sealed class JsonSettingsStore : SettingsStoreBase
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    private readonly object saveGate = new();

    // The file read had entries this game could not use and dropped; set until a copy of it is kept aside.
    private bool keepOriginal;

    /// <summary>Opens the settings in <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public JsonSettingsStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Reload();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>True when something changed since the file was last read or written.</summary>
    public bool HasUnsavedChanges => table.Dirty;

    /// <summary>Drops unsaved changes and reads the file again.</summary>
    public void Reload()
    {
        var loaded = ReadFile();
        table.Load(loaded ?? new List<KeyValuePair<string, SettingValue>>());
    }

    /// <inheritdoc />
    public override bool Save()
    {
        lock (saveGate)
        {
            if (!table.Dirty) return true;
            var snapshot = table.Snapshot();
            // Cleared before writing so a change made during the write is not lost as "already saved".
            table.Dirty = false;
            try
            {
                if (keepOriginal)
                {
                    var aside = AtomicFile.CopyAside(FilePath);
                    if (aside is not null) Log.Warning($"[Settings] {FilePath} had entries this game cannot read; the original is kept as {aside}");
                    keepOriginal = false;
                }
                AtomicFile.Write(FilePath, stream => SettingsFile.Write(stream, snapshot));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                table.Dirty = true;
                Log.Error($"[Settings] could not write {FilePath}", e);
                return false;
            }
        }
    }

    /// <summary>The file's entries; null when there is no file or it could not be read (then it was moved aside).</summary>
    private List<KeyValuePair<string, SettingValue>>? ReadFile()
    {
        // A dangling link or a pipe is not "no file": File.Exists answers for what stands at the path.
        if (!DataFile.Exists(FilePath)) return null;
        var refused = FileCheck.WhyNotReadable(FilePath, MaxFileBytes);
        if (refused is not null)
        {
            // Never opened: a pipe would block the start for ever and a link to a device reads without end.
            KeepAside($"not opened: {refused}");
            return null;
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Settings] could not read {FilePath}; starting empty", e);
            // Keep it out of the way so the next save cannot overwrite what might still be recoverable.
            AtomicFile.MoveAside(FilePath);
            return null;
        }
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        var entries = SettingsFile.Parse(json, FilePath, out var dropped);
        if (entries is null) KeepAside("unreadable");
        // What the player had stays recoverable: the first save, which writes the file without the bad
        // entries (and its backup after the second), copies the original aside first.
        keepOriginal = dropped > 0;
        return entries;
    }

    /// <summary>Bigger than any settings file the game writes by far; anything larger is not ours.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private void KeepAside(string why)
    {
        var aside = AtomicFile.MoveAside(FilePath);
        Log.Error($"[Settings] broken settings file {FilePath} ({why}) kept as {aside ?? "(could not move it)"}; starting with defaults");
    }
}
