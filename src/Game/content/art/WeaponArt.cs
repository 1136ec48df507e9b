using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The ten weapons, each drawn with its grip at the origin pointing right (+x). The silhouette alone tells the
/// type (a stubby pistol, a D-shaped bow, a long twin-barrel shotgun, a four-point star, a fat barrel cluster,
/// a round glove, a long thin blade, a short wide blade, a flat mesh paddle, a three-pronged spear); the tier
/// colours the trims, grows the weapon a little and, from tier 4, makes it glow.
/// </summary>
public static class WeaponArt
{
    private const int Margin = 9;

    /// <summary>Design bounds around the grip (pixels at tier 1): min and max corner.</summary>
    public static (Vector2 min, Vector2 max) Bounds(string weaponType) => weaponType switch
    {
        "Pistol" => (new(-10, -15), new(33, 14)),
        "Bow" => (new(-12, -37), new(41, 37)),
        "Shotgun" => (new(-23, -11), new(63, 13)),
        "Shuriken" => (new(-4, -22), new(31, 12)),
        "Gatling" => (new(-26, -24), new(66, 20)),
        "BoxingGloves" => (new(-17, -12), new(15, 12)),
        "Katana" => (new(-17, -9), new(84, 8)),
        "Knife" => (new(-13, -8), new(41, 8)),
        "Swatter" => (new(-8, -16), new(77, 16)),
        "Trident" => (new(-30, -17), new(86, 17)),
        _ => (new(-10, -15), new(33, 14)),
    };

    /// <summary>How much bigger a tier draws its weapon than tier 1.</summary>
    public static float TierScale(int tier) => 1f + 0.03f * (Math.Clamp(tier, 1, ArtNames.Tiers) - 1);

    /// <summary>The weapon rig part; pivot at the grip.</summary>
    public static Sprite Make(string name, SoldierLook look)
    {
        var (min, max) = Bounds(look.WeaponType);
        var s = TierScale(look.Tier);
        var w = (int)MathF.Ceiling((max.X - min.X) * s) + 2 * Margin;
        var h = (int)MathF.Ceiling((max.Y - min.Y) * s) + 2 * Margin;
        var c = Canvas.Create(name, w, h);
        var pivot = new Vector2(Margin - min.X * s, Margin - min.Y * s);
        c.Translate(pivot.X, pivot.Y);
        c.Scale(s);
        Draw(c, look);
        c.Transform = System.Numerics.Matrix3x2.Identity;
        Finish(c.Texture, look);
        return ArtSprites.Make(name, c, pivot.X, pivot.Y);
    }

    /// <summary>Outline, then the high-tier glow.</summary>
    public static void Finish(Texture t, SoldierLook look, float outline = SoldierParts.OutlineWidth)
    {
        ArtFilters.Outline(t, outline, ArtPalette.Outline);
        if (look.Tier >= 4) ArtFilters.Glow(t, look.Tier >= 5 ? 7f : 5f, ArtPalette.Lighten(look.Uniform, 0.2f).WithAlpha(0.85f), 1.2f);
    }

    /// <summary>Draws the weapon in design coordinates (grip at the origin).</summary>
    public static void Draw(Canvas c, SoldierLook look)
    {
        switch (look.WeaponType)
        {
            case "Bow": RangedWeapons.Bow(c, look); break;
            case "Shotgun": RangedWeapons.Shotgun(c, look); break;
            case "Shuriken": RangedWeapons.Shuriken(c, look, new Vector2(14, -5), 15f); break;
            case "Gatling": RangedWeapons.Gatling(c, look); break;
            case "BoxingGloves": SoldierParts.Glove(c, Vector2.Zero, look); break;
            case "Katana": MeleeWeapons.Katana(c, look); break;
            case "Knife": MeleeWeapons.Knife(c, look); break;
            case "Swatter": MeleeWeapons.Swatter(c, look); break;
            case "Trident": MeleeWeapons.Trident(c, look); break;
            default: RangedWeapons.Pistol(c, look); break;
        }
    }

    /// <summary>The metal of the weapon's body: plain gunmetal, gilded at tier 5.</summary>
    public static Color Metal(SoldierLook look) =>
        look.Tier >= 5 ? ArtPalette.Darken(ArtPalette.Gold, 0.25f) : Color.Lerp(ArtPalette.Gunmetal, look.Uniform, 0.12f * (look.Tier - 1));
}
