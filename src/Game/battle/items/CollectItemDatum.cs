using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Items;

/// <summary>One mission target, or one collected item on its way through the event bus.</summary>
[Serializable]
public sealed class CollectItemDatum
{
    /// <summary>Item type; None for missions that no item completes.</summary>
    public eItemType type;
    /// <summary>How many (still to collect, or just collected).</summary>
    public int amount;
}
