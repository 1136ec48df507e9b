using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta.Weapons;

public partial class UiWeaponUpgrade
{
    /// <summary>Ad placement of an attack upgrade.</summary>
    public const string AtkPlacement = "rv_upgrade_atk";
    /// <summary>Ad placement of an HP upgrade.</summary>
    public const string HpPlacement = "rv_upgrade_hp";
    /// <summary>Notice when the coins do not cover an upgrade.</summary>
    public const string NotEnoughGold = "Not enought gold";

    /// <summary>Previews <paramref name="weapon"/>: its top unit's model (kept while the type stays), levels, prices and buttons.</summary>
    public void OnShowPreview(WeaponDatum weapon)
    {
        if (previewDatum is null || previewDatum.WpType != weapon.WpType) ReplaceModel(weapon.WpType);
        previewDatum = weapon;
        FillPreView();
    }

    private void ReplaceModel(WpType type)
    {
        if (modelContainerRect is null) return;
        if (modelContainerRect.childCount > 0) ObjectPool.Recycle(modelContainerRect.GetChild(0).gameObject);
        if (DataManager.UnitDefinitionAsset?.GetMaxTierOfType(type) is not { } top) return;
        var model = ModelTemplate(top).Spawn(modelContainerRect);
        model.transform.localScale = System.Numerics.Vector3.One;
        model.transform.localPosition = System.Numerics.Vector3.Zero;
    }

    // The screens' model of a unit is its large picture; one template per model name feeds the pool.
    private GameObject ModelTemplate(UnitDefinition top)
    {
        if (modelTemplates.TryGetValue(top.uiModel, out var template) && template.IsAlive) return template;
        template = new GameObject(top.uiModel);
        template.SetActive(false);
        var rect = template.AddComponent<RectTransform>();
        rect.sizeDelta = modelContainerRect!.sizeDelta;
        var image = template.AddComponent<Image>();
        image.sprite = top.uiPicture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        modelTemplates[top.uiModel] = template;
        return template;
    }

    /// <summary>Writes the previewed weapon's values, tops the coins up during the battle tutorial and picks the buttons.</summary>
    public void FillPreView()
    {
        if (previewDatum is not { } w) return;
        Set(atkBonusTxt, string.Format(CultureInfo.InvariantCulture, "{0}<color=green>(+2)</color>", w.GetAtk(w.maxTier)));
        Set(atkLevelTxt, UiWeaponItem.Level(w.atkLevel));
        if (atkLvFill is not null) atkLvFill.fillAmount = Fill(w.atkLevel, w.maxLevel);
        Set(hpBonusTxt, string.Format(CultureInfo.InvariantCulture, "{0}<color=green>(+)</color>", w.GetHp(w.maxTier)));
        Set(hpLevelTxt, UiWeaponItem.Level(w.hpLevel));
        if (hpLvFill is not null) hpLvFill.fillAmount = Fill(w.hpLevel, w.maxLevel);
        int atkPrice = w.atkUpgradeCost, hpPrice = w.HpUpgradeCost;
        // The first attack upgrade of the tutorial is always affordable.
        if ((DataManager.UserData?.tutStep ?? int.MaxValue) <= 4 && CoinManager.totalCoin < atkPrice) CoinManager.Add(atkPrice - CoinManager.totalCoin);
        Set(atkCoinPrice, atkPrice.ToString(CultureInfo.InvariantCulture));
        Set(hpCoinPrice, hpPrice.ToString(CultureInfo.InvariantCulture));
        var coins = CoinManager.totalCoin;
        Show(upgradeAtkBtn, !w.IsMaxAtk && coins >= atkPrice);
        Show(atkAdsBtn, !w.IsMaxAtk && coins < atkPrice);
        Show(upgradeHpBtn, !w.IsMaxHp && coins >= hpPrice);
        Show(hpAdsBtn, !w.IsMaxHp && coins < hpPrice);
    }

    private static float Fill(int level, int max) => max > 0 ? Math.Clamp((float)level / max, 0f, 1f) : 1f;

    private static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Show(Button? button, bool on) => button?.gameObject.SetActive(on);

    /// <summary>Attack button: pays the price and raises the level, or says the coins are short.</summary>
    public void UpgradeAtkWithCoin() => WithCoin(w => w.atkUpgradeCost, w => w.IsMaxAtk, i => i.UpgradeAtk());

    /// <summary>HP button: pays the price and raises the level, or says the coins are short.</summary>
    public void UpgradeHpWithCoin() => WithCoin(w => w.HpUpgradeCost, w => w.IsMaxHp, i => i.UpgradeHp());

    /// <summary>Attack ad button: a rewarded ad raises the level once it has been watched.</summary>
    public void UpgradeAtkWithAds() => WithAd(AtkPlacement, atkAdsBtn, w => w.IsMaxAtk, i => i.UpgradeAtk());

    /// <summary>HP ad button: a rewarded ad raises the level once it has been watched.</summary>
    public void UpgradeHpWithAds() => WithAd(HpPlacement, hpAdsBtn, w => w.IsMaxHp, i => i.UpgradeHp());

    private void WithCoin(Func<WeaponDatum, int> price, Func<WeaponDatum, bool> atMax, Action<UiWeaponItem> raise)
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (selectedWeapon?.m_weaponDatum is not { } w || atMax(w)) return;
        var cost = price(w);
        if (CoinManager.totalCoin < cost)
        {
            UIToast.ShowNotice(NotEnoughGold);
            FillPreView();
            return;
        }
        CoinManager.Add(-cost);
        raise(selectedWeapon);
        DataManager.Save(true);
    }

    private void WithAd(string placement, Button? adButton, Func<WeaponDatum, bool> atMax, Action<UiWeaponItem> raise)
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (selectedWeapon is not { m_weaponDatum: { } w } row || atMax(w)) return;
        // Off while the ad runs, so a second tap cannot ask for a second ad.
        if (adButton is not null) adButton.interactable = false;
        AdsManager.ShowVideoReward((e, _) =>
        {
            if (adButton is not null) adButton.interactable = true;
            // A level reached while the ad ran (the coin button) is not passed.
            if (e != AdEvent.ShowSuccess || row.m_weaponDatum is not { } now || atMax(now)) return;
            raise(row);
            DataManager.Save(true);
        }, placement, "default");
    }
}
