using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using Canvas = HordeSquad.Engine.UI.Core.Canvas;

namespace HordeSquad.Game.Battle.Controls;

/// <summary>
/// Builds the battle screen's controls on their own canvas: the move stick bottom left, the aim stick
/// bottom right, the four buff buttons in a column above the aim stick (icon, charge badge, ad mark,
/// remaining-time overlay), the teleport button between the sticks (hidden until the squad stands on a
/// pad) and the mission item slot at the top left. Layout in reference pixels, y down from the top left.
/// </summary>
public static class BattleControlsLayout
{
    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = UI.RootCanvas.Reference;

    /// <summary>Reference pixels the sticks' knobs travel.</summary>
    public const float StickRadius = 120f;

    /// <summary>Reference pixels from the canvas's bottom corners to the sticks' centres.</summary>
    public static readonly Vector2 StickInset = new(230f, 300f);

    /// <summary>Side of a buff button, reference pixels.</summary>
    public const float BuffSize = 150f;

    /// <summary>The buff buttons' rectangles, top to bottom: health, shield, bomb rain, freeze.</summary>
    public static Rect BuffRect(int index) => new(Reference.X - 40f - BuffSize, 740f + index * (BuffSize + 24f), BuffSize, BuffSize);

    /// <summary>The teleport button's rectangle.</summary>
    public static readonly Rect TeleportRect = new(440f, 1380f, 200f, 200f);

    /// <summary>The mission item slot's rectangle.</summary>
    public static readonly Rect SlotRect = new(40f, 220f, 130f, 130f);

    /// <summary>The buffs in button order with their icons.</summary>
    public static readonly (EventID Event, string Icon)[] Buffs =
    {
        (EventID.OnBuffHpRegen, "ui/buff/heal"), (EventID.OnBuffShield, "ui/buff/shield"),
        (EventID.OnBuffBombRain, "ui/buff/bomb_rain"), (EventID.OnBuffFreeze, "ui/buff/freeze"),
    };

    /// <summary>Builds the controls canvas and its hub; <paramref name="withAimStick"/> false leaves the aim stick out.</summary>
    public static QV_InputManager Build(bool withAimStick = true)
    {
        var lib = ContentRegistry.Sprites;
        var canvas = new GameObject("Battle Controls").AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        var root = canvas.rectTransform;

        var move = Stick(root, "Move Stick", new Vector2(0f, 0f), new Vector2(StickInset.X, StickInset.Y), StickRadius);
        var aim = withAimStick ? Stick(root, "Aim Stick", new Vector2(1f, 0f), new Vector2(-StickInset.X, StickInset.Y), StickRadius) : null;

        var buttons = new UIButtonBuff[Buffs.Length];
        for (var i = 0; i < Buffs.Length; i++) buttons[i] = BuffButton(root, Buffs[i].Event, lib.Get(Buffs[i].Icon), BuffRect(i));

        var teleport = Picture(root, "Teleport Button", lib.Get("ui/button/purple"), TeleportRect, ImageType.Sliced);
        Picture(teleport.rectTransform, "Icon", lib.Get("ui/teleport"), new Rect(30f, 30f, 140f, 140f), ImageType.Simple).raycastTarget = false;
        var teleportBtn = teleport.gameObject.AddComponent<Button>();

        var slot = Picture(root, "Item Slot", lib.Get("ui/slot"), SlotRect, ImageType.Sliced).gameObject.AddComponent<UIInventoryItem>();
        slot.rect = slot.transform as RectTransform;
        slot.itemIcon = Picture(slot.rect!, "Icon", lib.Get("ui/item/HomDan"), new Rect(15f, 15f, 100f, 100f), ImageType.Simple);
        slot.itemIcon.preserveAspect = true;
        var cover = Picture(slot.rect!, "Cover", lib.Get("ui/slot"), new Rect(0f, 0f, SlotRect.width, SlotRect.height), ImageType.Sliced);
        cover.color = new Color(0.2f, 0.22f, 0.28f, 0.6f);
        slot.coverObj = cover.gameObject;
        slot.RemoveItem();

        // The hub is made last, on a sleeping object, so it wakes with every reference in place.
        var hubObject = new GameObject("QV_InputManager");
        hubObject.SetActive(false);
        hubObject.transform.SetParent(root, false);
        var hub = hubObject.AddComponent<QV_InputManager>();
        hub.movingJS = move;
        hub.lockatJS = aim;
        hub.buffHpBtn = buttons[0];
        hub.buffShieldBtn = buttons[1];
        hub.buffBombRainBtn = buttons[2];
        hub.buffFreezeBtn = buttons[3];
        hub.teleportBtn = teleportBtn;
        hubObject.SetActive(true);

        buttons[0].btn!.onClick.AddListener(hub.OnBtnBuffHealthClicked);
        buttons[1].btn!.onClick.AddListener(hub.OnBtnBuffShieldClicked);
        buttons[2].btn!.onClick.AddListener(hub.OnBtnBuffBombRainClicked);
        buttons[3].btn!.onClick.AddListener(hub.OnBtnBuffFreezeClicked);
        teleportBtn.onClick.AddListener(hub.OnBtnTeleportClicked);
        teleportBtn.gameObject.SetActive(false);
        return hub;
    }

