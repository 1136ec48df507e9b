using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>An on/off control: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>; the check graphic shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;
    private ToggleGroup? groupValue;

    /// <summary>Shown while on, hidden while off (the check mark).</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Raised with the new state when it changes through <see cref="isOn"/> or a click.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>The state; setting it notifies listeners when it changes.</summary>
    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>The group that keeps one toggle on, or null.</summary>
    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (ReferenceEquals(groupValue, value)) return;
            groupValue?.Unregister(this);
            groupValue = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.Register(this);
                if (on) value.NotifyToggleOn(this, true);
            }
        }
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !on;
    }

    internal void ForceOff(bool notify)
    {
        if (!on) return;
        on = false;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(false);
    }

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        // The last toggle of a group that must keep one on stays on.
        if (!value && groupValue is not null && groupValue.IsAlive && !groupValue.allowSwitchOff && isActiveAndEnabled) return;
        on = value;
        if (on && groupValue is not null && groupValue.IsAlive && isActiveAndEnabled) groupValue.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (graphic is not null && graphic.IsAlive) graphic.enabled = on;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (groupValue is not null && groupValue.IsAlive)
        {
            groupValue.Register(this);
            if (on) groupValue.NotifyToggleOn(this, true);
        }
        ShowGraphic();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        groupValue?.Unregister(this);
    }
}
