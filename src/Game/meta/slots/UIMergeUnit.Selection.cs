using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Slots;

public partial class UIMergeUnit
{
    /// <summary>A unit was selected: this view toggles when it is its own unit and clears otherwise.</summary>
    public virtual void OnUiUnitSelectd(UnitDatum unit)
    {
        if (isEmpty) return;
        isSelected = unit.id == currId && !isSelected;
        Selectedtick?.gameObject.SetActive(isSelected);
        relativeFormationUnitOb?.SetActive(false);
        SetFormationButtonsActive();
    }

    /// <summary>Nothing is selected any more.</summary>
    public virtual void OnUnSelectAll(object? data)
    {
        Selectedtick?.gameObject.SetActive(false);
        isSelected = false;
        relativeFormationUnitOb?.SetActive(false);
        SetFormationButtonsActive();
    }

    /// <summary>True when the selected unit is outside a formation that has room.</summary>
    public bool CanAddToFormation() =>
        isSelected && currUnitDatum is { inForation: false } && (DataManager.TeamFormationAsset?.FormationUnits.Count ?? FormationSize) < FormationSize;

    /// <summary>Add button: puts the unit into the formation when there is room.</summary>
    public void OnBtnAddClicked()
    {
        if (CanAddToFormation() && currUnitDatum is { } unit)
        {
            DataManager.TeamFormationAsset?.AddToFormation(unit);
            unit.inForation = true;
            FetchView();
        }
        UIMergeFormation.Instance?.FetchFormationButtons(null);
    }

    /// <summary>Remove button: takes the unit out of the formation.</summary>
    public void RemoveFromFormation()
    {
        if (currUnitDatum is { inForation: true } unit)
        {
            DataManager.TeamFormationAsset?.RemoveFromFormation(unit);
            FetchView();
            this.PostEvent(EventID.OnSelectNoneUnitUI);
        }
        UIMergeFormation.Instance?.FetchFormationButtons(null);
    }

    /// <summary>Shows the formation mark and the add or remove button that fit the unit now.</summary>
    public virtual void SetFormationButtonsActive()
    {
        var inFormation = currUnitDatum?.inForation ?? false;
        inFormationNoticeOb?.SetActive(!isEmpty && inFormation);
        AddToFormationBtn?.gameObject.SetActive(isSelected && CanAddToFormation());
        RemoveFromFormationBtn?.gameObject.SetActive(isSelected && inFormation);
    }
}
