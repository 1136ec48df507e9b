using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>
/// Base of the controls: an <see cref="interactable"/> flag (also switched off by canvas groups) and a
/// colour tint of the target graphic for the normal, highlighted, pressed and disabled states, blended
/// over <see cref="ColorBlock.fadeDuration"/> of unscaled time.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NonCloned] private bool pointerInside;
    [NonCloned] private bool pointerDown;
    [NonCloned] private Color shownTint = Color.white;
    [NonCloned] private Color fadeFrom = Color.white;
    [NonCloned] private Color fadeTo = Color.white;
    [NonCloned] private float fadeElapsed;
    [NonCloned] private bool stateKnown;

    /// <summary>False greys the control out and ignores the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>How the state shows (colour tint by default).</summary>
    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>Tints per state.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic tinted; the object's own graphic when unset.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState { get; private set; }

    /// <summary>True while the pointer is held on the control and over it.</summary>
    protected bool isPressed => pointerDown && pointerInside;

    /// <summary>Usable: its own flag and every canvas group above allow it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        targetGraphic ??= GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh(true);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        stateKnown = false;
        if (targetGraphic is not null && targetGraphic.IsAlive) targetGraphic.StateTint = Color.white;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Refresh(false);

    /// <summary>Works out the state and moves the tint toward it.</summary>
    protected void Refresh(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : isPressed ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        var target = transition == SelectionTransition.ColorTint ? colors.For(state) : Color.white;
        if (!stateKnown || target != fadeTo)
        {
            fadeFrom = stateKnown ? shownTint : target;
            fadeTo = target;
            fadeElapsed = 0f;
            stateKnown = true;
        }
        currentSelectionState = state;
        var duration = colors.fadeDuration;
        if (instant || duration <= 0f) shownTint = fadeTo;
        else
        {
            fadeElapsed += Runtime.Current.Time.unscaledDeltaTime;
            shownTint = Color.Lerp(fadeFrom, fadeTo, fadeElapsed / duration);
        }
        if (targetGraphic is not null && targetGraphic.IsAlive) targetGraphic.StateTint = shownTint;
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        pointerDown = true;
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        pointerDown = false;
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;
}
