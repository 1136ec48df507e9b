using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI.Layout;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Battle.Tutorial;

/// <summary>
/// Builds the battle tutorial's overlay: a full-screen root holding the three dialogs and the
/// <see cref="TutorialGamePlay"/> that drives them. Positions are reference pixels from the canvas
/// centre, y up.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>Size of one dialog panel.</summary>
    public static readonly Vector2 DialogSize = new(900f, 520f);

    /// <summary>Where the battle puts each dialog: low on the screen, between the two sticks' reach and the HUD.</summary>
    public static readonly Vector2 BattlePosition = new(0f, -180f);

    /// <summary>String-table keys of the dialogs: title, explanation and button, in move, shoot, mission order.</summary>
    public static readonly (string Title, string Body, string Button)[] Keys =
    {
        ("base_TutMoveTitle", "base_TutMove", "base_TutNext"),
        ("base_TutShootTitle", "base_TutShoot", "base_TutNext"),
        ("base_TutQuestTitle", "base_TutQuest", "base_TutStart"),
    };

    /// <summary>
    /// Makes the overlay under <paramref name="parent"/>; the three dialogs stand at <paramref name="positions"/>
    /// (move, shoot, mission; all at <see cref="BattlePosition"/> when null). Every dialog starts hidden.
    /// </summary>
    public static TutorialGamePlay Build(RectTransform parent, SpriteLibrary sprites, Vector2[]? positions = null)
    {
        var root = UiKit.Rect(parent, "Tutorial", new Rect(0, 0, 1080, 1920));
        var dialogs = new TutorialDialog[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
            dialogs[i] = Dialog(root, sprites, i, positions is { } p && i < p.Length ? p[i] : BattlePosition);
        var tutorial = root.gameObject.AddComponent<TutorialGamePlay>();
        (tutorial._moveDia, tutorial._shootDia, tutorial._questDia, tutorial._tutorial) = (dialogs[0], dialogs[1], dialogs[2], root.gameObject);
        // Down until the battle starts it (ShowFromStart); its buttons are bound when it first comes up.
        root.gameObject.SetActive(false);
        return tutorial;
    }

    private static TutorialDialog Dialog(RectTransform root, SpriteLibrary sprites, int index, Vector2 at)
    {
        var (titleKey, bodyKey, buttonKey) = Keys[index];
        // The animation moves its element to the rest position (the canvas centre), so it sits on a
        // full-screen holder and the panel takes its place inside.
        var holder = UiKit.Rect(root, "Dialog " + titleKey, new Rect(0, 0, 1080, 1920));
        var anim = holder.gameObject.AddComponent<UIAnimation>();
        anim.navigation = UIAnimation.NavigationType.None;
        // Hidden from the first frame by hand rather than by the animation's own start, so a show asked
        // for in the frame the overlay is built is not undone by that start a frame later.
        anim.hideAtStart = false;
        var panel = UiKit.Sliced(holder, "Panel", sprites.Get("ui/popup"), new Rect(at.X, at.Y, DialogSize.X, DialogSize.Y));
        var title = UiKit.Label(panel.rectTransform, "Title", string.Empty, new Rect(0, 175, 760, 110), 80, ArtPalette.Outline, FontKeys.Bold);
        var body = UiKit.Label(panel.rectTransform, "Body", string.Empty, new Rect(0, 20, 780, 200), 46, ArtPalette.Outline);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var (button, caption) = UiKit.TextButton(panel.rectTransform, "Button", sprites.Get("ui/button/green"), new Rect(0, -165, 460, 130));
        var dialog = holder.gameObject.AddComponent<TutorialDialog>();
        (dialog.anim, dialog.button) = (anim, button);
        dialog.title = Bind(title, titleKey);
        dialog.body = Bind(body, bodyKey);
        dialog.buttonLabel = Bind(caption, buttonKey);
        holder.gameObject.SetActive(false);
        return dialog;
    }

    internal static UILocalizedText Bind(Text text, string key)
    {
        var bound = text.gameObject.AddComponent<UILocalizedText>();
        bound.uiText = text;
        bound.Key = key;
        return bound;
    }
}