    private static UIButtonBuff BuffButton(RectTransform root, EventID buff, Sprite icon, Rect r)
    {
        var lib = ContentRegistry.Sprites;
        var face = Picture(root, "Buff " + buff, lib.Get("ui/button/blue"), r, ImageType.Sliced);
        var view = face.gameObject.AddComponent<UIButtonBuff>();
        view.activeByEventId = buff;
        view.btn = face.gameObject.AddComponent<Button>();
        view.iconImage = Picture(face.rectTransform, "Icon", icon, new Rect(18f, 14f, r.width - 36f, r.height - 36f), ImageType.Simple);
        view.iconImage.preserveAspect = true;
        view.iconImage.raycastTarget = false;

        var overlay = Picture(face.rectTransform, "Process", lib.Get("ui/slot"), new Rect(0f, 0f, r.width, r.height), ImageType.Filled);
        overlay.color = new Color(0.05f, 0.06f, 0.1f, 0.65f);
        overlay.fillMethod = FillMethod.Radial360;
        overlay.fillOrigin = 2;
        overlay.raycastTarget = false;
        view.processObject = overlay.gameObject;
        view.processImage = overlay;

        var badge = Picture(face.rectTransform, "Badge", lib.Get("ui/button/red"), new Rect(r.width - 52f, -12f, 64f, 64f), ImageType.Sliced);
        badge.raycastTarget = false;
        view.avaiableTurnObject = badge.gameObject;
        var count = Place(badge.rectTransform, "Count", new Rect(0f, 0f, 64f, 60f)).gameObject.AddComponent<Text>();
        count.fontSize = 40;
        count.font = FontKeys.Bold;
        count.color = Color.white;
        count.alignment = TextAnchor.MiddleCenter;
        count.raycastTarget = false;
        view.avaiableTurnTxt = count;

        view.adsIcon = Picture(face.rectTransform, "Ad", lib.Get("ui/ad_badge"), new Rect(r.width - 60f, -16f, 76f, 76f), ImageType.Simple);
        view.adsIcon.preserveAspect = true;
        view.adsIcon.raycastTarget = false;
        view.FetchView(0);
        return view;
    }

    /// <summary>An on-screen stick anchored at a canvas <paramref name="corner"/>, its centre <paramref name="inset"/> reference pixels from it.</summary>
    public static VirtualJoystick Stick(RectTransform canvas, string name, Vector2 corner, Vector2 inset, float radius)
    {
        var lib = ContentRegistry.Sprites;
        var stick = VirtualJoystick.Create(name, canvas, lib.Get("ui/joystick/base"), lib.Get("ui/joystick/knob"), radius);
        var rt = stick.rectTransform;
        rt.anchorMin = corner;
        rt.anchorMax = corner;
        rt.anchoredPosition = inset;
        return stick;
    }

    private static RectTransform Place(Transform parent, string name, Rect r) => Data.DevTools.PanelLayout.Place(parent, name, r);

    private static Image Picture(Transform parent, string name, Sprite sprite, Rect r, ImageType type)
    {
        var image = Place(parent, name, r).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = type;
        return image;
    }
}
