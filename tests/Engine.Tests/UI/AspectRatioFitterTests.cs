/*
 * Checks that AspectRatioFitter derives one side of an image from the other during a host step,
 * and that None mode, a ratio of 0 and a NaN ratio leave the size as it was.
 */
using System.Numerics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.Tests.UI;

public class AspectRatioFitterTests
{
    /// <summary>
    /// The ratio is width over height: 300 wide at ratio 2 gives 300 / 2 = 150 high, while 100 high
    /// gives 100 * 2 = 200 wide.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 300f, 100f, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 300f, 100f, 200f, 100f)]
    [InlineData(AspectMode.HeightControlsWidth, 1080f / 68f, 50f, 68f, 1080f, 68f)]
    [InlineData(AspectMode.None, 2f, 300f, 100f, 300f, 100f)]
    [InlineData(AspectMode.WidthControlsHeight, 0f, 300f, 100f, 300f, 100f)]
    [InlineData(AspectMode.WidthControlsHeight, float.NaN, 300f, 100f, 300f, 100f)]
    public void The_leading_side_sets_the_other_in_the_frames_layout_pass(AspectMode mode, float ratio, float w, float h, float expectedW, float expectedH)
    {
        using var ui = new UIScene();
        var image = ui.Add<Image>("box", Vector2.Zero, new Vector2(w, h));
        var fitter = image.gameObject.AddComponent<AspectRatioFitter>();
        (fitter.aspectMode, fitter.aspectRatio) = (mode, ratio);
        ui.Host.Step();
        var r = image.rectTransform.rect;
        Assert.Equal(expectedW, r.width, 3);
        Assert.Equal(expectedH, r.height, 3);
    }
}
