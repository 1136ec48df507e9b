using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Meta.Weapons;

/// <summary>
/// The weapon screen: the list of weapons, and for the selected one a preview on its top unit's model
/// with attack and HP levels, bars and prices, raised for coins or, when short, for a rewarded ad.
/// </summary>
public partial class UiWeaponUpgrade : Behaviour
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>Its show/hide animation.</summary>
    public UIAnimation? anim;
    /// <summary>Where the preview model stands.</summary>
    public RectTransform? modelContainerRect;
    /// <summary>Attack for coins.</summary>
    public Button? upgradeAtkBtn;
    /// <summary>Attack for an ad.</summary>
    public Button? atkAdsBtn;
    /// <summary>HP for coins.</summary>
    public Button? upgradeHpBtn;
    /// <summary>HP for an ad.</summary>
    public Button? hpAdsBtn;
    /// <summary>Attack level.</summary>
    public Text? atkLevelTxt;
    /// <summary>Attack value with its bonus mark.</summary>
    public Text? atkBonusTxt;
    /// <summary>Attack price.</summary>
    public Text? atkCoinPrice;
    /// <summary>Attack level bar (level / max level).</summary>
    public Image? atkLvFill;
    /// <summary>HP level.</summary>
    public Text? hpLevelTxt;
    /// <summary>HP value with its bonus mark.</summary>
    public Text? hpBonusTxt;
    /// <summary>HP price.</summary>
    public Text? hpCoinPrice;
    /// <summary>HP level bar.</summary>
    public Image? hpLvFill;
    /// <summary>Parent of the rows.</summary>
    public RectTransform? itemsContrainerRect;
    /// <summary>Row template.</summary>
    public UiWeaponItem? upgradeItemPrefab;
    /// <summary>The rows, made once and reused.</summary>
    public List<UiWeaponItem> items = new();
    /// <summary>The selected row.</summary>
    public UiWeaponItem? selectedWeapon;
    /// <summary>The weapon previewed.</summary>
    public WeaponDatum? previewDatum;

    /// <summary>Told when the screen opens and closes (the weapon tutorial's dialog follows them).</summary>
    public event Action? Opened, Closed;

    private Action<object?>? onPreview;
    private readonly Dictionary<string, GameObject> modelTemplates = new();

    /// <summary>The live screen, or null.</summary>
    public static UiWeaponUpgrade? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>The weapon records the battle and the save file use.</summary>
    public static WeaponDataAsset? Catalogue => DataManager.WeaponAsset ?? DataManager.instance?.weaponAsset;

    /// <inheritdoc />
    protected override void Awake() => holder.Value.instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        onPreview = d => { if (d is WeaponDatum w) OnShowPreview(w); };
        this.RegisterListener(EventID.OnWeaponPreviewChange, onPreview, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (onPreview is not null && EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnWeaponPreviewChange, onPreview);
        foreach (var template in modelTemplates.Values) if (template.IsAlive) Destroy(template);
    }

    /// <summary>Fills the list, shows the screen and selects the first row once shown.</summary>
    public void Show()
    {
        FillData();
        Opened?.Invoke();
        if (anim is { } a) a.Show(null, SelectFirst);
        else SelectFirst();
    }

    /// <summary>Hides the screen.</summary>
    public void Hide()
    {
        Closed?.Invoke();
        anim?.Hide();
    }

    private void SelectFirst()
    {
        if (items.Count > 0) items[0].Selected();
    }

    /// <summary>One row per weapon of the catalogue, in catalogue order; rows are spawned once and reused.</summary>
    public void FillData()
    {
        if (Catalogue is not { } catalogue) return;
        for (var i = 0; i < catalogue.list.Count; i++)
        {
            if (i >= items.Count)
            {
                if (upgradeItemPrefab is null) return;
                items.Add(upgradeItemPrefab.Spawn(itemsContrainerRect));
            }
            items[i].Fill(catalogue.list[i], i, OnItemSelected);
        }
    }

    /// <summary>Makes row <paramref name="index"/> the selected one and clears the others' frames.</summary>
    public void OnItemSelected(int index)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].m_index == index) selectedWeapon = items[i];
            else items[i].UnSelect();
        }
    }

    private sealed class Holder
    {
        public UiWeaponUpgrade? instance;
    }
}
