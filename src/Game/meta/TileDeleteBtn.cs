using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;

namespace HordeSquad.Game.Meta;

/// <summary>The small delete button of a tile: a click goes to its tile.</summary>
public sealed class TileDeleteBtn : Behaviour, IPointerClickHandler
{
    /// <summary>The tile this button deletes from.</summary>
    public MergeTile? parentTile;

    /// <summary>Forwards the click to the tile's delete.</summary>
    public void OnPointerClick(PointerEventData eventData) => parentTile?.OnBtnDeleteClicked();
}
