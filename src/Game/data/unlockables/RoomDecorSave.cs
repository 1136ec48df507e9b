namespace HordeSquad.Game.Data.Unlockables;

/// <summary>
/// What the player owns and has chosen in the room shop, kept in the profile so purchases outlive
/// the process: the saved item records of each catalogue.
/// </summary>
[Serializable]
public class RoomDecorSave
{
    /// <summary>One entry per catalogue.</summary>
    public List<RoomDecorEntry> catalogues = new();

    /// <summary>Records the current state of every catalogue.</summary>
    public void Capture(IEnumerable<(string Key, IUnlockableCatalogue Catalogue)> all)
    {
        catalogues = all.Select(c => new RoomDecorEntry { key = c.Key, items = c.Catalogue.itemSaveList }).ToList();
    }

    /// <summary>Puts the saved state back onto the catalogues with the same keys; unknown keys and items are skipped.</summary>
    public void Apply(IEnumerable<(string Key, IUnlockableCatalogue Catalogue)> all)
    {
        foreach (var (key, catalogue) in all)
        {
            var entry = catalogues?.FirstOrDefault(e => e?.key == key);
            if (entry?.items is not null) catalogue.ApplySaved(entry.items);
        }
    }
}
