using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The two pictures of a mission item: its screen icon and its map picture.</summary>
public sealed class ItemDefinition
{
    /// <summary>Item type.</summary>
    public eItemType type;
    /// <summary>Icon on the screen (null when no icon of the same name exists).</summary>
    public Sprite? uiIcon;
    /// <summary>Picture on the map item.</summary>
    public Sprite? thumb;
}
