using System.Globalization;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

public partial class UISkinChild
{
    /// <summary>
    /// Buy: the cell's own record (whatever its kind) for coins or a video. A coin buy without the coins
    /// is refused with a toast; a completed buy unlocks the record and saves at once, and the first buy
    /// ends the buy tutorial.
    /// </summary>
    public void Ins_OnBuy()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (Record is not { } r || r.isUnlocked) return;
        switch (r._unlockType)
        {
            case UnlockType.Gold:
                if (CoinManager.totalCoin < r._unlockPrice)
                {
                    UIToast.ShowNotice(NotEnoughMoneyText);
                    return;
                }
                CoinManager.Add(-r._unlockPrice);
                Unlocked(r);
                if (DataManager.UserData is { isShopTutShowed: false } user)
                {
                    user.isShopTutShowed = true;
                    if (_handTut != null) _handTut.SetActive(false);
                    this.PostEvent(EventID.OnDecorTutorialComplete);
                }
                break;
            case UnlockType.Ads:
                ads.rewarded((outcome, _) =>
                {
                    if (outcome == AdEvent.ShowSuccess) Unlocked(r);
                    else ads.notice(outcome);
                }, string.Format(CultureInfo.InvariantCulture, AdPlacement, r.index), "default");
                break;
        }
    }

    private void Unlocked(DecorItemData r)
    {
        r.isUnlocked = true;
        DataManager.Save(true);
        Fill(r);
    }

    /// <summary>Equip: chooses the record for its kind (the others cleared), shows it in the room, marks the kind bought and saves.</summary>
    public void Ins_OnEquipe()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (Record is not { isUnlocked: true } r || DataManager.RoomCatalogues is not { } catalogues) return;
        DecorKinds.Select(catalogues, kind, r);
        this.PostEvent(EventID.OnEquipeDecor, kind);
        DataManager.Save(true);
        UIPopupSkin.instance?.RefreshCells();
    }
}
