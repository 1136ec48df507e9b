using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.UI.Core;

/// <summary>Base of UI components: makes sure the object carries a <see cref="RectTransform"/>.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The object's rectangle transform (the plain transform is swapped for one on first use).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Subclasses that override this must call it: it swaps in the rectangle transform.</summary>
    protected override void Awake() => _ = rectTransform;
}
