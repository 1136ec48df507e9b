namespace HordeSquad.Engine.Platform;

/// <summary>A settings store that lives in memory only, for tests and for runs that must not touch disk.</summary>
public sealed class MemorySettingsStore : SettingsStoreBase
{

    /// <summary>How many times <see cref="Save"/> was called (tests check the game saves when it should).</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when something changed since the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => table.Dirty;

    /// <inheritdoc />
    public override bool Save()
    {
        SaveCount++;
        table.Dirty = false;
        return true;
    }
}
