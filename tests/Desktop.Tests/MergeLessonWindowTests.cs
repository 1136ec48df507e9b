using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Meta;
using Reference = HordeSquad.Game.UI.RootCanvas;

namespace HordeSquad.Desktop.Tests;

/// <summary>The merge lesson in the real window: the merge instruction over the board, the white hand near the top row's first two tiles, and the free ad buttons in green.</summary>
public sealed class MergeLessonWindowTests : IClassFixture<MergeLessonRunFixture>
{
    private readonly MergeLessonRunFixture run;

    public MergeLessonWindowTests(MergeLessonRunFixture run) => this.run = run;

    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink) => run.CountOnCanvas(r, Reference.Reference, ink);

    [Fact]
    public void The_hand_points_between_the_first_two_tiles_under_the_instruction()
    {
        // Top row of the board: tiles 0 and 1 stand at about x -110 and 60, y 450 (reference pixels).
        var hand = Count(new Rect(-20, 440, 360, 200), p => p.r > 240 && p.g > 240 && p.b > 240);
        Assert.True(hand > 400, $"only {hand} white hand pixels by tiles 0 and 1");
        var note = Count(new Rect(0, 590, 840, 100), p => p.r > 230 && p.g > 230 && p.b > 230);
        Assert.True(note > 600, $"only {note} pixels of the instruction's text");
    }

    [Fact]
    public void During_the_lesson_the_buy_buttons_are_the_free_green_ones()
    {
        foreach (var r in new[] { MergeScreenLayout.BuyRanged, MergeScreenLayout.BuyMelee })
        {
            var body = new Rect(r.x, r.y, r.width * 0.9f, r.height * 0.8f);
            Assert.True(Count(body, p => p.g > 170 && p.r < 150 && p.b < 120) > body.width * body.height * 0.35f / 4f, "green free buy button");
        }
    }
}
