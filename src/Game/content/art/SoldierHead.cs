using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Paints a soldier's head: a big round chibi face looking right, and the head gear of the weapon's character
/// (<see cref="SoldierHeadGear"/>). Pivot at the neck.
/// </summary>
public static class SoldierHead
{
    /// <summary>Centre of the face circle in the head canvas, pixels.</summary>
    public static readonly Vector2 Centre = new(40, 46);

    /// <summary>Radius of the face circle, pixels.</summary>
    public const float Radius = 25f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The head of a soldier; pivot at the neck.</summary>
    public static Sprite Make(string name, SoldierLook look)
    {
        var c = Canvas.Create(name, 88, 88);
        SoldierHeadGear.Behind(c, look);
        c.ShadedCircle(Centre, Radius, look.Skin, 4f);
        // Ear on the back half of the head (we look at the soldier's right side).
        c.ShadedCircle(Centre + V(-10, 3), 6, ArtPalette.Darken(look.Skin, 0.05f), 1.5f);
        c.FillCircle(Centre + V(-10, 3), 2.5f, ArtPalette.Darken(look.Skin, 0.25f));
        SoldierHeadGear.Hair(c, look);
        Face(c, look);
        SoldierHeadGear.Front(c, look);
        ArtFilters.Outline(c.Texture, SoldierParts.OutlineWidth, ArtPalette.Outline);
        return ArtSprites.Make(name, c, 38, 72);
    }

    /// <summary>Eyes, blush and mouth on the front half of the face.</summary>
    public static void Face(Canvas c, SoldierLook look)
    {
        var masked = look.WeaponType == "Shuriken";
        foreach (var (x, scale) in new[] { (49f, 0.95f), (60f, 0.85f) })
        {
            var eye = Centre + V(x - Centre.X, 1);
            c.FillEllipse(eye, V(3.4f * scale, 4.9f * scale), ArtPalette.Ink);
            c.FillCircle(eye + V(-0.9f, -1.8f), 1.4f, ArtPalette.White);
        }
        // Brows: a little determination goes a long way at thumbnail size.
        c.Line(Centre + V(5, -8), Centre + V(12, -9), 2f, ArtPalette.Darken(look.Hair, 0.1f));
        c.Line(Centre + V(16, -9), Centre + V(21, -8), 2f, ArtPalette.Darken(look.Hair, 0.1f));
        if (masked) return;
        c.FillEllipse(Centre + V(11, 9), V(4, 2.5f), new Color(1f, 0.45f, 0.45f, 0.35f));
        c.Polyline(Shapes.Quadratic(Centre + V(14, 12), Centre + V(17.5f, 15), Centre + V(21, 11), 8), 1.8f, ArtPalette.Darken(look.Skin, 0.6f));
    }
}
