using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Screens;

/// <summary>The home screen. For now only its show and hide; the buttons and panels come with the home screen itself.</summary>
public class UIMainScreen : Behaviour
{
    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>Shows the screen; <paramref name="onStart"/> runs when the show begins, <paramref name="onCompleted"/> once it has finished (either may be null).</summary>
    public void Show(Action? onStart, Action? onCompleted)
    {
        if (Anim is { } a) a.Show(onStart, onCompleted);
        else
        {
            onStart?.Invoke();
            onCompleted?.Invoke();
        }
    }

    /// <summary>Hides the screen.</summary>
    public void Hide() => Anim?.Hide();
}
