using HordeSquad.Engine.UI.Events;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>A control that raises <see cref="onClick"/> when pressed and released on it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click.</summary>
    public UIEvent onClick { get; } = new();

    /// <summary>Clicks the button from code (ignored when inactive or not interactable).</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        Press();
    }
}
