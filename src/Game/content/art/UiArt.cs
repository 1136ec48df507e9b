/*
 * Registers the interface sprites with the library and draws the stretchable skins and buttons
 * itself. Register hands over drawing functions keyed by name: Skin serves the whole Skins list
 * and tells the names apart in a switch, while each button gets a closure over its own name and
 * colour. It then passes the library on to the icon, glyph, badge and wheel classes. IconFinish is
 * the shared last step that icon drawing code calls once its shapes are painted.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers the UI: 9-sliced skins (panels, popup, slots, bars, tabs, tooltip and the six button colours
/// "ui/button/{green|blue|yellow|red|purple|grey}", each with its border set), icons (<see cref="IconArt"/>,
/// <see cref="UiGlyphs"/>) and badges (<see cref="UiBadgeArt"/>, <see cref="WheelArt"/>).
/// </summary>
public static class UiArt
{
    /// <summary>Button colour names, matching <see cref="ArtPalette.Button"/>.</summary>
    public static readonly string[] ButtonColors = { "green", "blue", "yellow", "red", "purple", "grey" };

    /// <summary>The 9-sliced skins other than buttons.</summary>
    public static readonly string[] Skins =
        { "ui/panel", "ui/panel_dark", "ui/panel_header", "ui/popup", "ui/slot", "ui/bar_bg", "ui/bar_fill", "ui/tab_on", "ui/tab_off", "ui/tooltip", "ui/hp_bar/bg", "ui/hp_bar/ally", "ui/hp_bar/enemy" };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all UI names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        // Skin receives the name it has to draw. A name added to Skins without a case in Skin
        // falls through to the bar drawing and comes out as a dark pill.
        library.Register(Skins, Skin);
        for (var i = 0; i < ButtonColors.Length; i++)
        {
            // Name and face are declared inside the loop so that each closure keeps its own pair.
            // A closure over i would see the shared counter, which is 6 once the loop has ended.
            var name = $"ui/button/{ButtonColors[i]}";
            // The two arrays are matched by position, so ButtonColors and ArtPalette.Button must
            // keep the same order. Other drawing code also picks Button entries by number, so
            // reordering the palette recolours more than the buttons.
            var face = ArtPalette.Button[i];
            library.Register(name, () => Button(name, face));
        }
        IconArt.Register(library);
        UiGlyphs.Register(library);
        UiBadgeArt.Register(library);
        WheelArt.Register(library);
    }

    /// <summary>The finish of every UI icon: outline and a soft drop shadow below.</summary>
    public static void IconFinish(Canvas c, float outline = 3.5f)
    {
        // Resets whatever transform the drawing left behind, so the caller gets the canvas back in
        // plain pixel coordinates.
        c.Transform = Matrix3x2.Identity;
        // The outline goes first so that the shadow is cast by the outlined shape; in the other
        // order the shadow itself would be outlined.
        ArtFilters.Outline(c.Texture, outline, ArtPalette.Outline);
        ArtFilters.DropShadow(c.Texture, 0, 4, 4, ArtPalette.Shadow);
    }

    private static Sprite Button(string name, Color face)
    {
        // A chunky candy button: lip below, gloss on top, 9-sliced so it stretches to any label.
        var c = Canvas.Create(name, 96, 96);
        // The dark shape reaches down to y = 90 and the face painted over it stops at 80, so a 10
        // px lip stays visible. The outline below spans 4 to 90 and encloses both.
        c.FillRoundRect(4, 10, 88, 80, 24, ArtPalette.Darken(face, 0.35f));
        c.FillRoundRect(4, 4, 88, 76, 24, face);
        c.FillRoundRect(12, 10, 72, 30, 15, ArtPalette.Lighten(face, 0.3f).WithAlpha(0.8f));
        c.StrokeRoundRect(4, 4, 88, 86, 24, 4, ArtPalette.Outline);
        ArtFilters.DropShadow(c.Texture, 0, 3, 3, ArtPalette.Shadow);
        // The corners end 28 px in (4 px margin plus radius 24), inside the 32 px side borders, so
        // stretching does not distort them. Of the 96 px, 32 columns and 28 rows are left to
        // stretch.
        return ArtSprites.Centered(name, c, new Vector4(32, 36, 32, 32));
    }

    private static Sprite Skin(string name)
    {
        switch (name)
        {
            case "ui/panel":
            case "ui/panel_dark":
            case "ui/popup":
            {
                var size = name == "ui/popup" ? 128 : 96;
                var face = name == "ui/panel_dark" ? ArtPalette.PanelDark : ArtPalette.Panel;
                var c = Canvas.Create(name, size, size);
                // The radius follows the size: 24 for the 96 px panels and 32 for the 128 px
                // popup. The borders of a third of the size, 32 and about 42.7 px, stay larger
                // than the 4 px margin plus that radius.
                var r = size * 0.25f;
                c.FillRoundRect(4, 8, size - 8, size - 12, r, ArtPalette.Darken(face, 0.25f));
                c.FillRoundRect(4, 4, size - 8, size - 14, r, face);
                // The highlight lies 6 px inside the face on all sides, and its radius is smaller
                // by the same 6 px, so the two curves stay parallel.
                c.StrokeRoundRect(10, 10, size - 20, size - 26, r - 6, 2.5f, ArtPalette.Lighten(face, 0.4f).WithAlpha(0.8f));
                c.StrokeRoundRect(4, 4, size - 8, size - 8, r, name == "ui/popup" ? 6 : 4, ArtPalette.Outline);
                ArtFilters.DropShadow(c.Texture, 0, 4, 5, ArtPalette.Shadow);
                var b = size / 3f;
                return ArtSprites.Centered(name, c, new Vector4(b, b, b, b));
            }
            case "ui/panel_header":
            {
                var c = Canvas.Create(name, 128, 64);
                var face = ArtPalette.Button[2];
                c.FillRoundRect(4, 8, 120, 52, 16, ArtPalette.Darken(face, 0.3f));
                c.FillRoundRect(4, 4, 120, 48, 16, face);
                c.FillRoundRect(12, 9, 104, 16, 8, ArtPalette.Lighten(face, 0.35f).WithAlpha(0.8f));
                c.StrokeRoundRect(4, 4, 120, 56, 16, 4, ArtPalette.Outline);
                return ArtSprites.Centered(name, c, new Vector4(32, 24, 32, 24));
            }
            case "ui/slot":
            {
                var c = Canvas.Create(name, 96, 96);
                c.FillRoundRect(4, 4, 88, 88, 18, Color.FromHex(0xC9D6E8));
                // The darker strip along the top edge makes the slot look sunk in, the opposite of
                // the light gloss on the buttons.
                c.FillRoundRect(4, 4, 88, 14, 7, Color.FromHex(0xA9B8CF));
                c.StrokeRoundRect(4, 4, 88, 88, 18, 3.5f, ArtPalette.Outline.WithAlpha(0.8f));
                return ArtSprites.Centered(name, c, new Vector4(28, 28, 28, 28));
            }
            case "ui/tab_on":
            case "ui/tab_off":
            {
                var on = name == "ui/tab_on";
                var face = on ? ArtPalette.Panel : Color.FromHex(0xB9C3D6);
                var c = Canvas.Create(name, 96, 72);
                // The shape runs to y = 84 on a canvas only 72 px high, so its bottom edge is cut
                // off. The tab is therefore open at the foot, with no outline there.
                c.FillRoundRect(4, 4, 88, 80, 20, face);
                if (on) c.FillRoundRect(12, 10, 72, 18, 9, ArtPalette.White.WithAlpha(0.6f));
                c.StrokeRoundRect(4, 4, 88, 80, 20, 4, ArtPalette.Outline);
                return ArtSprites.Centered(name, c, new Vector4(28, 8, 28, 28));
            }
            case "ui/tooltip":
            {
                var c = Canvas.Create(name, 64, 64);
                c.FillRoundRect(3, 3, 58, 58, 14, ArtPalette.PanelDark.WithAlpha(0.92f));
                c.StrokeRoundRect(3, 3, 58, 58, 14, 2.5f, ArtPalette.White.WithAlpha(0.6f));
                return ArtSprites.Centered(name, c, new Vector4(20, 20, 20, 20));
            }
            default:
            {
                // Bars: pill shapes, 9-sliced along their length.
                var small = name.StartsWith("ui/hp_bar", StringComparison.Ordinal);
                var (w, h) = small ? (48, 16) : (96, 40);
                var c = Canvas.Create(name, w, h);
                // Half the height minus the 2 px margin gives 6 for the small bars and 18 for the
                // large ones, exactly half the filled height, so the ends are full half circles.
                var r = h * 0.5f - 2;
                var isTrack = name is "ui/bar_bg" or "ui/hp_bar/bg";
                var fill = name switch
                {
                    "ui/bar_fill" => ArtPalette.Button[0],
                    "ui/hp_bar/ally" => ArtPalette.Heal,
                    "ui/hp_bar/enemy" => Color.FromHex(0xF0504A),
                    _ => Color.FromHex(0x2A2438),
                };
                c.FillRoundRect(2, 2, w - 4, h - 4, r, fill);
                // Fills get a gloss strip inset by half the radius at both ends, which keeps it
                // clear of the round caps; tracks get an outline instead.
                if (!isTrack) c.FillRoundRect(2 + r * 0.5f, 3, w - 4 - r, (h - 4) * 0.35f, r * 0.3f, ArtPalette.White.WithAlpha(0.45f));
                else c.StrokeRoundRect(2, 2, w - 4, h - 4, r, 2.5f, ArtPalette.Outline);
                // Borders of half the height, 8 or 20 px, use up all rows and keep the caps whole.
                // Only the middle columns stretch: 32 of 48 px, or 56 of 96.
                var b = h * 0.5f;
                return ArtSprites.Centered(name, c, new Vector4(b, b, b, b));
            }
        }
    }
}
