using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The tutorial scene in the real window: the move, shoot and mission dialogs each stand where they were
/// placed, cream panels with a dark title, a line of text and a green button with a white caption,
/// over the dimmed field.
/// </summary>
public sealed class TutorialDialogsWindowTests : IClassFixture<TutorialDialogsRunFixture>
{
    private readonly TutorialDialogsRunFixture run;

    public TutorialDialogsWindowTests(TutorialDialogsRunFixture run) => this.run = run;

    /// <summary>Ink pixels in a reference rectangle (centre from the canvas centre, y up; size).</summary>
    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink, float dx = 0, float dy = 0) =>
        run.CountOnCanvas(r, TutorialDialogsScene.Reference, ink, dx, dy);

    private static int Area(Rect r, float share) => (int)(r.width * r.height * share / 4f);

    public static TheoryData<int> Dialogs => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Each_dialog_shows_its_panel_title_text_and_button_in_place(int index)
    {
        var at = TutorialDialogsScene.Positions[index];
        var margin = new Rect(-390, 0, 60, 300);
        Assert.True(Count(margin, p => p.r > 220 && p.g > 210 && p.b > 180, at.X, at.Y) > Area(margin, 0.8f), "cream panel body");
        var titleInk = Count(new Rect(0, 175, 600, 100), p => p.r < 90 && p.g < 90, at.X, at.Y);
        var bodyInk = Count(new Rect(0, 20, 760, 180), p => p.r < 120 && p.g < 120, at.X, at.Y);
        Assert.True(titleInk > 400 && bodyInk > 400, $"dark ink: {titleInk} in the title, {bodyInk} in the text");
        var button = new Rect(0, -165, 440, 110);
        Assert.True(Count(button, p => p.g > 150 && p.r < 140 && p.b < 120, at.X, at.Y) > Area(button, 0.5f), "green button");
        var caption = Count(new Rect(0, -160, 300, 70), p => p.r > 230 && p.g > 230 && p.b > 230, at.X, at.Y);
        Assert.True(caption > 100, $"only {caption} white caption pixels");
    }

    [Fact]
    public void The_field_between_the_dialogs_is_dimmed()
    {
        var gap = new Rect(0, (TutorialDialogsScene.Positions[0].Y + TutorialDialogsScene.Positions[1].Y) / 2, 1000, 40);
        Assert.True(Count(gap, p => WindowRunFixture.Grassy(p) && p.g < 110) > Area(gap, 0.9f), "dimmed green field between the dialogs");
    }
}
