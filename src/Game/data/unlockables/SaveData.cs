namespace HordeSquad.Game.Data.Unlockables;

/// <summary>Base record of every unlockable catalogue item: its key, price and owned/chosen state.</summary>
[Serializable]
public class SaveData
{
    /// <summary>Display name; an item with an empty name is not a valid selection.</summary>
    public string? name;
    /// <summary>Key for saving.</summary>
    public string? id;
    /// <summary>Thumbnail key.</summary>
    public string? idThumb;
    /// <summary>Position in its catalogue.</summary>
    public int index;
    /// <summary>Text.</summary>
    public string? description;
    /// <summary>How it is paid.</summary>
    public UnlockType unlockType = UnlockType.Gem;
    /// <summary>Price.</summary>
    public int unlockPrice = 1;
    /// <summary>Owned.</summary>
    public bool isUnlocked;
    /// <summary>Chosen.</summary>
    public bool isSelected;
    /// <summary>Use counter.</summary>
    public int count;
    /// <summary>Second counter.</summary>
    public int countHit;
    /// <summary>Amount paid (or progress) towards unlocking.</summary>
    public int unlockPay;

    /// <summary>An empty record.</summary>
    public SaveData()
    {
    }

    /// <summary>A record with its catalogue facts set.</summary>
    public SaveData(int index, string? id, string? name, string? description, bool isSelected, bool isUnlocked, int unlockPrice, UnlockType unlockType)
    {
        this.index = index;
        this.id = id;
        this.name = name;
        this.description = description;
        this.isSelected = isSelected;
        this.isUnlocked = isUnlocked;
        this.unlockPrice = unlockPrice;
        this.unlockType = unlockType;
    }

    /// <summary>True when the player can pay for it now (see <see cref="ItemExtend.IsCanUnlock"/>).</summary>
    public bool isCanUnlock => this.IsCanUnlock();
}
