using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

/// <summary>The tile's visuals, merge hints, delete button and unlock.</summary>
public partial class MergeTile
{
    /// <summary>Placement of the rewarded ad that unlocks a tile.</summary>
    public const string UnlockPlacement = "rv_unlock_team_slot";

    /// <summary>Toast when the last unit would be deleted.</summary>
    public const string LastUnitText = "Cannot remove all units!";

    // One unlock per offer: a second click while the ad is pending, or during the board's unlock
    // frames, must neither pay nor unlock again.
    private bool unlockPending, unlockTaken;

    private bool Occupied => !isEmpty && currUnitDatum is not null;

    private void ResetModelView()
    {
        if (Occupied)
        {
            var unit = currUnitDatum!;
            currDefinition = DataManager.UnitDefinitionAsset?.GetDefinition(unit.wpType, unit.tier);
            if (currDefinition is null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Not Found unit definition with type = {0}, tier = {1}", unit.wpType, unit.tier));
                return;
            }
            if (unitController == null)
            {
                var template = modelTemplate ?? DataManager.AllyControllerPrefab as AllyController ?? SquadLibrary.Unit();
                unitController = BattlePools.Spawn(template.gameObject, modelContainer ?? transform, System.Numerics.Vector3.Zero).GetComponent<AllyController>();
            }
            unitController?.InitModel(unit.id ?? string.Empty, currDefinition, false, false);
            return;
        }
        if (unitController == null) return;
        ObjectPool.Recycle(unitController.gameObject);
        unitController = null;
    }

    /// <summary>Refreshes badge, stars and unlock badges from the tile's state.</summary>
    public void FetchUI()
    {
        var occupied = Occupied;
        if (occupied)
        {
            var unit = currUnitDatum!;
            if (wpIcon != null) wpIcon.sprite = DataManager.WeaponAsset?.GetWeaponDatumByType(unit.wpType)?.thumb;
            if (wpBackground != null && bgSprites.Count > 0) wpBackground.sprite = bgSprites[(int)unit.atkType % bgSprites.Count];
            if (footerStarImg != null && footerSprs.Count > 0) footerStarImg.sprite = footerSprs[(int)unit.atkType % footerSprs.Count];
            if (tierText != null && currDefinition is not null) tierText.text = currDefinition.tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var badge = occupied && !isLockedSlot;
        wpBackground?.gameObject.SetActive(badge);
        footerStarImg?.gameObject.SetActive(badge);
        if (wpIcon != null) wpIcon.gameObject.SetActive(badge);
        if (tierText != null) tierText.gameObject.SetActive(badge);
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].gameObject.SetActive(occupied && i < currUnitDatum!.tier);
        hasCoin = (User?.totalCoin ?? 0) >= _priceUnlockSlot;
        lockObj?.SetActive(isLockedSlot && !canUnlock);
        adsUnlock?.SetActive(canUnlock && !hasCoin);
        coinUnlock?.SetActive(canUnlock && hasCoin);
    }

    /// <summary>Floor and outline colours from the state; the delete button shows on a selected tile while the roster holds more than one unit.</summary>
    public void FetchTileColor()
    {
        if (planeSr != null)
            planeSr.color = canUnlock ? planeCanunlockColor : isSelected ? planeSelectedColor : isHintToMerge ? planeHintColor : planeNormalColor;
        if (planeOutline != null)
            planeOutline.color = canUnlock ? outlineCanUnlockColor : isSelected ? outlineSelectedColor : outlineNormalColor;
        if (deleteBtn != null) deleteBtn.gameObject.SetActive(isSelected && (DataManager.TeamFormationAsset?.allUnits.Count ?? 0) > 1);
    }

    /// <summary>A drag began: no selection here, and a hint when this tile's unit is of the dragged unit's kind.</summary>
    public void CheckToHintMerge(UnitDatum unit)
    {
        isSelected = false;
        isHintToMerge = Occupied && SameKind(currUnitDatum!, unit);
        FetchTileColor();
    }

    /// <summary>The unit a merge of <paramref name="unit"/> onto this tile makes: a random next-tier definition of this unit's attack class; null for another kind or the top tier.</summary>
    public UnitDefinition? GetNewMergeDefinition(UnitDatum unit)
    {
        if (!Occupied || !SameKind(currUnitDatum!, unit)) return null;
        return DataManager.UnitDefinitionAsset?.GetRandomWithTypeAndTier(currUnitDatum!.atkType, currUnitDatum.tier + 1);
    }

    /// <summary>The delete button: removes the selected unit (no refund) unless it is the last one.</summary>
    public void OnBtnDeleteClicked()
    {
        if ((User?.tutStep ?? 0) < 10) return;
        SoundManager.Play(SoundHelper.ButtonClick);
        if (isEmpty || currUnitDatum is null) return;
        if (!isSelected)
        {
            // A stale button on a tile that lost its selection only goes away.
            FetchTileColor();
            return;
        }
        var roster = DataManager.TeamFormationAsset;
        if (roster is null || roster.allUnits.Count <= 1)
        {
            UIToast.ShowNotice(LastUnitText);
            return;
        }
        roster.RemoveUnit(currUnitDatum);
    }

    // Only the offered tile, only after the tutorial, and one unlock per offer.
    private void OnLockedTileClicked()
    {
        if (!canUnlock || (User?.tutStep ?? 0) <= 10 || unlockPending || unlockTaken) return;
        if (hasCoin)
        {
            CoinManager.Add(-_priceUnlockSlot);
            UnlockSlot();
            return;
        }
        unlockPending = true;
        AdsManager.ShowVideoReward((outcome, _) =>
        {
            if (!IsAlive) return;
            unlockPending = false;
            if (outcome == AdEvent.ShowSuccess) UnlockSlot();
        }, UnlockPlacement, "default");
    }

    /// <summary>Unlocks one more tile on the profile and tells the board.</summary>
    public void UnlockSlot()
    {
        if (unlockTaken || !canUnlock || User is not { } user) return;
        unlockTaken = true;
        user.CurrentTeamSlot = user.currTeamSlot + 1;
        this.PostEvent(EventID.OnNewTeamSlotUnlocked);
    }
}
