using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Paints a monster's torso, arms and legs: torn clothes, reaching clawed hands, shambling feet. Drawn in
/// minion-sized design pixels and scaled up by the monster's size, so bosses share the drawing code.
/// </summary>
public static class MonsterParts
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Outline width for a monster of this size, pixels.</summary>
    public static float OutlineFor(MonsterLook look) => look.IsBoss ? 3.5f : 2.5f;

    /// <summary>A canvas of a design size scaled by the monster's size, with the scale already applied.</summary>
    public static Canvas Scaled(string name, float width, float height, float size)
    {
        var c = Canvas.Create(name, (int)MathF.Ceiling(width * size), (int)MathF.Ceiling(height * size));
        c.Scale(size);
        return c;
    }

    /// <summary>Outlines and wraps a scaled canvas with its pivot given in design pixels.</summary>
    public static Sprite Finish(string name, Canvas c, MonsterLook look, float pivotX, float pivotY)
    {
        c.Transform = Matrix3x2.Identity;
        ArtFilters.Outline(c.Texture, OutlineFor(look), ArtPalette.Outline);
        return ArtSprites.Make(name, c, pivotX * look.Size, pivotY * look.Size);
    }

    /// <summary>The torso; pivot at the hips.</summary>
    public static Sprite Body(string name, MonsterLook look)
    {
        var c = Scaled(name, 72, 68, look.Size);
        if (look.IsBoss) BossBodies.Behind(c, look);
        c.ShadedRoundRect(20, 42, 32, 16, 7, ArtPalette.Darken(look.Cloth, 0.45f), 2.5f);
        if (look.IsBoss && look.BossKind == 0)
        {
            c.ShadedRoundRect(8, 10, 56, 44, 21, look.Cloth, 4f);
            c.ShadedEllipse(V(40, 36), V(17, 15), ArtPalette.Lighten(look.Skin, 0.1f), 3f);
            c.FillCircle(V(44, 38), 2, ArtPalette.Darken(look.Skin, 0.35f));
        }
        else
        {
            c.ShadedRoundRect(17, 14, 38, 38, 14, look.Cloth, 3.5f);
            // A rip in the shirt with skin showing through.
            c.FillPolygon(new[] { V(36, 30), V(44, 27), V(47, 36), V(41, 42), V(37, 37) }, look.Skin);
            c.Line(V(38, 31), V(45, 36), 1.2f, ArtPalette.Darken(look.Skin, 0.35f));
        }
        // Ragged hem: notches cut out of the bottom edge.
        c.Blend = BlendMode.Erase;
        for (var i = 0; i < 4; i++) c.FillPolygon(new[] { V(20 + i * 9, 55), V(24.5f + i * 9, 47), V(29 + i * 9, 55) }, Color.white);
        c.Blend = BlendMode.Normal;
        c.ShadedRoundRect(20, 44, 32, 10, 4, ArtPalette.Darken(look.Cloth, 0.45f), 2f);
        if (!look.IsBoss && look.Trait == 8)
        {
            c.FillPolygon(new[] { V(44, 16), V(49, 16), V(50, 34), V(46.5f, 38), V(43, 34) }, ArtPalette.WeaponHue[2]);
        }
        if (look.IsBoss) BossBodies.Front(c, look);
        return Finish(name, c, look, 36, 54);
    }

    /// <summary>An arm reaching forward from the shoulder pivot, clawed hand 30 design pixels out.</summary>
    public static Sprite Arm(string name, MonsterLook look, bool front)
    {
        var c = Scaled(name, 60, 36, look.Size);
        var skin = front ? look.Skin : ArtPalette.Darken(look.Skin, 0.12f);
        var cloth = front ? look.Cloth : ArtPalette.Darken(look.Cloth, 0.15f);
        Vector2 shoulder = V(10, 18), hand = V(40, 18);
        var thick = look.IsBoss && look.BossKind is 0 or 2 ? 1.35f : 1f;
        c.ShadedCapsule(shoulder, V(22, 18), 7.5f * thick, 7f * thick, cloth, 2.5f);
        // Torn sleeve end, then the bare forearm slid in behind it.
        c.Blend = BlendMode.Erase;
        c.FillPolygon(new[] { V(22, 6), V(25, 11), V(21, 15), V(25, 20), V(21, 24), V(25, 30), V(34, 30), V(34, 6) }, Color.white);
        c.Blend = BlendMode.Behind;
        c.ShadedCapsule(V(16, 18), hand - V(2, 0), 5 * thick, 4.5f * thick, skin, 2f);
        c.Blend = BlendMode.Normal;
        // Three claws reaching forward.
        for (var i = -1; i <= 1; i++)
            c.Capsule(hand + V(2, i * 3.5f * thick), hand + V(10, i * 4.5f * thick), 2.3f * thick, 1.1f, ArtPalette.Darken(skin, 0.08f));
        c.ShadedCircle(hand, 6.5f * thick, skin, 2f);
        return Finish(name, c, look, shoulder.X, shoulder.Y);
    }

    /// <summary>A leg hanging from the hip pivot, torn trouser and a worn shoe.</summary>
    public static Sprite Leg(string name, MonsterLook look, bool front)
    {
        var c = Scaled(name, 36, 44, look.Size);
        var trousers = ArtPalette.Darken(look.Cloth, front ? 0.4f : 0.5f);
        var skin = front ? look.Skin : ArtPalette.Darken(look.Skin, 0.12f);
        c.ShadedCapsule(V(14, 9), V(14, 22), 7.5f, 6.5f, trousers, 2.5f);
        c.Blend = BlendMode.Erase;
        c.FillPolygon(new[] { V(4, 31), V(6, 25), V(9, 22), V(12, 26), V(15, 21), V(18, 26), V(21, 22), V(24, 25), V(26, 31) }, Color.white);
        c.Blend = BlendMode.Behind;
        c.ShadedCapsule(V(14, 16), V(14, 30), 4.8f, 4.5f, skin, 1.5f);
        c.Blend = BlendMode.Normal;
        c.ShadedRoundRect(7, 28, 21, 10, 4.5f, ArtPalette.Darken(look.Cloth, 0.6f), 2f);
        return Finish(name, c, look, 14, 9);
    }
}
