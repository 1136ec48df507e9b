using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

/// <summary>The skin-shop pop-up. For now only its show; the shelves and the quit button come with the skin shop itself.</summary>
public class UIPopupSkin : Behaviour
{
    /// <summary>The pop-up's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>Shows the pop-up.</summary>
    public void Show() => Anim?.Show();
}
