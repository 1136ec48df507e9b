using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>
/// A catalogue of unlockable, selectable items. <see cref="OnChanged"/> is class-wide: every catalogue
/// of one item type shares it, and each item type has its own.
/// </summary>
public class BaseAsset<T> : IUnlockableCatalogue where T : SaveData
{
    private sealed class Events
    {
        public DataChangedDelegate<T>? OnChanged;
    }

    private static readonly RunScoped<Events> events = new();

    /// <summary>The chosen item; not saved.</summary>
    [NonSerialized]
    public T? current;

    /// <summary>The items in catalogue order.</summary>
    public List<T> list = new();

    /// <summary>Raised when the choice changes, with the new item and the unlocked items.</summary>
    public static event DataChangedDelegate<T>? OnChanged
    {
        add => events.Value.OnChanged += value;
        remove => events.Value.OnChanged -= value;
    }

    /// <summary>
    /// The chosen item: the last item both selected and unlocked; when there is none, the first item,
    /// which becomes unlocked and selected. Null for an empty catalogue.
    /// </summary>
    public T? Current
    {
        get
        {
            if (current is null || string.IsNullOrEmpty(current.name))
                current = list.LastOrDefault(i => i.isSelected && i.isUnlocked);
            if (current is not null && !string.IsNullOrEmpty(current.name)) return current;
            current = list.Count > 0 ? list[0] : null;
            if (current is not null)
            {
                current.isUnlocked = true;
                current.isSelected = true;
            }
            return current;
        }
        set
        {
            if (ReferenceEquals(value, current)) return;
            // Resolve the old choice first: a catalogue whose choice was never read has it only in the
            // items' flags, and leaving it selected would give two chosen items.
            var old = current ?? Current;
            if (ReferenceEquals(value, old))
            {
                current = value;
                return;
            }
            if (old is not null) old.isSelected = false;
            current = value;
            if (value is not null) value.isSelected = true;
            events.Value.OnChanged?.Invoke(current, unlockedList);
        }
    }

    /// <summary>Raises <see cref="OnChanged"/> for <paramref name="data"/>.</summary>
    public void SetChanged(T data) => events.Value.OnChanged?.Invoke(data, unlockedList);

    /// <summary>A new list of the unlocked items with a price of 0 or more; null without a list.</summary>
    public List<T>? unlockedList => list?.Where(i => i.isUnlocked && i.unlockPrice >= 0).ToList();

    /// <inheritdoc />
    public List<SaveData> itemSaveList => list.Where(i => i.isUnlocked || i.unlockPay > 0).Select(i => new SaveData
    {
        id = i.id,
        isUnlocked = i.isUnlocked,
        isSelected = i.isSelected,
        count = i.count,
        unlockPay = i.unlockPay,
    }).ToList();

    /// <inheritdoc />
    public void ConvertToData(List<SaveData> records)
    {
        foreach (var r in records)
        {
            var item = list.FirstOrDefault(i => i.id == r.id);
            if (item is null) continue;
            item.count = r.count;
            item.unlockPay = r.unlockPay;
            if (r.isUnlocked) item.isUnlocked = true;
            if (r.isSelected) item.isSelected = true;
        }
    }

    /// <inheritdoc />
    public void ApplySaved(List<SaveData> records)
    {
        // ConvertToData only ever sets flags; without this the default first item would stay
        // selected beside the item the player chose.
        if (records.Any(r => r is not null && r.isSelected && list.Any(i => i.id == r.id)))
        {
            foreach (var i in list) i.isSelected = false;
            current = null;
        }
        ConvertToData(records.Where(r => r is not null).ToList());
    }

    /// <summary>The locked items priced at most <paramref name="price"/>; null without a list.</summary>
    public List<T>? GetNotUnlockedList(float price) => list?.Where(i => !i.isUnlocked && i.unlockPrice <= price).ToList();

    /// <summary>Unlocks everything when anything is locked, else locks all but the first item.</summary>
    public void UnlockAll()
    {
        var allUnlocked = list.Count(i => i.isUnlocked) >= list.Count;
        foreach (var i in list) i.isUnlocked = !allUnlocked;
        if (list.Count > 0) list[0].isUnlocked = true;
    }

    /// <summary>Back to the catalogue's first state: counters 0, nothing selected, only the first item unlocked.</summary>
    public virtual void ResetData()
    {
        for (var k = 0; k < list.Count; k++)
        {
            var i = list[k];
            i.count = 0;
            i.countHit = 0;
            i.unlockPay = 0;
            i.isSelected = false;
            i.isUnlocked = k == 0;
        }
        current = null;
    }

    /// <summary>Kept for the editor's button; it has no effect.</summary>
    public void ClearLog()
    {
    }
}
