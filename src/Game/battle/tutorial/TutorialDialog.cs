using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Battle.Tutorial;

/// <summary>
/// One dialog of the battle tutorial: a panel with a title, a line of explanation and one button,
/// shown and hidden through its <see cref="UIAnimation"/>. The texts are string-table keys, so they
/// follow the chosen language.
/// </summary>
public sealed class TutorialDialog : Behaviour
{
    /// <summary>Show and hide animation of the panel.</summary>
    public UIAnimation? anim;
    /// <summary>The dialog's only button; the tutorial binds its click.</summary>
    public Button? button;
    /// <summary>Title text.</summary>
    public UILocalizedText? title;
    /// <summary>Explanation text.</summary>
    public UILocalizedText? body;
    /// <summary>Button caption.</summary>
    public UILocalizedText? buttonLabel;

    /// <summary>True while the dialog is on screen or coming in.</summary>
    public bool IsShown => anim is { } a ? a.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow : gameObject.activeSelf;

    /// <summary>Brings the dialog in (at once when it has no animation).</summary>
    public void Show()
    {
        if (anim is { } a) a.Show();
        else gameObject.SetActive(true);
    }

    /// <summary>Takes the dialog away (at once when it has no animation).</summary>
    public void Hide()
    {
        if (anim is { } a) a.Hide();
        else gameObject.SetActive(false);
    }
}
