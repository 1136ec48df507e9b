using HordeSquad.Game.Meta;

namespace HordeSquad.Desktop.Tests;

/// <summary>Where the merge board's tiles land in a window screenshot, through the board camera.</summary>
internal static class BoardPixels
{
    /// <summary>Screen pixels of a point given in world units from tile <paramref name="tile"/>'s centre (unscaled by the row).</summary>
    public static (int X, int Y) Of(WindowRunFixture run, int tile, float dx = 0f, float dy = 0f)
    {
        int col = tile % 4, row = tile / 4;
        const float d = MergeBoardView.CellDistance, w = MergeBoardView.CellWidth, h = MergeBoardView.CellHeight;
        var scale = MergeBoardController.RowScale(row);
        var x = MergeBoardView.Origin.X + d + w / 2 + (d + w) * col - 0.75f * row + dx * scale;
        var y = MergeBoardView.Origin.Y - d - h / 2 - (d + h) * row + dy * scale;
        var cam = MergeBoardView.Origin + MergeBoardView.CameraOffset;
        var ppu = run.Image!.Height / (2f * MergeBoardView.CameraSize);
        return ((int)(run.Image.Width / 2f + (x - cam.X) * ppu), (int)(run.Image.Height / 2f - (y - cam.Y) * ppu));
    }

    /// <summary>Pixels passing <paramref name="ink"/> in a box of half-size (<paramref name="hw"/>, <paramref name="hh"/>) world units around a point of a tile.</summary>
    public static int Count(WindowRunFixture run, int tile, float dx, float dy, float hw, float hh, Func<(int r, int g, int b, int a), bool> ink)
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        var (x, y) = Of(run, tile, dx, dy);
        var ppu = run.Image!.Height / (2f * MergeBoardView.CameraSize);
        return run.Count(x, y, (int)(hw * ppu), (int)(hh * ppu), ink);
    }
}
