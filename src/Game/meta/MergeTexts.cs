namespace HordeSquad.Game.Meta;

/// <summary>The merge screen's notices and ad placements, exactly as the player and the ad reports see them.</summary>
public static class MergeTexts
{
    /// <summary>The board is missing or busy.</summary>
    public const string PleaseWait = "Please wait!";
    /// <summary>No free unlocked tile.</summary>
    public const string NoEmptySlot = "Has no empty slot";
    /// <summary>Coins below the price.</summary>
    public const string NotEnoughMoney = "Not enought money";
    /// <summary>The catalogue has no fitting definition.</summary>
    public const string NoDefinition = "Has no avaiable definition to generate";
    /// <summary>Deleting the last unit.</summary>
    public const string LastUnit = "Cannot remove all units!";
    /// <summary>Play with an empty formation.</summary>
    public const string EmptyFormation = "Formaion has no one";
    /// <summary>Ad placement of a ranged unit.</summary>
    public const string RangedPlacement = "rv_buy_new_ranged_unit";
    /// <summary>Ad placement of a melee unit.</summary>
    public const string MeleePlacement = "rv_buy_new_melee_unit";
}
