namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The save projection of any unlockable catalogue, whatever its item type.</summary>
public interface IUnlockableCatalogue
{
    /// <summary>Records of the items worth saving (unlocked or partly paid).</summary>
    List<SaveData> itemSaveList { get; }

    /// <summary>Puts saved records back onto the items with the same id.</summary>
    void ConvertToData(List<SaveData> records);

    /// <summary>Restores a save: like <see cref="ConvertToData"/>, but a saved choice replaces the current one.</summary>
    void ApplySaved(List<SaveData> records);
}
