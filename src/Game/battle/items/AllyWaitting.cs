namespace HordeSquad.Game.Battle.Items;

/// <summary>A map item with no behaviour of its own beyond the base.</summary>
public sealed class AllyWaitting : InteractObjectBase
{
}
