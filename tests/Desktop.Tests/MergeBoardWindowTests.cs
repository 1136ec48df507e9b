/*
 * Judges one screenshot, shared by the tests through the class fixture, by counting pixels of a
 * given colour in small areas. BoardPixels.Count places an area relative to a tile, and
 * CountOnCanvas places one in reference canvas units. Several tests pair a minimum where something
 * must show with a maximum on a tile where it must not, so the board's own colours cannot pass for
 * it. The literal tile numbers rely on the layout in MergeBoardScene and must change with it.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The merge board scene in the real window: soldiers stand on their tiles with their stars, the selected
/// tile is green and its equals are lit, the offered tile shows its coin price, the locked ones their
/// padlocks, and the coin counter shows the balance at the top.
/// </summary>
public sealed class MergeBoardWindowTests : IClassFixture<MergeBoardRunFixture>
{
    private readonly MergeBoardRunFixture run;

    public MergeBoardWindowTests(MergeBoardRunFixture run) => this.run = run;

    private static bool Dark((int r, int g, int b, int a) p) => p.r < 70 && p.g < 70 && p.b < 70;

    /// <summary>
    /// Stars, coins, prices and padlocks all count as gold, so only the area tells them apart.
    /// White fails on blue and pure red on green.
    /// </summary>
    private static bool Gold((int r, int g, int b, int a) p) => p.r > 200 && p.g > 140 && p.b < 110;

    [Fact]
    public void Soldiers_stand_on_the_occupied_tiles_and_not_on_the_empty_ones()
    {
        int Outline(int tile) => BoardPixels.Count(run, tile, 0.2f, -0.05f, 0.3f, 0.35f, Dark);
        foreach (var (_, _, tile) in MergeBoardScene.Units)
            Assert.True(Outline(tile) > 30, $"tile {tile}: only {Outline(tile)} dark outline pixels where its soldier stands");
        // Tile 4 is the control: the same area without a soldier must stay almost free of dark
        // pixels.
        Assert.True(Outline(4) < 10, $"empty tile 4 has {Outline(4)} dark pixels");
    }

    [Fact]
    public void Each_tile_shows_as_many_stars_as_its_tier()
    {
        int Stars(int tile) => BoardPixels.Count(run, tile, 0f, -0.54f, 0.5f, 0.08f, Gold);
        var one = Stars(1);
        var five = Stars(8);
        // Without this floor, a count of zero for tier 1 would let any gold at all pass the
        // comparison below.
        Assert.True(one > 5, $"tier 1 shows {one} star pixels");
        // Five equal stars would give about five times the gold; asking for more than three leaves
        // room for overlap and blending. With 20 pixels for one star, tier 5 needs over 60.
        Assert.True(five > one * 3, $"tier 5 shows {five} star pixels against {one} for tier 1");
    }

    [Fact]
    public void The_selected_tile_is_green_and_its_equals_are_lit_while_other_tiles_stay_plain()
    {
        bool Green((int r, int g, int b, int a) p) => p.g > p.r + 40 && p.g > p.b + 40;
        bool Lit((int r, int g, int b, int a) p) => p.r > 180 && p.g > 130 && p.b < 90;
        // Samples the tile off-centre, so its own colour is measured rather than the soldier
        // standing on it.
        int Corner(int tile, Func<(int r, int g, int b, int a), bool> ink) => BoardPixels.Count(run, tile, -0.55f, -0.2f, 0.1f, 0.1f, ink);
        Assert.True(Corner(MergeBoardScene.SelectedTile, Green) > 20, "the selected tile is not green");
        Assert.True(Corner(1, Lit) > 20 && Corner(6, Lit) > 20, $"equal units not lit ({Corner(1, Lit)}, {Corner(6, Lit)})");
        Assert.True(Corner(2, Lit) < 5 && Corner(2, Green) < 5, "a different unit's tile is lit");
    }

    [Fact]
    public void The_offered_tile_shows_its_coin_price_and_the_tiles_after_it_their_padlocks()
    {
        // Tiles count from 0, so the number of open slots is also the index of the first tile that
        // is not open.
        var offered = MergeBoardScene.Slots;
        Assert.True(BoardPixels.Count(run, offered, -0.38f, 0f, 0.2f, 0.2f, Gold) > 30, "no coin on the offered tile");
        Assert.True(BoardPixels.Count(run, offered, 0.18f, 0f, 0.35f, 0.2f, Gold) > 20, "no price on the offered tile");
        for (var tile = offered + 1; tile < 20; tile++)
            Assert.True(BoardPixels.Count(run, tile, 0f, 0f, 0.3f, 0.3f, Gold) > 20, $"no padlock on tile {tile}");
        // Tile 4 is open and empty, which shows that the gold counted above comes from the padlock
        // and not from the tile.
        Assert.True(BoardPixels.Count(run, 4, 0f, 0f, 0.3f, 0.3f, Gold) < 5, "an unlocked empty tile shows a padlock");
    }

    [Fact]
    public void The_coin_counter_shows_the_coin_and_the_balance_at_the_top()
    {
        // The counter's place is from the bar's top-left corner, y down; the counts want its centre from the canvas centre, y up.
        var place = CoinCounterView.TopRect;
        var reference = RootCanvas.Reference;
        // Adds half the size to reach the centre, then moves the origin and flips y. On a 1080 x
        // 1920 canvas, a 200 x 100 bar at (40, 30) would have its centre at (-400, 880).
        var top = new Vector2(place.x + place.width / 2f - reference.X / 2f, reference.Y / 2f - place.y - place.height / 2f);
        var pill = CoinCounterView.PillRect;
        // The icon's place is relative to the pill and the pill's to the counter, so both offsets
        // are added up.
        var icon = run.CountOnCanvas(CoinCounterView.IconRect, reference, Gold, top.X + pill.x, top.Y + pill.y);
        // Uses a fixed 160 x 80 area, shifted 60 units left of the label's x, instead of the
        // label's own rectangle.
        var digits = run.CountOnCanvas(new Rect(CoinCounterView.LabelRect.x - 60, 0, 160, 80), reference, Gold, top.X + pill.x, top.Y + pill.y);
        Assert.True(icon > 400, $"only {icon} gold pixels in the coin icon");
        Assert.True(digits > 150, $"only {digits} gold pixels in the balance");
    }
}
