using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Paints a soldier's torso, arms and legs (the head is in <see cref="SoldierHead"/>).</summary>
public static class SoldierParts
{
    /// <summary>Outline width of every part, pixels.</summary>
    public const float OutlineWidth = 2.5f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The torso with belt and hips; pivot at the hips.</summary>
    public static Sprite Body(string name, SoldierLook look)
    {
        var c = Canvas.Create(name, 60, 62);
        // Hips and seat under the shirt.
        c.ShadedRoundRect(14, 38, 32, 16, 7, ArtPalette.Trousers, 2.5f);
        c.ShadedRoundRect(11, 9, 38, 37, 15, look.Uniform, 3.5f);
        // Collar opening at the front, where the neck comes down.
        c.FillEllipse(V(36, 10), V(8, 4.5f), ArtPalette.Darken(look.Skin, 0.12f));
        if (look.Tier >= 2)
        {
            // A strap across the chest: the first sign of a better-kitted soldier.
            c.Blend = BlendMode.Atop;
            c.Line(V(18, 12), V(44, 40), 5, ArtPalette.Darken(look.Uniform, 0.35f));
            c.Blend = BlendMode.Normal;
        }
        if (look.Tier >= 3)
        {
            c.ShadedEllipse(V(24, 15), V(10, 7), ArtPalette.Darken(look.Uniform, 0.2f), 2f);
            c.Line(V(15, 19), V(33, 19), 1.6f, look.Trim);
        }
        if (look.Tier >= 4)
        {
            c.Blend = BlendMode.Atop;
            c.StrokeRoundRect(11, 9, 38, 37, 15, 3f, look.Trim);
            c.Blend = BlendMode.Normal;
        }
        // Belt with a buckle at the front.
        c.FillRoundRect(12, 37, 36, 6, 2, ArtPalette.Boot);
        c.FillRoundRect(37, 36, 8, 8, 2, look.Tier >= 4 ? ArtPalette.Gold : ArtPalette.Steel);
        if (look.Tier >= 5) c.FillStar(V(32, 26), 5, 6.5f, 3, -90, ArtPalette.Gold);
        else c.FillRoundRect(38, 22, 7, 6, 1.5f, ArtPalette.Darken(look.Uniform, 0.25f));
        ArtFilters.Outline(c.Texture, OutlineWidth, ArtPalette.Outline);
        return ArtSprites.Make(name, c, 30, 50);
    }

    /// <summary>
    /// An arm pointing forward (+x) from the shoulder pivot, the hand 27 pixels out. Gloved arms carry their own
    /// glove on the back arm; the front glove is the weapon sprite.
    /// </summary>
    public static Sprite Arm(string name, SoldierLook look, bool front)
    {
        var c = Canvas.Create(name, 52, 32);
        Vector2 shoulder = V(10, 16), elbow = V(24, 16), hand = V(37, 16);
        var sleeve = front ? look.Uniform : ArtPalette.Darken(look.Uniform, 0.15f);
        var skin = front ? look.Skin : ArtPalette.Darken(look.Skin, 0.1f);
        var gloves = look.WeaponType == "BoxingGloves";
        c.ShadedCapsule(elbow, hand - V(3, 0), 5, 4.5f, skin, 2f);
        c.ShadedCapsule(shoulder, elbow, 7, 6, sleeve, 2.5f);
        if (look.Tier >= 4) c.FillRoundRect(20, 9.5f, 4, 13, 1.5f, look.Trim);
        if (gloves && !front) Glove(c, hand + V(2, 0), look, 0.85f);
        else if (!gloves) c.ShadedCircle(hand, 6.2f, skin, 2f);
        ArtFilters.Outline(c.Texture, OutlineWidth, ArtPalette.Outline);
        return ArtSprites.Make(name, c, shoulder.X, shoulder.Y);
    }

    /// <summary>A leg hanging from the hip pivot, boot toe forward.</summary>
    public static Sprite Leg(string name, SoldierLook look, bool front)
    {
        var c = Canvas.Create(name, 32, 40);
        var trousers = front ? ArtPalette.Trousers : ArtPalette.Darken(ArtPalette.Trousers, 0.15f);
        c.ShadedCapsule(V(12, 8), V(12, 25), 7, 6, trousers, 2.5f);
        var boot = look.Tier >= 5 ? ArtPalette.Darken(ArtPalette.Gold, 0.35f) : ArtPalette.Boot;
        c.ShadedRoundRect(5, 24, 21, 10, 4.5f, front ? boot : ArtPalette.Darken(boot, 0.12f), 2f);
        c.FillRoundRect(5, 31.5f, 21, 2.5f, 1, ArtPalette.Darken(boot, 0.4f));
        ArtFilters.Outline(c.Texture, OutlineWidth, ArtPalette.Outline);
        return ArtSprites.Make(name, c, 12, 8);
    }

    /// <summary>A boxing glove centred on <paramref name="at"/>; shared by the weapon and the back arm.</summary>
    public static void Glove(Canvas c, Vector2 at, SoldierLook look, float size = 1f)
    {
        var red = ArtPalette.WeaponHue[5];
        c.ShadedRoundRect(at.X - 15 * size, at.Y - 5 * size, 8 * size, 10 * size, 2.5f * size, look.Tier >= 4 ? look.Trim : ArtPalette.White, 1.5f);
        c.ShadedEllipse(at + V(2 * size, 0), V(11 * size, 10 * size), look.Tier >= 2 ? Color.Lerp(red, look.Uniform, 0.35f) : red, 3f * size);
        c.ShadedEllipse(at + V(-1 * size, 6 * size), V(6 * size, 4 * size), ArtPalette.Darken(red, 0.1f), 1.5f);
        c.Gleam(at + V(-1 * size, -5 * size), V(4 * size, 2.5f * size));
    }
}
