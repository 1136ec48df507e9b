using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

/// <summary>
/// One cell of the decor shop, showing one record of its decor kind with buttons to buy it for coins,
/// unlock it for a video, or equip it. Every purchase and equip saves at once.
/// </summary>
public partial class UISkinChild : Behaviour
{
    /// <summary>Toast of a buy without the coins.</summary>
    public const string NotEnoughMoneyText = "Not enough money!";
    /// <summary>Ad-unlock placement; {0} the record's index.</summary>
    public const string AdPlacement = "unlock_wall_{0}";

    /// <summary>Item picture.</summary>
    public Image? imgMain;
    /// <summary>Cell background.</summary>
    public Image? backgrounMain;
    /// <summary>Picture of the no-decor entry.</summary>
    public Sprite? firstSprite;
    /// <summary>Background of the chosen record.</summary>
    public Sprite? selectedSprite;
    /// <summary>Background of any other record.</summary>
    public Sprite? nonSelectSprite;
    /// <summary>Selection mark.</summary>
    public GameObject? selectedObj;
    /// <summary>Buy-for-coins button and its price.</summary>
    public Button? btnGold;
    /// <summary>Price text.</summary>
    public Text? txtGold;
    /// <summary>Unlock-for-a-video button.</summary>
    public Button? btnAds;
    /// <summary>Its label.</summary>
    public Text? txtAds;
    /// <summary>Wins button (hidden).</summary>
    public Button? btnStar;
    /// <summary>Wins so far over the price.</summary>
    public Text? txtStar;
    /// <summary>Equip button.</summary>
    public Button? btnEquipe;
    /// <summary>Tutorial hand (optional).</summary>
    public GameObject? _handTut;
    /// <summary>Picture size of the no-decor entry, pixels.</summary>
    public Vector2 noDecorIconSize = new(60, 90);
    /// <summary>The decor kind this cell shows (0 skin … 7 lamp).</summary>
    public int kind;
    /// <summary>The skin record.</summary>
    public SkinData? data;
    /// <summary>The window record.</summary>
    public WindowsData? windowsData;
    /// <summary>The floor record.</summary>
    public FloorData? floorData;
    /// <summary>The ceiling record.</summary>
    public CeillingData? ceillingData;
    /// <summary>The carpet record.</summary>
    public CarpetData? carpetData;
    /// <summary>The chair record.</summary>
    public ChairData? chairData;
    /// <summary>The table record.</summary>
    public TableData? tableData;
    /// <summary>The lamp record.</summary>
    public LampData? lampData;
    /// <summary>The ads the cell asks for.</summary>
    public MetaAds ads = new();

    /// <summary>The buy-for-coins button.</summary>
    public Button? coinBtn => btnGold;
    /// <summary>The unlock-for-a-video button.</summary>
    public Button? adsBtn => btnAds;
    /// <summary>The tutorial hand.</summary>
    public GameObject? handTut => _handTut;

    /// <summary>The record of the cell's own kind, or null.</summary>
    public DecorItemData? Record => kind switch
    {
        0 => data, 1 => windowsData, 2 => floorData, 3 => ceillingData, 4 => carpetData, 5 => chairData, 6 => tableData, 7 => lampData, _ => null,
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        btnGold?.onClick.AddListener(Ins_OnBuy);
        btnAds?.onClick.AddListener(Ins_OnBuy);
        btnEquipe?.onClick.AddListener(Ins_OnEquipe);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_handTut != null) _handTut.SetActive(false);
        if (Record is { } r) Fill(r);
    }

    /// <summary>Stores <paramref name="record"/> as the cell's record of <paramref name="recordKind"/> and shows it.</summary>
    public void Bind(int recordKind, DecorItemData record)
    {
        kind = recordKind;
        switch (record)
        {
            case SkinData s: data = s; break;
            case WindowsData w: windowsData = w; break;
            case FloorData f: floorData = f; break;
            case CeillingData c: ceillingData = c; break;
            case CarpetData c: carpetData = c; break;
            case ChairData c: chairData = c; break;
            case TableData t: tableData = t; break;
            case LampData l: lampData = l; break;
        }
        Fill(record);
    }

    /// <summary>Shows <paramref name="r"/>: its picture, selection, price buttons, wins and equip button; a gold record unlocks once the wins reach its price.</summary>
    public void Fill(DecorItemData r)
    {
        var user = DataManager.UserData;
        if (imgMain != null)
        {
            if (r.index != 0 && r.main is not null)
            {
                imgMain.sprite = ContentRegistry.Sprites.Get(r.main);
                imgMain.SetNativeSize();
                imgMain.rectTransform.sizeDelta = PictureSize(imgMain.rectTransform.sizeDelta, kind);
            }
            else
            {
                imgMain.sprite = firstSprite;
                imgMain.rectTransform.sizeDelta = noDecorIconSize;
            }
            imgMain.rectTransform.anchoredPosition = new Vector2(0, 8);
        }
        var chosen = r.isSelected && r.isUnlocked;
        if (selectedObj != null) selectedObj.SetActive(chosen);
        if (backgrounMain != null) backgrounMain.sprite = chosen ? selectedSprite : nonSelectSprite;
        if (btnGold != null) btnGold.gameObject.SetActive(!r.isUnlocked && r._unlockType == UnlockType.Gold);
        if (txtGold != null) txtGold.text = r._unlockPrice.ToString(CultureInfo.InvariantCulture);
        if (btnAds != null) btnAds.gameObject.SetActive(!r.isUnlocked && r._unlockType == UnlockType.Ads);
        if (txtAds != null) txtAds.text = "FREE";
        var wins = user?.totalWin ?? 0;
        if (r._unlockType == UnlockType.Gold && wins >= r._unlockPrice)
        {
            if (!r.isUnlocked)
            {
                r.isUnlocked = true;
                r.isSelected = false;
            }
            DataManager.Save(true);
        }
        if (btnStar != null) btnStar.gameObject.SetActive(false);
        if (txtStar != null) txtStar.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wins, r._unlockPrice);
        if (btnEquipe != null) btnEquipe.gameObject.SetActive(r.isUnlocked && !r.isSelected);
    }

    /// <summary>
    /// How much larger than the factor alone the shop draws pictures: the content kit's pictures are 128 px,
    /// far smaller than the art the factors were tuned for.
    /// </summary>
    public const float PictureScale = 10f;

    /// <summary>Largest picture side in a cell, pixels.</summary>
    public const float MaxPicture = 170f;

    /// <summary>A picture of <paramref name="native"/> pixels scaled by its kind's factor, kept inside the cell.</summary>
    public static Vector2 PictureSize(Vector2 native, int kind)
    {
        var size = native * DecorKinds.IconFactors[Math.Clamp(kind, 0, DecorKinds.Count - 1)] * PictureScale;
        var fit = Math.Min(1f, MaxPicture / Math.Max(1f, Math.Max(size.X, size.Y)));
        return size * fit;
    }

    /// <summary>Re-shows the cell's own record.</summary>
    public void Refresh()
    {
        if (Record is { } r) Fill(r);
    }
}
