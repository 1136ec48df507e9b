using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

/// <summary>Dragging a unit: it follows the pointer, and on release merges, moves to an empty tile or returns.</summary>
public sealed partial class MergeBoardController
{
    /// <summary>Layer mask of the tile colliders (the fourth layer).</summary>
    public const int TileLayerMask = 8;

    /// <summary>Tag of an unlocked tile, the only kind a drop can land on.</summary>
    public const string TileTag = "MergeTile";

    /// <summary>Seconds of game time a picked-up model stays still before it follows the pointer.</summary>
    public const float DragHoldSeconds = 0.1f;

    /// <summary>Seconds a dropped model takes to reach a tile.</summary>
    public const float DropMoveSeconds = 0.15f;

    private readonly Collider2D[] dropHits = new Collider2D[8];
    // A dropped model is on its way: the drag still counts as in progress, but it no longer follows
    // the pointer and a further release is ignored.
    private bool dropMoving;

    /// <summary>Starts a drag of <paramref name="unit"/>: refused during another drag, before the second tutorial step, while busy, or without a unit.</summary>
    public void OnBeginDragInUnitHandler(UnitDatum? unit)
    {
        if (IsDragingUnit || TutStep < 2 || Refusing || unit is null) return;
        var tile = TileAt(unit.formationIndex);
        if (tile == null) return;
        dragingUnitDatum = unit;
        dragingUnitController = tile.unitController;
        if (dragingUnitController != null && tile.modelContainer != null)
        {
            dragingUnitController.transform.position = tile.modelContainer.position;
            dragingUnitController.transform.SetParent(tf ?? transform, true);
        }
        tile.PickupModel();
        beginDragTime = Time.time;
        selectedUnit = null;
        this.PostEvent(EventID.OnUpdateMergeUI);
        foreach (var t in unitsOnGrid) t.CheckToHintMerge(unit);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.PointerReleased)
        {
            // A release over a screen widget keeps the selection for that widget, but a dragged unit goes home.
            if (EventSystem.current.IsPointerOverGameObject())
            {
                if (IsDragingUnit && !dropMoving) ReturnDragingUnit();
            }
            else OnTouchUpHandle(PointerWorld(input.PointerPosition));
        }
        else if (input.PointerHeld && IsDragingUnit) dragTouchPos = PointerWorld(input.PointerPosition);
        FollowPointer();
    }

    private Vector2 PointerWorld(Vector2 screen)
    {
        var camera = cam ?? Engine.Rendering.Camera.main;
        if (camera is null) return Vector2.Zero;
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    // The model keeps still for a moment, then follows the finger at most one world unit a frame.
    private void FollowPointer()
    {
        if (!IsDragingUnit || dropMoving || dragingUnitController == null) return;
        if (Time.time - beginDragTime < DragHoldSeconds) return;
        var model = dragingUnitController.transform;
        var p = new Vector2(model.position.X, model.position.Y);
        var v = dragTouchPos - p;
        var sq = v.LengthSquared();
        var next = sq <= 1f ? dragTouchPos : p + v / MathF.Sqrt(sq);
        model.position = new Vector3(next, 0f);
    }

    /// <summary>The release at <paramref name="worldPos"/>: a drop on a tile, a return, or clearing the selection.</summary>
    public void OnTouchUpHandle(Vector2 worldPos)
    {
        if (dropMoving) return;
        var tile = GetTileOnPosition(worldPos);
        if (tile != null && IsDragingUnit) CheckToMerge(tile);
        else if (tile == null && IsDragingUnit) ReturnDragingUnit();
        else if (tile == null && IsSelectedUnit) this.PostEvent(EventID.OnSelectNoneUnitUI);
    }

    /// <summary>The unlocked tile under a world point (its collider on the tile layer, tagged "MergeTile"), or null.</summary>
    public MergeTile? GetTileOnPosition(Vector2 worldPos)
    {
        Physics2D.SyncTransforms();
        var n = Physics2D.OverlapPoint(worldPos, dropHits, TileLayerMask);
        MergeTile? found = null;
        for (var i = 0; i < n; i++)
        {
            var c = dropHits[i];
            dropHits[i] = null!;
            if (found == null && c.gameObject.CompareTag(TileTag)) found = c.GetComponent<MergeTile>();
        }
        return found;
    }

    /// <summary>The drop on <paramref name="target"/>: equal units merge; an empty tile takes the unit once the tutorial is over; anything else sends it back.</summary>
    public void CheckToMerge(MergeTile target)
    {
        var dragged = dragingUnitDatum;
        if (dragged is null) return;
        var model = dragingUnitController;
        var definition = target.GetNewMergeDefinition(dragged);
        if (definition is null)
        {
            if (target.isEmpty && TutStep > 10) PutUnitOnNewTile(target.tileIndex, model, dragged);
            else ReturnDragingUnit();
            return;
        }
        var roster = Roster;
        if (roster is null || target.currUnitDatum is null) return;
        var merged = roster.UpgradeUnit(target.currUnitDatum, dragged, definition.wpType, definition.tier);
        if (merged is not null && TileAt(merged.formationIndex) is { } mergedTile)
        {
            mergedTile.InitModel(merged);
            mergedTile.SetActiveMuzzleFx(true);
        }
        if (model != null) ObjectPool.Recycle(model.gameObject);
        roster.RemoveUnit(dragged);
        ResetDraging();
        SoundManager.Play(SoundHelper.NewGeneric);
        if (TutStep == 9) OnTutMergeDone();
        DataManager.Save(true);
    }

    /// <summary>Tweens <paramref name="model"/> to tile <paramref name="index"/>'s model place (z 0) in 0.15 s, then runs <paramref name="callback"/>.</summary>
    public void MoveModelToTile(int index, AllyController? model, Action? callback)
    {
        var tile = TileAt(index);
        if (model == null || tile?.modelContainer == null)
        {
            callback?.Invoke();
            return;
        }
        var to = tile.modelContainer.position;
        model.transform.TweenMove(new Vector3(to.X, to.Y, 0f), DropMoveSeconds).OnComplete(callback);
    }

    /// <summary>Sends the dragged unit back to its own tile.</summary>
    public void ReturnDragingUnit()
    {
        var unit = dragingUnitDatum;
        if (unit is null) return;
        var model = dragingUnitController;
        dropMoving = true;
        MoveModelToTile(unit.formationIndex, model, () =>
        {
            TileAt(unit.formationIndex)?.SetNewModelView(unit, model);
            ResetDraging();
        });
    }

    /// <summary>Moves the dragged unit to the empty tile <paramref name="index"/>; no roster event and no save (the next save keeps it).</summary>
    public void PutUnitOnNewTile(int index, AllyController? model, UnitDatum unit)
    {
        dropMoving = true;
        MoveModelToTile(index, model, () =>
        {
            Roster?.SetNewFormationIndex(unit, index);
            TileAt(index)?.SetNewModelView(unit, model);
            ResetDraging();
        });
    }

    /// <summary>Ends the drag and tells every tile to drop its selection and hint.</summary>
    public void ResetDraging()
    {
        dragingUnitDatum = null;
        dragStarted = false;
        dropMoving = false;
        dragTouchPos = Vector2.Zero;
        this.PostEvent(EventID.OnStopDragInUnit);
    }
}
