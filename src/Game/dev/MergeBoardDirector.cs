using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Meta;

namespace HordeSquad.Game.Dev;

/// <summary>Selects one unit of the developer board once its tiles are built, so the selection and merge hints show.</summary>
public sealed class MergeBoardDirector : Behaviour
{
    /// <summary>The tile whose unit is selected.</summary>
    public int selectedTile;

    private bool done;

    /// <inheritdoc />
    protected override void Update()
    {
        if (done || GetComponent<MergeBoardController>() is not { } board || board.isBusy || board.unitsOnGrid.Count == 0) return;
        done = true;
        if (board.TileAt(selectedTile)?.currUnitDatum is { } unit) this.PostEvent(EventID.OnSelectMergeUnit, unit);
    }
}
