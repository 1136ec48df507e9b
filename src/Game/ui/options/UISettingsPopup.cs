using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// The settings pop-up: the sound, music and vibration switches, the graphics-quality slider and the
/// language arrows. The switches and the slider keep themselves; the pop-up only opens, closes (its
/// close button or the back key) and steps the language.
/// </summary>
public class UISettingsPopup : Behaviour
{
    /// <summary>The pop-up's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>Closes the pop-up.</summary>
    public Button? closeButton;

    /// <summary>Steps to the previous language.</summary>
    public Button? previousLanguageButton;

    /// <summary>Steps to the next language.</summary>
    public Button? nextLanguageButton;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>The pop-up's animation status (hidden without an animation).</summary>
    public UIAnimStatus Status => Anim?.Status ?? UIAnimStatus.IsHide;

    /// <summary>Opens the pop-up.</summary>
    public void Show() => Anim?.Show();

    /// <summary>Closes the pop-up.</summary>
    public void Hide() => Anim?.Hide();

    /// <summary>Steps the language by <paramref name="step"/> places in the language list (wrapping) and shows every text in it.</summary>
    public void StepLanguage(int step)
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        LocalizedManager.NextLanguage(step);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = Anim;
        closeButton?.onClick.AddListener(() =>
        {
            SoundManager.Play(SoundHelper.ButtonClick);
            Hide();
        });
        previousLanguageButton?.onClick.AddListener(() => StepLanguage(-1));
        nextLanguageButton?.onClick.AddListener(() => StepLanguage(1));
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Status == UIAnimStatus.IsShow && Input.GetKeyDown(Key.Escape)) Hide();
    }
}
