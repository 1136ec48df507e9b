using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

public partial class UIMergeFormation
{
    /// <summary>Last tutorial step of the merge lesson; up to it the buy buttons are the tutorial's free ones.</summary>
    public const int MergeLessonStep = 9;

    /// <summary>Price of the next coin purchase: max(base, base × 1.2^n) in single precision, truncated.</summary>
    public static int Price(int basePrice, int purchases)
    {
        var p = (int)(MathF.Pow(1.2f, purchases) * basePrice);
        return Math.Max(basePrice, p);
    }

    private int TutStep => user?.tutStep ?? 0;

    /// <summary>Refreshes prices and which buttons are shown and usable (the argument is ignored).</summary>
    public void FetchFormationButtons(object? obj)
    {
        var size = teamFormationData?.allUnits.Count ?? 0;
        var slots = user?.currTeamSlot ?? 0;
        costRangedUnit = Price((gameConfig ?? new GameConfig()).cost_tier_1, user?.totalUnitBuyWithGold ?? 0);
        if (TutStep <= MergeLessonStep)
        {
            Show(buyBtn, false);
            Show(buyMeleeBtn, false);
            Show(buyWithAdsBtn, true);
            Show(buyMeleeWithAdsBtn, true);
            _iconAdsRange?.SetActive(false);
            _iconAdsMelee?.SetActive(false);
        }
        else
        {
            var coins = CoinManager.totalCoin;
            Offer(buyBtn, buyWithAdsBtn, _iconAdsRange, costNewTxt, costRangedUnit, coins, size < slots);
            costMeleeUnit = Price((gameConfig ?? new GameConfig()).costbase_melee, user?.totalMeleeUnitBuy ?? 0);
            Offer(buyMeleeBtn, buyMeleeWithAdsBtn, _iconAdsMelee, costNewMeleeTxt, costMeleeUnit, coins, size < slots);
        }
        if (DeleteBtn is not null)
        {
            DeleteBtn.interactable = MergeBoardLink.IsSelectedUnit;
            if (deleteBtnIcon is not null) deleteBtnIcon.sprite = MergeBoardLink.Exists && MergeBoardLink.SelectedUnit is not null ? deleteOpenSpr : deleteCloseSpr;
        }
        var canArrange = size > 1 && TutStep > 3;
        if (sortBtn is not null) sortBtn.interactable = canArrange;
        if (mergeBtn is not null) mergeBtn.interactable = canArrange;
    }

    // Exactly one of the two buttons of a unit class shows: the coin one while the price is covered.
    private static void Offer(Engine.UI.Widgets.Button? coinBtn, Engine.UI.Widgets.Button? adBtn, GameObject? badge, Engine.UI.Typography.Text? priceTxt, int price, int coins, bool hasSlot)
    {
        var affords = coins >= price;
        Show(coinBtn, affords);
        Show(adBtn, !affords);
        badge?.SetActive(!affords);
        if (coinBtn is not null) coinBtn.interactable = affords && hasSlot;
        if (adBtn is not null) adBtn.interactable = hasSlot;
        if (priceTxt is not null) priceTxt.text = price.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Engine.UI.Widgets.Button? b, bool on) => b?.gameObject.SetActive(on);

    /// <summary>True when the board is there and idle; otherwise "Please wait!".</summary>
    public bool CheckMergeBoardReady()
    {
        if (MergeBoardLink.Exists && !MergeBoardLink.IsBusy) return true;
        UIToast.ShowNotice(MergeTexts.PleaseWait);
        return false;
    }

    private bool HasFreeTile()
    {
        if ((teamFormationData?.allUnits.Count ?? 0) < (user?.currTeamSlot ?? 0)) return true;
        UIToast.ShowNotice(MergeTexts.NoEmptySlot);
        return false;
    }

    /// <summary>Buys a ranged unit for coins.</summary>
    public void OnBtnRangedBuyclicked() => BuyForCoins(AttackType.Range);

