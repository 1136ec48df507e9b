using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Sizes its own rectangle to the content's minimum or preferred size (a text, a layout group) on each axis.</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    /// <summary>How the width follows the content: left alone, or its minimum or preferred size.</summary>
    public FitMode horizontalFit { get; set; }

    /// <summary>How the height follows the content: left alone, or its minimum or preferred size.</summary>
    public FitMode verticalFit { get; set; }

    /// <summary>Resizes now; width first, since a wrapped text's height depends on it.</summary>
    public void SetLayoutNow()
    {
        var rt = rectTransform;
        Fit(rt, 0, horizontalFit);
        Fit(rt, 1, verticalFit);
    }

    private static void Fit(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        var current = axis == 0 ? rt.rect.width : rt.rect.height;
        if (MathF.Abs(current - size) > 0.001f) rt.SetSizeWithCurrentAnchors((RectTransformAxis)axis, size);
    }
}
