/*
 * Draws pick-ups once as vector shapes and turns each drawing into two kinds of sprite. Register
 * stores a maker per name, and both OnMap and Icon call Draw with their own centre and scale
 * before adding their own finish. Draw works in local coordinates around the item's centre, so one
 * set of numbers serves the map and the interface. A new item type needs a case in Draw; until it
 * has one, it shows as a plain disc.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Map items and their screen icons: gold ("item/gold"), heal pack ("item/health") and every mission item by
/// its item-type name, both as it lies on the map ("item/{eItemType}", on a glow with a shadow) and as its
/// UI icon ("ui/item/{eItemType}", 128 px, drop shadow).
/// </summary>
public static class ItemArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all item names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        // Gold and health have fixed map names and are registered apart from the item types; no
        // interface icon is registered for them here.
        library.Register("item/gold", () => OnMap("item/gold", "gold"));
        library.Register("item/health", () => OnMap("item/health", "health"));
        foreach (var type in ArtNames.ItemTypes)
        {
            // The names are locals of the loop body, so each maker keeps its own pair of name and
            // type instead of sharing the last one.
            var thumb = ArtNames.ItemThumb(type);
            library.Register(thumb, () => OnMap(thumb, type));
            var icon = ArtNames.ItemIcon(type);
            library.Register(icon, () => Icon(icon, type));
        }
    }

    private static Sprite OnMap(string name, string type)
    {
        var c = Canvas.Create(name, 104, 104);
        var o = V(52, 50);
        Draw(c, type, o, 0.85f);
        // The outline has to come before the shadow and glow. Run afterwards, it would trace the
        // edge of the glow instead of the item.
        ArtFilters.Outline(c.Texture, 2.5f, ArtPalette.Outline);
        // A soft glow ring and shadow underneath so pick-ups stand out from any floor.
        c.Blend = BlendMode.Behind;
        // In Behind mode a new shape goes under what is already there, so the order is reversed:
        // item, then shadow, then glow lowest of all. The glow spans 6 to 98 across and 4 to 96
        // down, which fits the 104 px canvas.
        c.FillEllipse(o + V(0, 30), V(34, 10), ArtPalette.Shadow);
        c.FillCircle(o, 46, Paint.Radial(o, 46, ArtPalette.White.WithAlpha(0.55f), ArtPalette.White.WithAlpha(0f)));
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Icon(string name, string type)
    {
        var c = Canvas.Create(name, 128, 128);
        // An item of about 64 units becomes about 80 px here, against about 54 px on the map at
        // scale 0.85.
        Draw(c, type, V(64, 62), 1.25f);
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    /// <summary>Draws an item centred at <paramref name="o"/>, about 64 pixels across at scale 1.</summary>
    public static void Draw(Canvas c, string type, Vector2 o, float s)
    {
        // Everything below is drawn in item units around (0, 0). Cases must leave with break, not
        // return, so that the Restore at the end gives the caller its transform back.
        c.Save();
        c.Translate(o.X, o.Y);
        c.Scale(s);
        switch (type)
        {
            case "gold":
                IconArt.Coin(c, V(-10, 8), 16);
                IconArt.Coin(c, V(12, 10), 15);
                IconArt.Coin(c, V(0, -8), 18);
                break;
            case "health":
            case "HopCuuThuong":
                // The two kits share a shape and swap their colours. Switch sections share one
                // scope in C#, so locals such as box, energy and cell need different names.
                var box = type == "health" ? ArtPalette.Heal : ArtPalette.Panel;
                c.ShadedRoundRect(-14, -30, 28, 10, 4, ArtPalette.Gunmetal, 1.5f);
                c.ShadedRoundRect(-28, -22, 56, 46, 9, box, 4f);
                BattleAreas.Plus(c, V(0, 1), 13, type == "health" ? ArtPalette.White : ArtPalette.Heal);
                break;
            case "EnergyBlue":
            case "EnergyOrange":
                var energy = type == "EnergyBlue" ? ArtPalette.Gem : ArtPalette.Fire;
                c.ShadedRoundRect(-16, -24, 32, 48, 10, Color.Lerp(energy, ArtPalette.White, 0.45f), 2f);
                c.FillRoundRect(-12, -16, 24, 36, 8, Paint.Linear(V(0, -16), V(0, 20), ArtPalette.Lighten(energy, 0.4f), energy));
                c.FillPolygon(new[] { V(3, -14), V(-8, 3), V(0, 3), V(-4, 16), V(8, -3), V(0, -3) }, ArtPalette.White);
                // The caps come last to cover the ends of the glass: the upper one spans -31 to
                // -22 while the glass starts at -24.
                c.ShadedRoundRect(-19, -31, 38, 9, 3, ArtPalette.Gunmetal, 1.5f);
                c.ShadedRoundRect(-19, 22, 38, 9, 3, ArtPalette.Gunmetal, 1.5f);
                break;
            case "HomDan":
                var olive = Color.FromHex(0x6E7F45);
                for (var i = 0; i < 4; i++)
                {
                    // The rounds reach down to -12 but the box painted later starts at -16, so
                    // they appear to stand in it. Of the dark band from -18 to -13, the upper 2
                    // units stay visible.
                    c.ShadedRoundRect(-20 + i * 10, -30, 8, 18, 4, ArtPalette.Gold, 1.5f);
                    c.FillRect(-20 + i * 10, -18, 8, 5, ArtPalette.GoldDark);
                }
                c.ShadedRoundRect(-28, -16, 56, 40, 5, olive, 4f);
                c.FillRect(-28, -8, 56, 4, ArtPalette.Darken(olive, 0.25f));
                c.FillRoundRect(-12, 2, 24, 12, 2, ArtPalette.FireCore);
                break;
            case "HomVuKhi":
                c.ShadedRoundRect(-32, -18, 64, 38, 5, ArtPalette.Wood, 4f);
                c.StrokeRoundRect(-28, -14, 56, 30, 3, 3.5f, ArtPalette.Darken(ArtPalette.Wood, 0.25f));
                c.Save();
                // The pistol is drawn in its own weapon coordinates. Because the scale is set
                // first, the shift of (-10, 8) shrinks with it to (-5.5, 4.4) item units. The
                // inner Save and Restore keep this from affecting the outer transform.
                c.Scale(0.55f);
                c.Translate(-10, 8);
                RangedWeapons.Pistol(c, SoldierLook.For("Pistol", 1));
                c.Restore();
                break;
            case "PinDo":
            case "PinXanhLa":
            case "PinXanhLam":
                var cell = type == "PinDo" ? Color.FromHex(0xEE4B3E) : type == "PinXanhLa" ? Color.FromHex(0x52C44A) : Color.FromHex(0x3A8EF0);
                c.ShadedRoundRect(-6, -32, 12, 8, 2, ArtPalette.Steel, 1.5f);
                c.ShadedRoundRect(-17, -26, 34, 56, 8, cell, 4f);
                // A charge gauge rather than a cross: this is a battery, not a medkit.
                c.FillRoundRect(-11, -18, 22, 40, 4, ArtPalette.Ink);
                // The bars start at 9, -3 and -15, each 9 high with a gap of 3, and so stay inside
                // the dark window from -18 to 22.
                for (var i = 0; i < 3; i++) c.FillRoundRect(-8, 9 - i * 12, 16, 9, 2, ArtPalette.Lighten(cell, 0.45f));
                break;
            case "TheTu":
                c.ShadedRoundRect(-32, -21, 64, 42, 7, Color.FromHex(0xF3F6FA), 3f);
                c.FillRect(-32, -12, 64, 9, ArtPalette.Ink);
                c.ShadedRoundRect(-24, 2, 14, 11, 2, ArtPalette.Gold, 1.5f);
                c.FillRoundRect(-2, 4, 26, 3, 1, ArtPalette.Steel);
                c.FillRoundRect(-2, 10, 18, 3, 1, ArtPalette.Steel);
                break;
            default:
                // An unknown type still yields a visible sprite instead of an exception.
                c.ShadedCircle(V(0, 0), 24, ArtPalette.Steel, 3f);
                break;
        }
        c.Restore();
    }
}
