using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

/// <summary>Called when the player answers the consent pop-up.</summary>
public delegate void OnChangedConsent();

/// <summary>
/// The consent pop-up: allow and refuse both report to <see cref="onChangedConsent"/> and close it.
/// It stores no choice; nothing in the game opens it yet.
/// </summary>
public class UIGDPRConsent : Behaviour
{
    /// <summary>Called on either answer, when set.</summary>
    public OnChangedConsent? onChangedConsent;

    /// <summary>The pop-up's animation (its own when not set).</summary>
    public UIAnimation? _animation;

    // Looked up on first use: a pop-up that starts hidden is not awake yet when it is first opened.
    private UIAnimation? Anim => _animation ??= GetComponent<UIAnimation>();

    /// <summary>Opens the pop-up.</summary>
    public void Show() => Anim?.Show();

    /// <summary>Allow button.</summary>
    public void Ins_AllowConsent() => Answer();

    /// <summary>Refuse button.</summary>
    public void Ins_WontAllowConsent() => Answer();

    private void Answer()
    {
        SoundManager.Play("ButtonClick");
        onChangedConsent?.Invoke();
        Anim?.Hide();
    }
}
