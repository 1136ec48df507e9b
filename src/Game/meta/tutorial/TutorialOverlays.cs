using HordeSquad.Game.UI.Layout;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Battle.Tutorial;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Meta.Tutorial;

/// <summary>
/// Builds the tutorial's ten overlays on the UI root: four hands on the buttons the player is asked
/// to press, the merge and buff instructions, the dimming layer and the three battle dialogs.
/// Positions are reference pixels from the canvas centre, y up.
/// </summary>
public static class TutorialOverlays
{
    /// <summary>Text of the merge instruction.</summary>
    public const string MergeText = "Drag a soldier onto an equal one to merge them";
    /// <summary>Text of the buff instruction.</summary>
    public const string BuffText = "Tap the bomb to call a rocket rain!";
    /// <summary>Caption of the buff instruction's button.</summary>
    public const string BuffButton = "Bomb!";

    /// <summary>Makes the overlays and their manager under <paramref name="root"/> (all hidden).</summary>
    public static UITutorialManager Build(RectTransform root, SpriteLibrary sprites)
    {
        var holder = UiKit.Rect(root, "Tutorials", new Rect(0, 0, 1080, 1920));
        holder.gameObject.SetActive(false);
        var m = holder.gameObject.AddComponent<UITutorialManager>();
        m._fadeImg = Fade(holder);
        m.tutPressPlay = Hand(holder, sprites, "Press Play", MergeScreenLayout.HomeBattle);
        m.tutPressBattleInMerge = Hand(holder, sprites, "Press Battle In Merge", MergeScreenLayout.Play);
        m.tutBuyRange = Hand(holder, sprites, "Buy Range", MergeScreenLayout.BuyRanged);
        m.tutBuyMelee = Hand(holder, sprites, "Buy Melee", MergeScreenLayout.BuyMelee);
        m.tutMergeDrag = Note(holder, sprites, "Merge Drag", MergeText, new Rect(0, 590, 900, 120));
        m._moveDia = Dialog(holder, sprites, 0, m.OnBtnTutGameControlClicked);
        m._shootDia = Dialog(holder, sprites, 1, m.OnBtnTutGameControlClicked);
        m._questDia = Dialog(holder, sprites, 2, m.OnBtnTutGameControlClicked);
        m.tutBuff = Buff(holder, sprites, m.OnBtnTutBuffBombClicked);
        holder.gameObject.SetActive(true);
        return m;
    }

    private static GameObject Fade(RectTransform holder)
    {
        var fade = UiKit.Rect(holder, "Fade", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>();
        fade.color = new Color(0f, 0f, 0f, 0.5f);
        return fade.gameObject;
    }

    // A hand lying on the lower right of its button, pointing at its middle; it does not catch the press.
    private static GameObject Hand(RectTransform holder, SpriteLibrary sprites, string name, Rect target)
    {
        var hand = UiKit.Simple(holder, name, sprites.Get("ui/hand"), new Rect(target.x + 60, target.y - 70, 150, 150));
        hand.raycastTarget = false;
        return hand.gameObject;
    }

    private static GameObject Note(RectTransform holder, SpriteLibrary sprites, string name, string text, Rect r)
    {
        var panel = UiKit.Sliced(holder, name, sprites.Get("ui/tooltip"), r);
        panel.raycastTarget = false;
        var label = UiKit.Label(panel.rectTransform, "Text", text, new Rect(0, 0, r.width - 60, r.height - 30), 44, Color.white, FontKeys.Bold);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        return panel.gameObject;
    }

    private static GameObject Dialog(RectTransform holder, SpriteLibrary sprites, int index, Action onClick)
    {
        var (titleKey, bodyKey, buttonKey) = TutorialOverlay.Keys[index];
        var at = TutorialOverlay.BattlePosition;
        var panel = UiKit.Sliced(holder, "Dialog " + titleKey, sprites.Get("ui/popup"), new Rect(at.X, at.Y, TutorialOverlay.DialogSize.X, TutorialOverlay.DialogSize.Y));
        var title = UiKit.Label(panel.rectTransform, "Title", string.Empty, new Rect(0, 175, 760, 110), 80, ArtPalette.Outline, FontKeys.Bold);
        var body = UiKit.Label(panel.rectTransform, "Body", string.Empty, new Rect(0, 20, 780, 200), 46, ArtPalette.Outline);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var (button, caption) = UiKit.TextButton(panel.rectTransform, "Button", sprites.Get("ui/button/green"), new Rect(0, -165, 460, 130));
        TutorialOverlay.Bind(title, titleKey);
        TutorialOverlay.Bind(body, bodyKey);
        TutorialOverlay.Bind(caption, buttonKey);
        button.onClick.AddListener(onClick);
        return panel.gameObject;
    }

    // Over the battle's buff column on the right; its own button fires the lesson's bomb rain.
    private static GameObject Buff(RectTransform holder, SpriteLibrary sprites, Action onClick)
    {
        var panel = UiKit.Sliced(holder, "Buff", sprites.Get("ui/popup"), new Rect(0, -180, 860, 420));
        UiKit.Label(panel.rectTransform, "Text", BuffText, new Rect(0, 90, 760, 150), 50, ArtPalette.Outline, FontKeys.Bold).horizontalOverflow = HorizontalWrapMode.Wrap;
        var (button, caption) = UiKit.TextButton(panel.rectTransform, "Button", sprites.Get("ui/button/green"), new Rect(0, -100, 420, 130));
        UiKit.Simple(button.GetComponent<RectTransform>()!, "Icon", sprites.Get("ui/buff/bomb_rain"), new Rect(-150, 6, 100, 100)).raycastTarget = false;
        caption.text = BuffButton;
        button.onClick.AddListener(onClick);
        return panel.gameObject;
    }
}
