/*
 * Checks how WindowFit sizes the first window: nine tenths of the display at most, in a 9:16
 * shape, and no larger than 540 x 960 in these cases.
 */
namespace HordeSquad.Desktop.Tests;

public sealed class FirstWindowSizeTests
{
    [Theory]
    [InlineData(1280, 800, 405, 720)]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(800, 1280, 540, 960)]
    [InlineData(480, 1280, 432, 768)]
    public void The_first_window_keeps_its_shape_and_fits_in_nine_tenths_of_the_display(int displayWidth, int displayHeight, int width, int height)
    {
        // For 1280 x 800, 0.9 * 800 gives height 720 and 720 * 9 / 16 gives width 405.
        var size = WindowFit.FirstSize((displayWidth, displayHeight));
        Assert.Equal((width, height), size);
        Assert.True(size.Height <= displayHeight * WindowFit.MaxDisplayShare && size.Width <= displayWidth * WindowFit.MaxDisplayShare);
    }

    [Fact]
    public void Offscreen_the_window_opens_at_its_start_size() =>
        Assert.Equal((WindowHost.StartWidth, WindowHost.StartHeight), WindowFit.FirstSize(null));
}
