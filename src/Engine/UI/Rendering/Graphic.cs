using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// Something a canvas draws: a colour with alpha and a raycast-target flag. The drawn colour is
/// <see cref="color"/> times the control tint (button states) times the canvas groups' alpha.
/// </summary>
public abstract class Graphic : UIBehaviour, HordeSquad.Engine.Tweening.IColorTarget
{
    [NonCloned] private Color tint = Color.white;

    /// <summary>Colour with straight alpha; tweens fade through its alpha.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>True when pointer raycasts stop at this graphic (false lets them through).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Tint set by a control's state (normal, highlighted, pressed, disabled); white when none.</summary>
    public Color StateTint
    {
        get => tint;
        internal set => tint = value;
    }

    /// <summary>The nearest enabled canvas at or above this object, or null.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>True when a local point (reference pixels from the pivot) counts as a hit; the rectangle by default.</summary>
    public virtual bool Raycast(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    /// <summary>Sizes the rectangle to the content's natural size (sprite pixels, text extent).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Draws with a local-to-screen matrix; <paramref name="color"/> already carries the tint and group alpha.</summary>
    protected internal abstract void OnDraw(UIDrawContext context, in Matrix3x2 toScreen, Color color);

    internal void DrawInto(UIDrawContext context, in Matrix3x2 toScreen, float groupAlpha)
    {
        var c = color * tint;
        c.a *= groupAlpha;
        if (c.a <= 0f) return;
        OnDraw(context, toScreen, c);
    }
}
