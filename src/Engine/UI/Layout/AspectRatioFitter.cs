using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Keeps its own rectangle at a width-to-height ratio, one side following the other.</summary>
public sealed class AspectRatioFitter : UIBehaviour
{
    /// <summary>Which side follows the other.</summary>
    public AspectMode aspectMode { get; set; }

    /// <summary>Width over height; 0 or less (or not a number) leaves the rectangle alone.</summary>
    public float aspectRatio { get; set; } = 1f;

    /// <summary>Resizes now from the side that leads.</summary>
    public void SetLayoutNow()
    {
        var ratio = aspectRatio;
        if (aspectMode == AspectMode.None || !(ratio > 0f) || float.IsInfinity(ratio)) return;
        var rt = rectTransform;
        var r = rt.rect;
        if (aspectMode == AspectMode.WidthControlsHeight)
        {
            var height = r.width / ratio;
            if (MathF.Abs(r.height - height) > 0.001f) rt.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
        }
        else
        {
            var width = r.height * ratio;
            if (MathF.Abs(r.width - width) > 0.001f) rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        }
    }
}
