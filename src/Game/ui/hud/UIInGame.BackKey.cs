using HordeSquad.Engine.Input;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Hud;

public partial class UIInGame
{
    // The desktop's back key in a battle does what the on-screen buttons would: pause while playing,
    // and the pause panel's back (home) while paused. An open message pop-up takes the key for itself.
    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || PopupMes.Status != UIAnimStatus.IsHide) return;
        switch (GameStateManager.CurrentState)
        {
            case GameState.Play:
                GameStateManager.Pause();
                break;
            case GameState.Pause:
                backButtonOnClick();
                break;
        }
    }
}
