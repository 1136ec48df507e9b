/*
 * Checks the lucky spin and the decor shop in pictures taken from two separate game runs, one
 * fixture each. Both tests work out where an element should stand on the reference canvas, then
 * count the pixels there that match a colour. Slice colours and tab titles come from the game's
 * own data, while most positions are written here as numbers and must follow the views when their
 * layout changes.
 */
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI;

namespace HordeSquad.Desktop.Tests;

public class RewardScreensWindowTests : IClassFixture<LuckySpinRunFixture>, IClassFixture<DecorShopRunFixture>
{
    private static readonly System.Numerics.Vector2 Reference = RootCanvas.Reference;
    private readonly LuckySpinRunFixture spin;
    private readonly DecorShopRunFixture shop;

    public RewardScreensWindowTests(LuckySpinRunFixture spin, DecorShopRunFixture shop)
    {
        this.spin = spin;
        this.shop = shop;
    }

    /// <summary>
    /// Colour channels run from 0 to 1 and are scaled to 255; each may differ by less than 40.
    /// </summary>
    private static bool Near((int r, int g, int b, int a) p, Color c) =>
        Math.Abs(p.r - c.r * 255) < 40 && Math.Abs(p.g - c.g * 255) < 40 && Math.Abs(p.b - c.b * 255) < 40;

    private static bool White((int r, int g, int b, int a) p) => p.r > 225 && p.g > 225 && p.b > 225;
    private static bool Yellow((int r, int g, int b, int a) p) => p.r > 200 && p.g > 150 && p.b < 110;
    /// <summary>
    /// Red must exceed blue by more than 20, which keeps pure white from counting as cream.
    /// </summary>
    private static bool Cream((int r, int g, int b, int a) p) => p.r > 225 && p.g > 200 && p.b > 160 && p.r > p.b + 20;

    [Fact]
    public void The_wheel_shows_its_eight_coloured_slices_each_with_an_icon_and_the_free_spin_timer()
    {
        var slices = LuckySpinAsset.LoadStored().luckySpinRewards;
        // The 45 degree step below holds only for eight slices.
        Assert.Equal(8, slices.Length);
        var centre = LuckySpinView.WheelCentre;
        for (var i = 0; i < slices.Length; i++)
        {
            // At rest slice i stands 45 i degrees clockwise from the pointer at the top.
            var angle = 45f * i * MathF.PI / 180f;
            // Sine gives x and cosine gives y because the angle starts at the top and runs
            // clockwise: slice 2 is at 90 degrees, straight right of the centre.
            Rect At(float radius, float size) => new(centre.X + radius * MathF.Sin(angle), centre.Y + radius * MathF.Cos(angle), size, size);
            var colour = slices[i].color;
            Assert.True(spin.CountOnCanvas(At(140, 30), Reference, p => Near(p, colour)) > 150, $"slice {i} does not show its colour");
            // The icon is sought further out than the plain colour, as pixels that differ from the
            // slice's own colour.
            Assert.True(spin.CountOnCanvas(At(252, 80), Reference, p => !Near(p, colour)) > 250, $"slice {i} shows no icon");
        }
        // "1m : 9s" or so, in white, with its clock.
        Assert.True(spin.CountOnCanvas(new Rect(40, -330, 300, 70), Reference, White) > 100, "no timer text");
        Assert.True(spin.CountOnCanvas(new Rect(-130, -330, 70, 70), Reference, White) > 100, "no clock beside the timer");
    }

    [Fact]
    public void The_shop_shows_the_room_above_the_tabs_and_the_window_cells_with_their_prices()
    {
        // The room's wall above the panel.
        Assert.True(shop.CountOnCanvas(new Rect(0, 500, 600, 200), Reference, Cream) > 5000, "no room above the shop");
        // Eight tabs.
        var panel = ShopView.PanelRect;
        // Tab centres are 130 apart, from -455 for the first to 455 for the eighth.
        for (var k = 0; k < DecorKinds.Count; k++)
            Assert.True(shop.CountOnCanvas(new Rect(-455 + k * 130, panel.y + 240, 100, 60), Reference, p => p.b > 170 && p.b > p.r + 10) > 500, $"no tab {DecorKinds.Titles[k]}");
        // The free first window without a price, the other three with their gold buttons.
        var row = panel.y - 110 - 118;
        // An upper limit here: a few stray yellow pixels pass, a price button does not.
        Assert.True(shop.CountOnCanvas(new Rect(-384, row, 150, 50), Reference, Yellow) < 100, "the free window shows a price");
        // The cells are 256 apart, so the priced ones are centred at -128, 128 and 384.
        for (var c = 1; c < 4; c++)
            Assert.True(shop.CountOnCanvas(new Rect(-384 + c * 256, row, 150, 50), Reference, Yellow) > 500, $"window {c + 1} shows no price");
    }
}