    /// <summary>Buys a melee unit for coins.</summary>
    public void OnBtnBuyMeleeClicked() => BuyForCoins(AttackType.Melee);

    private void BuyForCoins(AttackType type)
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (!CheckMergeBoardReady() || !HasFreeTile()) return;
        var ranged = type == AttackType.Range;
        var price = ranged ? costRangedUnit : costMeleeUnit;
        if (CoinManager.totalCoin < price)
        {
            UIToast.ShowNotice(MergeTexts.NotEnoughMoney);
            return;
        }
        // The definition is looked up before paying: a catalogue without one takes nothing.
        if (Definition(unitDefinitionAsset?.GetRandomWithTypeAndTier(type, 1)) is not { } definition || user is not { } u) return;
        CoinManager.Add(-price);
        if (ranged)
        {
            if (buyBtn is not null) buyBtn.interactable = false;
            u.totalUnitBuyWithGold++;
        }
        else u.totalMeleeUnitBuy++;
        teamFormationData?.GenerateNewUnit(definition);
    }

    private static UnitDefinition? Definition(UnitDefinition? found)
    {
        if (found is null) UIToast.ShowNotice(MergeTexts.NoDefinition);
        return found;
    }

    /// <summary>Adds a random tier-1 unit of that attack class (free); "Has no avaiable definition to generate" without one.</summary>
    public void BuyNewUnitByType(AttackType type)
    {
        if (Definition(unitDefinitionAsset?.GetRandomWithTypeAndTier(type, 1)) is { } d) teamFormationData?.GenerateNewUnit(d);
    }

    /// <summary>Adds the tier-1 unit of that weapon type (free).</summary>
    public void BuyUnitWithType(WpType wpType)
    {
        if (Definition(unitDefinitionAsset?.GetNextTierFixedType(wpType, 0)) is { } d) teamFormationData?.GenerateNewUnit(d);
    }

    /// <summary>Adds a random tier-1 unit of any class (free).</summary>
    public void BuyNewRandomUnit()
    {
        if (Definition(unitDefinitionAsset?.GetRandomByTier(1)) is { } d) teamFormationData?.GenerateNewUnit(d);
    }

    /// <summary>Ranged ad button: the tutorial's free Pistol at step 6, a rewarded ad past the tutorial.</summary>
    public void OnBtnBuyRangedWithAdsClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (!CheckMergeBoardReady() || !HasFreeTile()) return;
        if (TutStep == 6)
        {
            BuyUnitWithType(WpType.Pistol);
            NextTutorialStep();
        }
        else if (TutStep > MergeLessonStep) BuyWithAd(buyWithAdsBtn, MergeTexts.RangedPlacement, AttackType.Range);
    }

    /// <summary>Melee ad button: the tutorial's free melee units at steps 7 and 8, a rewarded ad past the tutorial.</summary>
    public void OnBtnBuyMeleeWithAdsClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (!CheckMergeBoardReady() || !HasFreeTile()) return;
        if (TutStep is 7 or 8)
        {
            BuyNewUnitByType(AttackType.Melee);
            NextTutorialStep();
            CheckMergeLessonPossible();
        }
        else if (TutStep > MergeLessonStep) BuyWithAd(buyMeleeWithAdsBtn, MergeTexts.MeleePlacement, AttackType.Melee);
    }

    // Past the tutorial only: steps 0 to 5 stand on the battle's side, and the merge lesson's buys are free.
    private void BuyWithAd(Engine.UI.Widgets.Button? button, string placement, AttackType type)
    {
        if (button is not null) button.interactable = false;
        AdsManager.ShowVideoReward((e, _) =>
        {
            if (e == AdEvent.ShowSuccess) BuyNewUnitByType(type);
            else if (button is not null) button.interactable = true;
        }, placement, "default");
    }

    private void NextTutorialStep()
    {
        if (user is not { } u) return;
        u.TutStep = u.tutStep + 1;
        DataManager.Save(true);
        this.PostEvent(EventID.OnShowTutStep, u.tutStep);
    }
}
