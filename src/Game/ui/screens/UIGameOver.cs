using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Screens;

/// <summary>The result screen. For now it only shows and hides; the win, lose and revive parts come with the result screen itself.</summary>
public class UIGameOver : Behaviour
{
    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The state the screen was last shown for (<see cref="GameState.Complete"/> or <see cref="GameState.GameOver"/>).</summary>
    public GameState ShownFor { get; private set; }

    /// <summary>Marks the screen shown for <paramref name="gameState"/> and shows it.</summary>
    public void Show(GameState gameState, object? data)
    {
        IsShown = true;
        ShownFor = gameState;
        Anim?.Show();
    }

    /// <summary>Hides the screen, then runs <paramref name="onHideDone"/> (may be null).</summary>
    public void Hide(Action? onHideDone)
    {
        IsShown = false;
        if (Anim is { } a) a.Hide(onHideDone);
        else onHideDone?.Invoke();
    }
}
