/*
 * Draws the badge sprites and registers each under its name with a closure that calls the matching
 * drawing method. Those methods share one pattern: create a canvas, paint around a centre point,
 * run the finishing filters where the sprite needs them, and wrap the result with a pivot. Weapon
 * backgrounds and weapon icons both go through FitWeapon, which brings a weapon of any size to a
 * given span. Lock, skull, heart and item shapes come from the other art classes and are scaled in
 * place to fit on a badge.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Unit and progress badges (128 px): tier frames ("ui/tier_frame/{1..5}", 9-slice borders set), weapon-type
/// backgrounds ("ui/weapon_bg/{WpType}") and icons ("ui/weapon/{WpType}"), stage markers
/// ("ui/stage/{locked|current|passed|boss}"), mission icons ("ui/mission/{eMissionType}"), the tutorial hand
/// ("ui/hand", pivot at the fingertip), toast icons ("ui/toast/{kind}") and the stick ("ui/joystick/base|knob").
/// </summary>
public static class UiBadgeArt
{
    /// <summary>Stage marker kinds.</summary>
    public static readonly string[] StageKinds = { "locked", "current", "passed", "boss" };

    /// <summary>The toast kinds that get a badge sprite.</summary>
    public static readonly string[] ToastKinds = { "loading", "notification", "error", "unlock", "tip" };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds the badges to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
        {
            // A for loop has one counter shared by all closures, so the tier is copied; without
            // the copy a frame drawn after the loop would see the final counter value. The foreach
            // loops below need no copy, because their variable is new in each round.
            var t = tier;
            var name = ArtNames.TierFrame(tier);
            library.Register(name, () => TierFrame(name, t));
        }
        foreach (var type in ArtNames.WeaponTypes)
        {
            var bg = ArtNames.WeaponBackground(type);
            library.Register(bg, () => WeaponBackground(bg, type));
            var icon = ArtNames.WeaponIcon(type);
            library.Register(icon, () => WeaponIcon(icon, type));
        }
        foreach (var kind in StageKinds)
        {
            var name = $"ui/stage/{kind}";
            library.Register(name, () => Stage(name, kind));
        }
        foreach (var mission in ArtNames.MissionTypes)
        {
            var name = ArtNames.MissionIcon(mission);
            library.Register(name, () => Mission(name, mission));
        }
        foreach (var kind in ToastKinds)
        {
            var name = $"ui/toast/{kind}";
            library.Register(name, () => Toast(name, kind));
        }
        library.Register("ui/hand", () => Hand("ui/hand"));
        library.Register("ui/joystick/base", () => Joystick("ui/joystick/base", true));
        library.Register("ui/joystick/knob", () => Joystick("ui/joystick/knob", false));
    }

    private static Sprite TierFrame(string name, int tier)
    {
        var c = Canvas.Create(name, 128, 128);
        var color = ArtPalette.TierColor(tier);
        c.StrokeRoundRect(8, 8, 112, 112, 22, 12, ArtPalette.Darken(color, 0.3f));
        // The coloured ring's bottom edge sits at y = 116 and the dark one's at 120, so the dark
        // ring shows below it as a lip.
        c.StrokeRoundRect(8, 6, 112, 110, 22, 10, color);
        c.StrokeRoundRect(10, 8, 108, 104, 20, 3, ArtPalette.Lighten(color, 0.5f));
        // Corner stars appear from tier 4, gold at first and white from tier 5. They reach 24 px
        // into the canvas, inside the 36 px borders, so slicing never stretches them.
        if (tier >= 4)
            foreach (var at in new[] { V(14, 14), V(114, 14), V(14, 114), V(114, 114) })
                c.FillStar(at, 4, 10, 4, 0, tier >= 5 ? ArtPalette.White : ArtPalette.Gold);
        ArtFilters.Outline(c.Texture, 2.5f, ArtPalette.Outline);
        return ArtSprites.Centered(name, c, new Vector4(36, 36, 36, 36));
    }

    private static Sprite WeaponBackground(string name, string type)
    {
        var c = Canvas.Create(name, 128, 128);
        // A negative index, meaning the type was not found, is raised to 0, so such a type takes
        // the first hue instead of failing on the array access.
        var hue = ArtPalette.WeaponHue[Math.Max(0, ArtNames.WeaponIndex(type))];
        c.FillRoundRect(6, 6, 116, 116, 22, Paint.Radial(V(50, 40), 110, ArtPalette.Lighten(hue, 0.35f), ArtPalette.Darken(hue, 0.2f)));
        // Atop blending paints only where the canvas already has pixels, which keeps the stripes
        // and the silhouette inside the rounded card.
        c.Blend = BlendMode.Atop;
        // Each stripe rises 128 px over 128 px, so it runs at 45 degrees. Starting as far left as
        // x = -120 is needed to cover the upper left corner, because that stripe only reaches x =
        // 8 at the top.
        for (var i = -6; i < 8; i++) c.Line(V(i * 20, 128), V(i * 20 + 128, 0), 6, ArtPalette.White.WithAlpha(0.08f));
        // A faint oversized silhouette of the weapon, so even the empty background says what it is for.
        c.Save();
        c.Opacity = 0.18f;
        FitWeapon(c, type, V(64, 64), 104);
        c.Restore();
        c.Blend = BlendMode.Normal;
        return ArtSprites.Centered(name, c);
    }

    private static Sprite WeaponIcon(string name, string type)
    {
        var c = Canvas.Create(name, 128, 128);
        // The centre is 2 px above the middle, which leaves more room below for the drop shadow
        // that IconFinish adds.
        FitWeapon(c, type, V(64, 62), 108);
        UiArt.IconFinish(c, 3f);
        return ArtSprites.Centered(name, c);
    }

    /// <summary>Draws a tier-2 weapon turned up-right and scaled to span about <paramref name="span"/> pixels.</summary>
    public static void FitWeapon(Canvas c, string type, Vector2 centre, float span)
    {
        var look = SoldierLook.For(type, 2);
        var (min, max) = WeaponArt.Bounds(type);
        var size = max - min;
        // The three listed types stay upright; the others are turned by 35 degrees so that they
        // point up and to the right.
        var turn = type is "BoxingGloves" or "Shuriken" or "Bow" ? 0f : -35f;
        // 0.82 and 0.57 are the cosine and sine of 35 degrees, so this is the width of the turned
        // bounding box. A weapon of 100 by 20 gives 82 + 11.4 = 93.4, and a span of 108 then
        // scales it by about 1.16. The turned height is not measured, so the formula suits weapons
        // longer than they are tall. Changing the angle means changing both factors.
        var reach = turn == 0 ? MathF.Max(size.X, size.Y) : size.X * 0.82f + size.Y * 0.57f;
        var s = span / reach;
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.Rotate(turn);
        c.Scale(s);
        // The last transform acts on the weapon first: its bounds are centred on the origin, then
        // scaled, turned and moved to the centre. In another order the weapon would turn about its
        // own origin and land off centre.
        c.Translate(-(min.X + max.X) * 0.5f, -(min.Y + max.Y) * 0.5f);
        WeaponArt.Draw(c, look);
        c.Restore();
    }

    private static Sprite Stage(string name, string kind)
    {
        var c = Canvas.Create(name, 128, 128);
        var o = V(64, 62);
        switch (kind)
        {
            case "locked":
                IconArt.Badge(c, o, Color.FromHex(0x9AA0AE), 50);
                // Moving to o, scaling and moving back shrinks the lock around the badge centre;
                // scaling alone would also pull it toward the canvas corner.
                c.Save(); c.Translate(o.X, o.Y); c.Scale(0.55f); c.Translate(-o.X, -o.Y);
                IconArt.Lock(c, o, Color.FromHex(0x7D8392), open: false);
                c.Restore();
                break;
            case "current":
                // The halo is painted before the badge so that only the part beyond the badge's
                // edge shows.
                c.FillCircle(o, 60, ArtPalette.Gold.WithAlpha(0.35f));
                IconArt.Badge(c, o, ArtPalette.Button[2], 50);
                c.StrokeCircle(o, 42, 4, ArtPalette.White);
                break;
            case "passed":
                IconArt.Badge(c, o, ArtPalette.Heal, 50);
                c.Polyline(new[] { o + V(-22, 0), o + V(-6, 16), o + V(24, -18) }, 12, ArtPalette.White);
                break;
            // Draws the boss marker, and would also draw any kind that has no case above.
            default:
                IconArt.Badge(c, o, ArtPalette.Button[3], 54);
                // The horned skull reaches from 58 above its centre to 42 below, so its middle
                // lies 8 too high. At scale 0.6 that is about 5 px, which the shift of 4 mostly
                // makes up for.
                c.Save(); c.Translate(o.X, o.Y + 4); c.Scale(0.6f); c.Translate(-o.X, -o.Y);
                UiGlyphs.Skull(c, o, ArtPalette.White, horns: true);
                c.Restore();
                break;
        }
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Mission(string name, string mission)
    {
        var c = Canvas.Create(name, 128, 128);
        var o = V(64, 62);
        switch (mission)
        {
            case "KillEnemy":
                IconArt.Badge(c, o, ArtPalette.Button[3]);
                c.Save(); c.Translate(o.X, o.Y); c.Scale(0.6f); c.Translate(-o.X, -o.Y);
                UiGlyphs.Skull(c, o, ArtPalette.White, horns: false);
                c.Restore();
                c.StrokeCircle(o, 36, 5, ArtPalette.White);
                // The ticks run from radius 28 to 46 and so cross the ring at 36, which turns the
                // skull into a target in a crosshair.
                foreach (var a in new[] { 0f, 90f, 180f, 270f }) c.Line(Shapes.OnCircle(o, 28, a), Shapes.OnCircle(o, 46, a), 6, ArtPalette.White);
                break;
            case "TimeAlive":
                IconArt.Badge(c, o, ArtPalette.ShieldBlue);
                // The six points pinch to a waist 6 px wide at the centre, giving an hourglass.
                // The wooden bars painted later cover its flat ends at 32 above and below.
                c.ShadedPolygon(new[] { o + V(-22, -32), o + V(22, -32), o + V(3, 0), o + V(22, 32), o + V(-22, 32), o + V(-3, 0) }, ArtPalette.Panel, 3f);
                c.FillPolygon(new[] { o + V(-12, 26), o + V(12, 26), o + V(0, 10) }, ArtPalette.Gold);
                c.FillRoundRect(o.X - 28, o.Y - 38, 56, 8, 3, ArtPalette.Wood);
                c.FillRoundRect(o.X - 28, o.Y + 30, 56, 8, 3, ArtPalette.Wood);
                break;
            case "SaveHostage":
                IconArt.Badge(c, o, ArtPalette.Heal);
                c.ShadedCircle(o + V(0, -16), 14, ArtPalette.Skin[0], 2.5f);
                c.ShadedRoundRect(o.X - 20, o.Y, 40, 30, 14, ArtPalette.Panel, 3f);
                c.ShadedPolygon(IconArt.Heart(o + V(22, -24), 13), ArtPalette.WeaponHue[5], 2f);
                break;
            // Every other mission type is passed on to ItemArt as the name of the thing to draw,
            // so a new type needs either a case here or a shape that ItemArt knows.
            default:
                IconArt.Badge(c, o, ArtPalette.Gold);
                ItemArt.Draw(c, mission, o, 0.95f);
                break;
        }
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Toast(string name, string kind)
    {
        var c = Canvas.Create(name, 96, 96);
        var o = V(48, 46);
        switch (kind)
        {
            case "loading":
                // Eight dots stand 45 degrees apart. From first to last the radius grows from 4 to
                // 8.2 px and the alpha from 0.3 to 0.93, which suggests rotation in a still image.
                for (var i = 0; i < 8; i++) c.FillCircle(Shapes.OnCircle(o, 28, i * 45 - 90), 4 + i * 0.6f, ArtPalette.ShieldBlue.WithAlpha(0.3f + i * 0.09f));
                break;
            case "notification":
                c.ShadedPolygon(new[] { o + V(-24, 18), o + V(-18, -10), o + V(-10, -24), o + V(10, -24), o + V(18, -10), o + V(24, 18) }, ArtPalette.Gold, 3f);
                c.ShadedRoundRect(o.X - 30, o.Y + 14, 60, 10, 5, ArtPalette.GoldDark, 1.5f);
                c.FillCircle(o + V(0, 28), 6, ArtPalette.GoldDark);
                break;
            case "error":
                c.ShadedPolygon(new[] { o + V(0, -34), o + V(36, 30), o + V(-36, 30) }, ArtPalette.Button[3], 3f);
                c.FillRoundRect(o.X - 4.5f, o.Y - 14, 9, 28, 4, ArtPalette.White);
                c.FillCircle(o + V(0, 22), 5, ArtPalette.White);
                break;
            case "unlock":
                c.Save(); c.Translate(o.X, o.Y); c.Scale(0.7f); c.Translate(-o.X, -o.Y);
                IconArt.Lock(c, o + V(-6, 6), ArtPalette.Gold, open: true);
                c.Restore();
                break;
            // Draws the light bulb for "tip", and for any kind without a case.
            default:
                c.ShadedCircle(o - V(0, 8), 24, ArtPalette.FireCore, 3f);
                c.ShadedRoundRect(o.X - 12, o.Y + 14, 24, 16, 4, ArtPalette.Steel, 2f);
                c.Line(o + V(-6, -8), o + V(0, 6), 3, ArtPalette.GoldDark);
                c.Line(o + V(6, -8), o + V(0, 6), 3, ArtPalette.GoldDark);
                break;
        }
        UiArt.IconFinish(c, 3f);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Hand(string name)
    {
        // A gloved pointing hand; the pivot is the tip of the index finger, which the tutorial puts on the target.
        var c = Canvas.Create(name, 144, 160);
        var glove = ArtPalette.White;
        c.Save();
        // The hand is built around the canvas centre (72, 80) and tilted as a whole; the tip
        // calculation further down repeats this offset and angle.
        c.Translate(72, 80);
        c.Rotate(-20);
        // The index finger is painted first so that the palm, which starts at y = -10, covers its
        // lower end.
        c.ShadedCapsule(V(-6, -62), V(-6, 0), 11, 12, glove, 3f);
        c.ShadedRoundRect(-30, -10, 60, 58, 22, glove, 4f);
        c.ShadedCapsule(V(14, -4), V(16, 8), 11, 11, glove, 2f);
        c.ShadedCapsule(V(30, 2), V(32, 14), 10, 10, glove, 2f);
        c.ShadedCapsule(V(-30, 14), V(-44, 0), 10, 9, glove, 2f);
        c.ShadedRoundRect(-26, 44, 52, 18, 6, ArtPalette.ShieldBlue, 2f);
        c.Restore();
        UiArt.IconFinish(c, 4f);
        // The canvas transform is already restored, so the fingertip is worked out again here. The
        // finger ends at y = -62 with radius 11, so its tip is at (-6, -73), which lands near
        // (41.4, 13.5) on the canvas. Moving, resizing or turning the finger above requires the
        // same change here, or the pivot misses the tip.
        var tip = Vector2.Transform(V(-6, -73), System.Numerics.Matrix3x2.CreateRotation(-20 * MathF.PI / 180f)) + V(72, 80);
        return ArtSprites.Make(name, c, tip.X, tip.Y);
    }

    private static Sprite Joystick(string name, bool isBase)
    {
        if (isBase)
        {
            var c = Canvas.Create(name, 256, 256);
            var o = V(128, 128);
            c.FillCircle(o, 120, ArtPalette.PanelDark.WithAlpha(0.35f));
            c.StrokeCircle(o, 118, 6, ArtPalette.White.WithAlpha(0.6f));
            foreach (var a in new[] { 0f, 90f, 180f, 270f })
                c.FillPolygon(new[] { Shapes.OnCircle(o, 104, a), Shapes.OnCircle(o, 88, a - 8), Shapes.OnCircle(o, 88, a + 8) }, ArtPalette.White.WithAlpha(0.6f));
            return ArtSprites.Centered(name, c);
        }
        var k = Canvas.Create(name, 128, 128);
        k.ShadedCircle(V(64, 64), 52, ArtPalette.Panel, 6f);
        k.FillCircle(V(64, 64), 30, ArtPalette.Darken(ArtPalette.Panel, 0.1f));
        // Only the knob gets the outline and shadow; the base returns earlier and stays a flat,
        // see-through disc.
        UiArt.IconFinish(k, 3f);
        return ArtSprites.Centered(name, k);
    }
}
