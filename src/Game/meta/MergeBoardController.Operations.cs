using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

/// <summary>Sorting every unit into tile order, merging every pair at once, and the tile unlock.</summary>
public sealed partial class MergeBoardController
{
    /// <summary>Speed of a model walking to its sorted tile, world units per second.</summary>
    public const float SortMoveSpeed = 20f;

    /// <summary>Toast when an auto-merge finds nothing to merge.</summary>
    public const string NoPairText = "Has no pair to merge";

    // A walk-off was asked for: everything else is refused from then on, even before it starts moving.
    private bool walkOffStarted;

    private bool Refusing => isBusy || walkOffStarted;

    /// <summary>Coins to unlock the next tile: the base price times the coefficient to the power of the tiles unlocked past ten, truncated.</summary>
    public static int GetUnlockSlotPrice()
    {
        var config = DataManager.GameConfig ?? new GameConfig();
        var slots = DataManager.UserData?.currTeamSlot ?? 10;
        return (int)(config.slotBasePrice * MathF.Pow(config.unlockSlotCoeff, slots - 10));
    }

    /// <summary>Sorts the units onto tiles 0, 1, … by tier, then weapon type, both descending; ignored while busy.</summary>
    public void SortBoard()
    {
        if (Refusing) return;
        StartCoroutine(YieldSortBoard());
    }

    /// <summary>Merges every disjoint pair of equal units at once; ignored while busy.</summary>
    public void MergeAuto()
    {
        if (Refusing) return;
        StartCoroutine(YieldMergeAuto());
    }

    private IEnumerator YieldSortBoard()
    {
        IsBusy = true;
        var roster = Roster;
        if (roster is null)
        {
            IsBusy = false;
            yield break;
        }
        roster.AutoSortByTierAndType();
        var arrived = 0;
        // Every model that moves is lifted first, each kept with its own unit: a model walking to a tile
        // must never find the old occupant still standing there, nor be taken for it.
        var moving = new List<(UnitDatum Unit, AllyController? Model)>();
        foreach (var unit in roster.allUnits)
        {
            if (unit.formationIndex == unit.newIndex)
            {
                unit.UpdateIndex();
                arrived++;
                continue;
            }
            var from = TileAt(unit.formationIndex);
            moving.Add((unit, from?.unitController));
            from?.PickupModel();
        }
        foreach (var (unit, model) in moving)
        {
            var target = TileAt(unit.newIndex);
            if (model == null || target?.modelContainer == null)
            {
                target?.SetNewModelView(unit, model);
                unit.UpdateIndex();
                arrived++;
                continue;
            }
            model.State = SpineBeginnerBodyState.Running;
            var to = target.modelContainer.position;
            var seconds = Vector3.Distance(model.transform.position, to) / SortMoveSpeed;
            model.transform.TweenMove(to, seconds).OnComplete(() =>
            {
                model.State = SpineBeginnerBodyState.Idle;
                target.SetNewModelView(unit, model);
                unit.UpdateIndex();
                arrived++;
            });
            yield return null;
        }
        while (arrived < roster.allUnits.Count) yield return null;
        this.PostEvent(EventID.OnSelectNoneUnitUI);
        IsBusy = false;
    }

    private IEnumerator YieldMergeAuto()
    {
        IsBusy = true;
        var done = 0;
        var mergedAny = false;
        var pairs = Roster?.GetMergePairs() ?? new Dictionary<UnitDatum, UnitDatum>();
        yield return null;
        if (pairs.Count == 0)
        {
            IsBusy = false;
            UIToast.ShowNotice(NoPairText);
            yield break;
        }
        foreach (var (first, second) in pairs)
            MergePairUnit(first, second, merged =>
            {
                done++;
                mergedAny |= merged;
            });
        while (done < pairs.Count) yield return null;
        IsBusy = false;
        // The merge lesson ends on any merge the player makes, the automatic one included.
        if (mergedAny && TutStep == 9) OnTutMergeDone();
    }

    /// <summary>Moves <paramref name="secondUnit"/>'s model onto <paramref name="firstUnit"/>'s tile and merges them there; a top-tier pair goes back. <paramref name="callback"/> hears whether they merged.</summary>
    public void MergePairUnit(UnitDatum firstUnit, UnitDatum secondUnit, Action<bool>? callback)
    {
        var from = TileAt(secondUnit.formationIndex);
        var model = from?.unitController;
        from?.PickupModel();
        MoveModelToTile(firstUnit.formationIndex, model, () =>
        {
            var firstTile = TileAt(firstUnit.formationIndex);
            var definition = firstTile?.GetNewMergeDefinition(secondUnit);
            if (definition is null || Roster is not { } roster)
            {
                MoveModelToTile(secondUnit.formationIndex, model, () =>
                {
                    TileAt(secondUnit.formationIndex)?.SetNewModelView(secondUnit, model);
                    callback?.Invoke(false);
                });
                return;
            }
            var merged = roster.UpgradeUnit(firstUnit, secondUnit, definition.wpType, definition.tier);
            if (merged is not null && TileAt(merged.formationIndex) is { } tile)
            {
                tile.InitModel(merged);
                tile.SetActiveMuzzleFx(true);
            }
            if (model != null) ObjectPool.Recycle(model.gameObject);
            callback?.Invoke(true);
        });
    }

    /// <summary>The offered tile was unlocked: it becomes an ordinary tile and the next one is offered, one step a frame.</summary>
    public void OnNewTileUnlocked()
    {
        SoundManager.Play(SoundHelper.NewGeneric);
        StartCoroutine(YieldNewTileUnlocked());
    }

    private IEnumerator YieldNewTileUnlocked()
    {
        var slots = DataManager.UserData?.currTeamSlot ?? 0;
        var old = lockTile;
        old?.InitModelAndIndex(slots - 1, Roster?.GetUnitByFormationIndex(slots - 1));
        yield return null;
        old?.SetActiveMuzzleFx(false);
        if (slots < unitsOnGrid.Count)
        {
            lockTile = unitsOnGrid[slots];
            lockTile.InitCanUnlockSlot(GetUnlockSlotPrice());
        }
        else lockTile = null;
        yield return null;
        DataManager.Save(true);
        yield return null;
        this.PostEvent(EventID.OnUpdateMergeUI);
    }
}
