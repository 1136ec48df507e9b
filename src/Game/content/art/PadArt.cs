/*
 * Paints the floor pads and the pick-up plane in code and files them in the sprite library under
 * fixed names. Register only stores makers, and each lambda paints its picture when the library
 * runs it. Plane is assembled from the body and propeller it asks the library for, so those two
 * names must be registered by the time its maker runs. PropellerMounts ties the pieces together,
 * since both the engine housings and the propellers are placed from it.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Pads on the map floor (enemy spawn, squad entry, teleport, mission point) and the pick-up plane.</summary>
public static class PadArt
{
    /// <summary>Sprite names of the floor pads this maker draws.</summary>
    public static readonly string[] Pads = { "map/spawn_pad", "map/entry_pad", "map/teleport_pad", "map/mission_point" };

    /// <summary>Where each propeller sits on the plane body, pixels from its centre (nose is up).</summary>
    public static readonly Vector2[] PropellerMounts = { new(-112, -84), new(112, -84) };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds pads and plane to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var pad in Pads)
        {
            var name = pad;
            library.Register(name, () => Pad(name));
        }
        library.Register("map/plane/body", () => PlaneBody("map/plane/body"));
        library.Register("map/plane/propeller", () => Propeller("map/plane/propeller"));
        library.Register("map/plane/shadow", () => PlaneShadow("map/plane/shadow"));
        library.Register("map/plane", () => Plane(library, "map/plane"));
    }

    /// <summary>
    /// Picks the drawing by the full sprite name. The mission point has no case of its own: it is
    /// the default, so a new entry in Pads without a case would be drawn as a mission point.
    /// </summary>
    private static Sprite Pad(string name)
    {
        var c = Canvas.Create(name, 160, 160);
        var o = V(80, 80);
        switch (name)
        {
            case "map/spawn_pad":
                c.FillCircle(o, 70, Paint.Radial(o, 70, ArtPalette.Goo.WithAlpha(0.5f), ArtPalette.Goo.WithAlpha(0f)));
                c.ShadedEllipse(o, V(52, 46), Color.FromHex(0x3A2E48), 5f);
                c.FillEllipse(o + V(4, 6), V(36, 30), Color.FromHex(0x231A2E));
                // Seven cracks 51 degrees apart, from 10 to 316. They start at radius 44, inside
                // the mound of the same colour, so they seem to grow out of it, and the rim stroke
                // drawn afterwards crosses over them.
                for (var i = 0; i < 7; i++)
                {
                    var a = i * 51f + 10;
                    c.Polyline(new[] { Shapes.OnCircle(o, 44, a), Shapes.OnCircle(o, 58, a + 6), Shapes.OnCircle(o, 68, a - 2) }, 3, Color.FromHex(0x3A2E48));
                }
                c.StrokeEllipse(o, V(52, 46), 3, ArtPalette.Goo.WithAlpha(0.8f));
                break;
            case "map/entry_pad":
                c.FillCircle(o, 70, ArtPalette.ShieldBlue.WithAlpha(0.25f));
                c.StrokeCircle(o, 66, 6, ArtPalette.ShieldBlue);
                c.StrokeCircle(o, 52, 2.5f, ArtPalette.Lighten(ArtPalette.ShieldBlue, 0.5f));
                // Three chevrons pointing up, since y grows downward: the tips sit at y -4, -20
                // and -36 from the centre, each a little less lightened than the one below.
                for (var i = 0; i < 3; i++)
                    c.Polyline(new[] { o + V(-20, 14 - i * 16), o + V(0, -4 - i * 16), o + V(20, 14 - i * 16) }, 7, ArtPalette.Lighten(ArtPalette.ShieldBlue, 0.6f - i * 0.15f));
                break;
            case "map/teleport_pad":
                c.ShadedCircle(o, 66, Color.FromHex(0x7D8898), 5f);
                c.ShadedCircle(o, 52, Color.FromHex(0x5A6575), 4f);
                c.FillCircle(o, 42, Paint.Radial(o, 42, ArtPalette.White, ArtPalette.Ice.WithAlpha(0.6f)));
                c.StrokeCircle(o, 42, 3, ArtPalette.Lighten(ArtPalette.Ice, 0.5f));
                // Studs on the diagonals; radius 59 is midway between the two discs (52 and 66),
                // so a stud of radius 5 stays on the outer ring.
                for (var i = 0; i < 4; i++) c.ShadedCircle(Shapes.OnCircle(o, 59, i * 90 + 45), 5, ArtPalette.Ice, 1.5f);
                break;
            default:
                c.FillCircle(o, 40, ArtPalette.Gold.WithAlpha(0.25f));
                for (var i = 0; i < 12; i++) c.Polyline(Shapes.Arc(o, 40, i * 30, 18), 5, ArtPalette.Gold);
                // The negative height turns the drop over: its point lands 24 pixels below the
                // drop's centre, at (80, 100), like a map pin.
                c.FillPolygon(Shapes.Teardrop(o - V(0, 4), -24, 13), ArtPalette.Gold);
                c.FillCircle(o - V(0, 12), 6, ArtPalette.White);
                ArtFilters.Outline(c.Texture, 2.5f, ArtPalette.Outline);
                break;
        }
        return ArtSprites.Centered(name, c);
    }

    private static Sprite PlaneBody(string name)
    {
        var c = Canvas.Create(name, 480, 400);
        var o = V(240, 200);
        var hull = Color.FromHex(0x7E9CB8);
        var dark = ArtPalette.Darken(hull, 0.2f);
        c.ShadedPolygon(new[] { o + V(-90, 130), o + V(90, 130), o + V(96, 158), o + V(-96, 158) }, dark, 4f);
        c.ShadedPolygon(new[] { o + V(-228, -36), o + V(-40, -62), o + V(40, -62), o + V(228, -36), o + V(228, -10), o + V(40, 10), o + V(-40, 10), o + V(-228, -10) }, hull, 6f);
        // Each housing starts 4 pixels ahead of its mount and runs 84 behind it, so moving a mount
        // moves housing and propeller together.
        foreach (var m in PropellerMounts) c.ShadedRoundRect(o.X + m.X - 20, o.Y + m.Y - 4, 40, 88, 18, dark, 4f);
        c.ShadedCapsule(o + V(0, -150), o + V(0, 150), 44, 30, hull, 8f);
        c.ShadedRoundRect(o.X - 18, o.Y + 120, 36, 66, 14, dark, 4f);
        c.ShadedEllipse(o + V(0, -150), V(26, 22), ArtPalette.Lighten(ArtPalette.Ice, 0.1f), 3f);
        c.Line(o + V(-12, -156), o + V(12, -156), 2.5f, ArtPalette.Darken(ArtPalette.Ice, 0.3f));
        foreach (var x in new[] { -170f, 170f })
        {
            c.FillCircle(o + V(x, -24), 16, ArtPalette.White);
            c.FillStar(o + V(x, -24), 5, 13, 5.5f, -90, ArtPalette.ShieldBlue);
        }
        c.FillRect(o.X - 44, o.Y - 40, 88, 12, ArtPalette.Gold);
        ArtFilters.Outline(c.Texture, 4f, ArtPalette.Outline);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Propeller(string name)
    {
        // Seen from above the blades turn edge-on: a bar with a blur around it; the rig spins it by scaling x.
        var c = Canvas.Create(name, 136, 40);
        var o = V(68, 22);
        c.FillEllipse(o, V(62, 8), ArtPalette.White.WithAlpha(0.3f));
        c.ShadedEllipse(o - V(28, 0), V(27, 4.5f), ArtPalette.Gunmetal, 1.5f);
        c.ShadedEllipse(o + V(28, 0), V(27, 4.5f), ArtPalette.Gunmetal, 1.5f);
        c.FillRect(o.X - 56, o.Y - 4, 5, 8, ArtPalette.FireCore);
        c.FillRect(o.X + 51, o.Y - 4, 5, 8, ArtPalette.FireCore);
        // The blades stop one pixel short of the centre on each side; the hub, painted after them,
        // hides that gap.
        c.ShadedEllipse(o - V(0, 3), V(9, 11), ArtPalette.WeaponHue[5], 2.5f);
        ArtFilters.Outline(c.Texture, 2.5f, ArtPalette.Outline);
        return ArtSprites.Centered(name, c);
    }

    /// <summary>
    /// Repeats PlaneBody's canvas size and its wing, hull and tailplane coordinates so that the
    /// shadow lines up with the plane; change them together. The wing outline drops the two points
    /// at y 10, which leaves a straight rear edge.
    /// </summary>
    private static Sprite PlaneShadow(string name)
    {
        var c = Canvas.Create(name, 480, 400);
        var o = V(240, 200);
        var shade = ArtPalette.Shadow.WithAlpha(0.3f);
        c.FillPolygon(new[] { o + V(-228, -36), o + V(-40, -62), o + V(40, -62), o + V(228, -36), o + V(228, -10), o + V(-228, -10) }, shade);
        c.Blend = BlendMode.Behind;
        c.Capsule(o + V(0, -150), o + V(0, 150), 44, 30, shade);
        c.FillPolygon(new[] { o + V(-90, 130), o + V(90, 130), o + V(96, 158), o + V(-96, 158) }, shade);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Plane(SpriteLibrary library, string name)
    {
        var body = library.Get("map/plane/body");
        var c = Canvas.Create(name, body.texture.width, body.texture.height);
        var o = V(c.Width * 0.5f, c.Height * 0.5f);
        c.DrawSprite(body, o);
        var prop = library.Get("map/plane/propeller");
        // The canvas has the body's size and o is its middle, so mounts measured from the body's
        // centre can be added as they are.
        foreach (var m in PropellerMounts) c.DrawSprite(prop, o + m);
        return ArtSprites.Centered(name, c);
    }
}
