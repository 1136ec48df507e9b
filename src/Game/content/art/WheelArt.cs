using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The lucky wheel: a white slice to be tinted with each prize's colour ("ui/wheel/slice": 45 degrees wide,
/// centred straight up, pivot at the wheel's centre, radius 340 px), the rim with bulbs ("ui/wheel/rim"),
/// the hub ("ui/wheel/hub") and the pointer ("ui/wheel/pointer", pivot at its tip).
/// </summary>
public static class WheelArt
{
    /// <summary>Radius of a slice, pixels.</summary>
    public const float SliceRadius = 340f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds the wheel parts to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        library.Register("ui/wheel/slice", () => Slice("ui/wheel/slice"));
        library.Register("ui/wheel/rim", () => Rim("ui/wheel/rim"));
        library.Register("ui/wheel/hub", () => Hub("ui/wheel/hub"));
        library.Register("ui/wheel/pointer", () => Pointer("ui/wheel/pointer"));
    }

    private static Sprite Slice(string name)
    {
        var halfWidth = SliceRadius * MathF.Sin(22.5f * MathF.PI / 180f);
        var c = Canvas.Create(name, (int)MathF.Ceiling(halfWidth * 2) + 4, (int)SliceRadius + 4);
        var o = V(c.Width * 0.5f, SliceRadius + 2);
        c.FillPie(o, SliceRadius, -112.5f, 45f, ArtPalette.White);
        // A light inner band and darker edges keep neighbouring slices apart once tinted.
        c.Blend = BlendMode.Atop;
        c.Polyline(Shapes.Arc(o, SliceRadius - 10, -111, 42), 10, new Color(0.85f, 0.85f, 0.85f, 1f));
        c.Line(o, Shapes.OnCircle(o, SliceRadius, -112.5f), 5, new Color(0.8f, 0.8f, 0.8f, 1f));
        c.Line(o, Shapes.OnCircle(o, SliceRadius, -67.5f), 5, new Color(0.8f, 0.8f, 0.8f, 1f));
        c.Blend = BlendMode.Normal;
        return ArtSprites.Make(name, c, o.X, o.Y);
    }

    private static Sprite Rim(string name)
    {
        var c = Canvas.Create(name, 760, 760);
        var o = V(380, 380);
        c.FillRing(o, 372, 336, ArtPalette.Outline);
        c.FillRing(o, 366, 342, ArtPalette.Gold);
        c.FillRing(o, 366, 360, ArtPalette.GoldDark);
        for (var i = 0; i < 16; i++)
        {
            var at = Shapes.OnCircle(o, 354, i * 22.5f);
            c.FillCircle(at, 9, ArtPalette.Outline);
            c.FillCircle(at, 7, i % 2 == 0 ? ArtPalette.White : ArtPalette.FireCore);
        }
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Hub(string name)
    {
        var c = Canvas.Create(name, 160, 160);
        var o = V(80, 80);
        c.ShadedCircle(o, 62, ArtPalette.Gold, 6f);
        c.StrokeCircle(o, 48, 4, ArtPalette.GoldDark);
        IconArt.Star(c, o, 34, true);
        UiArt.IconFinish(c, 4f);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Pointer(string name)
    {
        var c = Canvas.Create(name, 112, 144);
        var red = ArtPalette.Button[3];
        c.ShadedCircle(V(56, 48), 38, red, 5f);
        c.ShadedPolygon(new[] { V(24, 66), V(88, 66), V(56, 130) }, red, 4f);
        c.FillCircle(V(56, 48), 14, ArtPalette.White);
        UiArt.IconFinish(c, 4f);
        return ArtSprites.Make(name, c, 56, 130);
    }
}
