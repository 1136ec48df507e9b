using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The pause panel. The state flow shows it on entering <see cref="GameState.Pause"/> and hides it when
/// play resumes or home has shown; its two buttons act only while the game is paused.
/// </summary>
public class UIPause : Behaviour
{
    /// <summary>The panel's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    // Looked up on first use: a panel that starts hidden is not awake yet when the flow first shows it.
    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>Shows the panel.</summary>
    public void Show() => Anim?.Show();

    /// <summary>Hides the panel.</summary>
    public void Hide() => Anim?.Hide();

    /// <summary>Resume button: back to play, only while paused.</summary>
    public void resumeButtonOnClick()
    {
        SoundManager.Play("ButtonClick");
        if (GameStateManager.CurrentState != GameState.Pause) return;
        GameStateManager.Play();
    }

    /// <summary>Back button: home (not forced), only while paused.</summary>
    public void backButtonOnClick()
    {
        SoundManager.Play("ButtonClick");
        if (GameStateManager.CurrentState != GameState.Pause) return;
        GameStateManager.Idle(null, false);
    }
}
