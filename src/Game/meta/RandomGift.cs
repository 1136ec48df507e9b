using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Meta;

/// <summary>One random gift: its kind, amount and picture, and optionally one decor record of each category.</summary>
[Serializable]
public class RandomGift
{
    /// <summary>Kind of gift.</summary>
    public LuckyRewardsTypes rewardsTypes;
    /// <summary>Coins or charges.</summary>
    public int rewardAmount;
    /// <summary>The gift's picture.</summary>
    public Sprite? rewardSpriteIcon;
    /// <summary>A skin record.</summary>
    [NonSerialized] public SkinData? skinData;
    /// <summary>A floor record.</summary>
    [NonSerialized] public FloorData? floorData;
    /// <summary>A window record.</summary>
    [NonSerialized] public WindowsData? windowData;
    /// <summary>A ceiling record.</summary>
    [NonSerialized] public CeillingData? ceillingData;
    /// <summary>A carpet record.</summary>
    [NonSerialized] public CarpetData? carpetData;
    /// <summary>A chair record.</summary>
    [NonSerialized] public ChairData? chairData;
    /// <summary>A table record.</summary>
    [NonSerialized] public TableData? tableData;
    /// <summary>A lamp record.</summary>
    [NonSerialized] public LampData? lampData;
}
