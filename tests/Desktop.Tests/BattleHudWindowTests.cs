using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Dev;
using HordeSquad.Game.UI.Hud;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The battle HUD in the real window over the squad scene (so it runs with the squad window, alone): the
/// mission title and a partly filled bar, the item in its slot, the pause button and the boss alert.
/// </summary>
[Collection(nameof(SquadWindowTests))]
public sealed class BattleHudWindowTests : IClassFixture<BattleHudRunFixture>
{
    private readonly BattleHudRunFixture run;

    public BattleHudWindowTests(BattleHudRunFixture run) => this.run = run;

    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink, float dx = 0, float dy = 0) =>
        run.CountOnCanvas(r, PauseScoreScene.Reference, ink, dx, dy);

    private static bool Gold((int r, int g, int b, int a) p) => p.r > 200 && p.g > 160 && p.b < 110;

    private static bool Green((int r, int g, int b, int a) p) => p.g > 150 && p.r < 150 && p.b < 120;

    private static bool White((int r, int g, int b, int a) p) => p.r > 230 && p.g > 230 && p.b > 230;

    private static bool Reddish((int r, int g, int b, int a) p) => p.r > p.g + 60 && p.r > p.b + 60;

    [Fact]
    public void The_mission_panel_shows_its_title_and_a_bar_filled_to_the_kills_so_far()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        var panel = UIInGameLayout.MissionRect;
        var title = Count(new Rect(80, 50, 540, 70), Gold, panel.x, panel.y);
        Assert.True(title > 300, $"only {title} gold title pixels");
        // 12 of 31: the left end of the bar is filled, its right end not.
        var left = Count(new Rect(-116, -62, 100, 20), Green, panel.x, panel.y);
        var right = Count(new Rect(230, -62, 100, 20), Green, panel.x, panel.y);
        Assert.True(left > 200 && right < 20, $"bar: {left} green at the left, {right} at the right");
        var digits = Count(new Rect(80, -8, 200, 60), p => Green(p) || White(p), panel.x, panel.y);
        Assert.True(digits > 40, $"only {digits} progress digit pixels");
    }

    [Fact]
    public void The_green_kill_count_reads_on_the_dark_panel()
    {
        var panel = UIInGameLayout.MissionRect;
        // A light green, well above the panel's navy: the dark web green does not reach it.
        var bright = Count(new Rect(80, -8, 540, 60), p => p.g > 180 && p.r < 150 && p.b < 150, panel.x, panel.y);
        Assert.True(bright > 60, $"only {bright} light green count pixels");
    }

    [Fact]
    public void The_picked_up_item_sits_in_its_slot_and_the_pause_button_shows()
    {
        var slot = UIInGameLayout.SlotRect;
        var item = Count(new Rect(0, 0, 100, 100), p => p.g > 90 && p.g > p.b + 30, slot.x, slot.y);
        Assert.True(item > 300, $"only {item} item pixels in the slot");
        var pause = Count(UIInGameLayout.PauseRect, White);
        Assert.True(pause > 500, $"only {pause} white pause-bar pixels");
    }

    [Fact]
    public void The_boss_alert_stands_across_the_field_in_red()
    {
        var red = Count(UIInGameLayout.AlertRect, Reddish);
        Assert.True(red > 1500, $"only {red} red alert pixels");
    }
}
