/*
 * Keeps the screen's grid of unit views in step with the roster and lets the player merge units by
 * dragging one onto another. The first drag event of a gesture lifts a unit: a floating copy is
 * spawned and the source view emptied, Update then moves the copy after the finger, and the
 * release either merges it into the view below or sends it home. The roster changes only on a
 * merge, so a failed drop is purely visual. The steps share dragingUnit, dragTouchID, dragStarted
 * and pickupIndex, which GetTouchUnit, OnPointerUp and ResetDrag must keep consistent.
 */
using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta.Slots;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

public partial class UIMergeFormation : IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Seconds after a drag began before the floating copy starts to follow the finger.</summary>
    public const float FollowDelay = 0.1f;

    /// <summary>
    /// Longest step of the floating copy per frame: one world unit of the screen's canvas, which draws
    /// 100 reference pixels to the unit, as the sprites do.
    /// </summary>
    public const float FollowStep = 100f;

    /// <summary>Seconds the copy takes back to its slot after a drop that merges nothing.</summary>
    public const float ReturnTime = 0.15f;

    /// <summary>Fills the grid views with the roster's units (same id first, else the first empty view), then refreshes the buttons.</summary>
    public void OnTeamUnitsChanged(List<UnitDatum> list)
    {
        foreach (var unit in list)
        {
            // Looking for the same id first redraws a known unit in its own view instead of giving
            // it a second one. A new unit with no empty view left is skipped.
            var view = unitsOnGrid.Find(v => !v.isEmpty && v.currId == unit.id) ?? unitsOnGrid.Find(v => v.isEmpty);
            view?.Init(unit);
        }
        FetchFormationButtons(null);
    }

    // The strip picked a unit: the board's selection clears, the buttons follow.
    private void OnStripUnitSelected(object? data)
    {
        // Event data that is null or of another type is ignored and leaves the selection as it
        // was.
        if (data is not UnitDatum unit) return;
        formationUnitSelected = unit;
        this.PostEvent(EventID.OnSelectNoneUnitUI);
        FetchFormationButtons(null);
    }

    /// <summary>The auto-fill button: fills the strip and then the own grid, one view per frame.</summary>
    public void OnAutoFillFormationClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        isAutoFilling = true;
        StartCoroutine(AutoFill());
    }

    /// <summary>
    /// Spreads the refill over frames, strip first and grid second, while isAutoFilling marks the
    /// time it takes.
    /// </summary>
    private IEnumerator AutoFill()
    {
        var roster = teamFormationData;
        var formation = roster?.FormationUnits ?? new List<UnitDatum>();
        for (var i = 0; i < formationUnits.Count; i++)
        {
            // Slots past the end of the formation are emptied: with 3 units and 5 slots, slots 3
            // and 4 get null.
            formationUnits[i].Init(i < formation.Count ? formation[i] : null);
            yield return null;
        }
        // A sorted copy, highest tier first, with equal tiers in roster order. Units added to the
        // roster during the following frames are not in it.
        var units = (roster?.allUnits ?? new List<UnitDatum>()).OrderByDescending(u => u.tier).ToList();
        var max = (gameConfig ?? new GameConfig()).MaxTeamUnit;
        for (var i = 0; i < max; i++)
        {
            // The grid grows to the team limit as needed. Without a prefab the loop ends early, so
            // the grid stays short and the selection reset below is skipped, but the flag is still
            // cleared.
            if (i >= unitsOnGrid.Count)
            {
                if (unitPrefabs is null) break;
                unitsOnGrid.Add(unitPrefabs.Spawn(unitContainer));
            }
            unitsOnGrid[i].Init(i < units.Count ? units[i] : null);
            yield return null;
        }
        if (unitsOnGrid.Count >= max)
        {
            this.PostEvent(EventID.OnSelectNoneUnitUI);
            formationUnitSelected = null;
            FetchFormationButtons(null);
        }
        isAutoFilling = false;
    }

    /// <summary>Takes the unit picked in the strip out of the formation.</summary>
    public void RemoveFromFormation()
    {
        // The selection is forgotten with the removal, so a second press takes nothing more out.
        if (formationUnitSelected is { } unit)
        {
            teamFormationData?.RemoveFromFormation(unit);
            formationUnitSelected = null;
        }
        FetchFormationButtons(null);
    }

    /// <summary>The filled grid view under a screen point (pixels), or null; remembers its index while no drag runs.</summary>
    public UIMergeUnit? GetTouchUnit(Vector2 screenPosition)
    {
        // Finger and view centres are both converted to the canvas's local space, where they can
        // be compared with a view's size. A view 200 wide is hit up to and including 100 either
        // side of its centre, and the first match in list order wins.
        if (canvasRect is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, screenPosition, cam, out var touch)) return null;
        for (var i = 0; i < unitsOnGrid.Count; i++)
        {
            var view = unitsOnGrid[i];
            if (view.isEmpty || view.Rect is not { } rect || !view.gameObject.activeInHierarchy) continue;
            var screen = RectTransformUtility.WorldToScreenPoint(cam, rect.position);
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, screen, cam, out var centre)) continue;
            if (MathF.Abs(touch.X - centre.X) > rect.sizeDelta.X / 2f || MathF.Abs(touch.Y - centre.Y) > rect.sizeDelta.Y / 2f) continue;
            // The release of a drag also looks up a view through here; storing its index then
            // would lose the slot the unit came from.
            if (!IsDragingUnit) pickupIndex = i;
            return view;
        }
        return null;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        // Only the first drag event of a gesture may pick up a unit, so a drag begun on an empty
        // spot does not grab units it passes over later.
        if (!dragStarted)
        {
            dragStarted = true;
            if (!IsDragingUnit && GetTouchUnit(eventData.position) is { currUnitDatum: { } unit } picked && unitPrefabs is not null)
            {
                pickupUnit = picked;
                formationUnitSelected = null;
                dragingUnit = unitPrefabs.Spawn(transform);
                dragingUnit.Init(unit);
                dragingUnit.transform.position = picked.transform.position;
                // Emptying the source also takes it out of GetTouchUnit, so a unit dropped over
                // its own slot cannot be matched with itself.
                picked.Init(null);
                dragTouchID = eventData.pointerId;
                dragTouchPos = FingerWorld(eventData.position);
                beginDragTime = Engine.Timing.Time.unscaledTime;
                this.PostEvent(EventID.OnUnselectedAllFormationItem);
            }
        }
        if (dragingUnit is not null && eventData.pointerId == dragTouchID) dragTouchPos = FingerWorld(eventData.position);
    }

    /// <summary>
    /// Converts through the camera, else the canvas, else takes the screen point as it is; depth is
    /// dropped because the copy is kept at z 0.
    /// </summary>
    private Vector2 FingerWorld(Vector2 screen)
    {
        var world = cam is not null ? cam.ScreenToWorldPoint(new Vector3(screen, 0)) : canvas?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0);
        return new Vector2(world.X, world.Y);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The wait is in unscaled time, so a changed time scale does not alter it.
        if (dragingUnit is null || Engine.Timing.Time.unscaledTime - beginDragTime < FollowDelay) return;
        var at = dragingUnit.transform.position;
        var to = new Vector3(dragTouchPos, 0f);
        var gap = to - new Vector3(at.X, at.Y, 0f);
        var len = gap.Length();
        // Moves at most FollowStep per frame and lands exactly on the finger when nearer: a gap of
        // 250 closes by 100, 100 and 50. The first branch also covers a gap of 0, which would
        // otherwise divide by zero.
        dragingUnit.transform.position = len <= FollowStep ? to : new Vector3(at.X, at.Y, 0f) + gap / len * FollowStep;
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        dragStarted = false;
        // Another finger's release, or no drag: the drag (if any) goes on.
        if (eventData.pointerId != dragTouchID || dragingUnit is not { currUnitDatum: { } carried } copy)
        {
            this.PostEvent(EventID.OnUnselectedAllFormationItem);
            return;
        }
        // A merge needs a filled view under the finger, a result from CheckToMerge and a roster;
        // if any is missing, the unit goes home.
        if (GetTouchUnit(eventData.position) is { currUnitDatum: { } target } hit && hit.CheckToMerge(carried) is { } merged && teamFormationData is { } roster)
        {
            // The unit dropped on is the one upgraded and stays in its view; the carried one is
            // then removed from the roster.
            hit.Init(roster.UpgradeUnit(target, carried, merged.wpType, merged.tier));
            hit.ShowMergeFX();
            roster.RemoveUnit(carried);
            ObjectPool.Recycle(copy.gameObject);
            ResetDrag();
            this.PostEvent(EventID.OnSelectNoneUnitUI);
            if (TutStep == MergeLessonStep) EndMergeLesson();
            return;
        }
        // Home is fixed in a local here, because once the drag is over GetTouchUnit may store a
        // new pickupIndex before the copy has arrived.
        var home = pickupIndex >= 0 && pickupIndex < unitsOnGrid.Count ? unitsOnGrid[pickupIndex] : pickupUnit;
        // Cleared before the tween starts; otherwise Update would go on pulling the copy towards
        // the finger.
        dragingUnit = null;
        copy.transform.TweenMove(home?.transform.position ?? copy.transform.position, ReturnTime).SetUpdate(true).OnComplete(() =>
        {
            // The slot is filled again only on arrival, so the unit is not drawn both in its slot
            // and in flight.
            home?.Init(carried);
            ObjectPool.Recycle(copy.gameObject);
            ResetDrag();
        });
    }

    /// <summary>
    /// Ends the drag for both outcomes; pickupIndex and pickupUnit keep their values until the next
    /// pick.
    /// </summary>
    private void ResetDrag()
    {
        dragingUnit = null;
        dragTouchID = NoDrag;
        dragStarted = false;
        dragTouchPos = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        var hit = GetTouchUnit(eventData.position);
        // A click on an empty spot or on the unit already selected, compared by id, clears the
        // selection, so clicking a unit twice toggles it.
        if (hit?.currUnitDatum is not { } unit || (MergeBoardLink.SelectedUnit is { } selected && selected.id == unit.id))
        {
            this.PostEvent(EventID.OnSelectNoneUnitUI);
            FetchFormationButtons(null);
            return;
        }
        this.PostEvent(EventID.OnSelectMergeUnit, unit);
        this.PostEvent(EventID.OnUnselectedAllFormationItem);
        FetchFormationButtons(null);
    }
}
