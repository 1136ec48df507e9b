using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Meta.Weapons;

/// <summary>One row of the weapon screen's list: icon, name and both levels; selecting it previews the weapon.</summary>
public class UiWeaponItem : Behaviour
{
    /// <summary>Background of the icon.</summary>
    public Image? BGIcon;
    /// <summary>The weapon's icon.</summary>
    public Image? iconImg;
    /// <summary>The weapon's name.</summary>
    public Text? nameTxt;
    /// <summary>Attack level, shown from 1.</summary>
    public Text? dmgLevelTxt;
    /// <summary>HP level, shown from 1.</summary>
    public Text? hpLevelTxt;
    /// <summary>Frame shown while the row is selected.</summary>
    public GameObject? selectedObj;
    /// <summary>Icon backgrounds, cycled by weapon type.</summary>
    public Sprite[] wpBgSprites = Array.Empty<Sprite>();
    /// <summary>The row's index in the list.</summary>
    public int m_index;
    /// <summary>The weapon shown.</summary>
    public WeaponDatum? m_weaponDatum;
    /// <summary>Told the row's index when the row is selected.</summary>
    public Action<int>? m_selectedCallback;

    /// <summary>Shows <paramref name="datum"/> as row <paramref name="index"/>; <paramref name="callback"/> hears its selection.</summary>
    public void Fill(WeaponDatum datum, int index, Action<int>? callback)
    {
        (m_index, m_weaponDatum, m_selectedCallback) = (index, datum, callback);
        if (iconImg is not null) iconImg.sprite = datum.thumb;
        if (BGIcon is not null && wpBgSprites.Length > 0) BGIcon.sprite = wpBgSprites[MergetUnitDefinitionAsset.CycleIndex((int)datum.WpType, wpBgSprites.Length)];
        FetchData(datum);
    }

    /// <summary>Writes the name and both levels of <paramref name="datum"/>.</summary>
    public void FetchData(WeaponDatum datum)
    {
        if (nameTxt is not null) nameTxt.text = datum.name;
        if (dmgLevelTxt is not null) dmgLevelTxt.text = Level(datum.atkLevel);
        if (hpLevelTxt is not null) hpLevelTxt.text = Level(datum.hpLevel);
    }

    /// <summary>"lv.N" with the level counted from 1.</summary>
    public static string Level(int level) => string.Format(CultureInfo.InvariantCulture, "lv.{0}", level + 1);

    /// <summary>The row's click: marks it selected, tells the screen and previews its weapon.</summary>
    public void Selected()
    {
        selectedObj?.SetActive(true);
        m_selectedCallback?.Invoke(m_index);
        if (m_weaponDatum is not null) this.PostEvent(EventID.OnWeaponPreviewChange, m_weaponDatum);
    }

    /// <summary>Clears the selection frame.</summary>
    public void UnSelect() => selectedObj?.SetActive(false);

    /// <summary>Raises the weapon's attack level by one and refreshes the row and the preview.</summary>
    public void UpgradeAtk() => Upgrade(static (c, t) => c.UpgradeWeaponAtk(t));

    /// <summary>Raises the weapon's HP level by one and refreshes the row and the preview.</summary>
    public void UpgradeHp() => Upgrade(static (c, t) => c.UpgradeWeaponHp(t));

    private void Upgrade(Action<WeaponDataAsset, WpType> raise)
    {
        if (m_weaponDatum is null || UiWeaponUpgrade.Catalogue is not { } catalogue) return;
        raise(catalogue, m_weaponDatum.WpType);
        if (catalogue.GetWeaponDatumByType(m_weaponDatum.WpType) is not { } fresh) return;
        m_weaponDatum = fresh;
        FetchData(fresh);
        this.PostEvent(EventID.OnWeaponPreviewChange, fresh);
    }
}
