namespace HordeSquad.Game.Battle.Items;

/// <summary>The authored kind of a map item.</summary>
public enum InteractObjectType
{
    /// <summary>Gold dropped by enemies.</summary>
    Gold = 1,
    /// <summary>A teleport pad.</summary>
    TeleportPoint = 2,
    /// <summary>A heal pack.</summary>
    HP = 3,
    /// <summary>A mission item.</summary>
    CollectItems = 4,
}
