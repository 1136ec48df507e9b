/*
 * Follows the strip's own selection events instead of the merge grid's, through the registration
 * hooks the base class runs on enable and disable. A click posts the slot's unit; listening slots
 * that hold a unit then compare ids, so the match is ticked and the others are cleared.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Slots;

/// <summary>One of the formation strip's five slots.</summary>
public class UI_FormationUnit : UIMergeUnit
{
    /// <summary>Placeholder shown while the slot is empty.</summary>
    public GameObject? DefaultAva;

    /// <summary>
    /// Kept so that removal passes the same delegates as registration. The base class's private
    /// pair stays null here, as its registration is overridden without a base call.
    /// </summary>
    private Action<object?>? onSelect, onNone;

    /// <inheritdoc />
    protected override void RegisterViewListeners()
    {
        onSelect ??= d => { if (d is UnitDatum u) OnUiUnitSelectd(u); };
        onNone ??= OnUnSelectAll;
        this.RegisterListener(EventID.OnFormationUnitSelected, onSelect, DispatcherType.Normal);
        this.RegisterListener(EventID.OnUnselectedAllFormationItem, onNone, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void RemoveViewListeners()
    {
        if (!EventDispatcher.HasInstance || EventDispatcher.Instance is not { } bus) return;
        bus.RemoveListener((int)EventID.OnFormationUnitSelected, onSelect);
        bus.RemoveListener((int)EventID.OnUnselectedAllFormationItem, onNone);
    }

    /// <inheritdoc />
    public override void Init(UnitDatum? unit)
    {
        base.Init(unit);
        // Must follow the base call, which sets isEmpty from the new unit.
        DefaultAva?.SetActive(isEmpty);
    }

    /// <summary>The slot's button: picks its unit in the strip.</summary>
    public void InsItemClicked()
    {
        if (isEmpty || currUnitDatum is null) return;
        this.PostEvent(EventID.OnFormationUnitSelected, currUnitDatum);
        SetFormationButtonsActive();
    }

    /// <inheritdoc />
    public override void OnUiUnitSelectd(UnitDatum unit)
    {
        if (isEmpty) return;
        // Unlike the base class this does not toggle: picking the selected unit again keeps it
        // selected.
        isSelected = unit.id == currId;
        Selectedtick?.gameObject.SetActive(isSelected);
        SetFormationButtonsActive();
    }

    /// <inheritdoc />
    public override void OnUnSelectAll(object? data)
    {
        isSelected = false;
        Selectedtick?.gameObject.SetActive(false);
        SetFormationButtonsActive();
    }
}
