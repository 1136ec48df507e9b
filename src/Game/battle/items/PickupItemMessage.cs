using System.Numerics;

namespace HordeSquad.Game.Battle.Items;

/// <summary>A picked-up mission item: what it was and where it lay, world units.</summary>
[Serializable]
public sealed class PickupItemMessage
{
    /// <summary>The item's type and value.</summary>
    public CollectItemDatum itemDatum = new();
    /// <summary>The item's world position when taken.</summary>
    public Vector2 itemPos;
}
