using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers the battle effects: muzzle flashes and hit sparks per weapon type ("fx/muzzle/{WpType}",
/// "fx/hit/{WpType}"), frame strips ("fx/explosion/{0..5}", "fx/death_puff/{0..4}") and single effects
/// (freeze area, heal, shield, auras per tier, warning marker, sparks, smoke, flame, teleport beam). Nothing
/// here is red and wet: a dying zombie goes up in a cartoon puff.
/// </summary>
public static class EffectArt
{
    /// <summary>Frames in the explosion strip.</summary>
    public const int ExplosionFrames = 6;

    /// <summary>Frames in the death-puff strip.</summary>
    public const int PuffFrames = 5;

    /// <summary>The single effects, by the last word of their name.</summary>
    public static readonly string[] Singles =
    {
        "freeze_area", "frozen", "heal", "heal_plus", "shield", "warning_circle", "spark", "smoke", "flame",
        "teleport_beam", "shadow", "bomb_blast",
    };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all effect names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var type in ArtNames.WeaponTypes)
        {
            var look = SoldierLook.For(type, 2);
            var muzzle = ArtNames.MuzzleFlash(type);
            library.Register(muzzle, () => BattleFlashes.Muzzle(muzzle, look));
            var hit = ArtNames.HitSpark(type);
            library.Register(hit, () => BattleFlashes.Hit(hit, look));
        }
        for (var f = 0; f < ExplosionFrames; f++)
        {
            var frame = f;
            var name = $"fx/explosion/{f}";
            library.Register(name, () => Explosion(name, frame / (ExplosionFrames - 1f)));
        }
        for (var f = 0; f < PuffFrames; f++)
        {
            var frame = f;
            var name = $"fx/death_puff/{f}";
            library.Register(name, () => DeathPuff(name, frame / (PuffFrames - 1f)));
        }
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
        {
            var t = tier;
            var name = $"fx/aura/{tier}";
            library.Register(name, () => AuraArt.Make(name, t));
        }
        foreach (var single in Singles)
        {
            var name = $"fx/{single}";
            var kind = single;
            library.Register(name, () => BattleAreas.Make(name, kind));
        }
    }

    /// <summary>One explosion frame at progress t (0 first flash, 1 last wisps of smoke).</summary>
    public static Sprite Explosion(string name, float t)
    {
        var c = Canvas.Create(name, 192, 192);
        var o = V(96, 96);
        var random = XorShift32.ForName("explosion");
        var fire = 1f - Math.Clamp((t - 0.35f) / 0.5f, 0f, 1f);
        var grow = 0.35f + 0.65f * MathF.Sqrt(t);
        // Smoke first (it sits behind the fire), thickening as the fire dies.
        for (var i = 0; i < 9; i++)
        {
            var at = Shapes.OnCircle(o, random.Range(20, 54) * grow, i * 40 + random.Range(-10, 10)) - V(0, 18 * t);
            var r = random.Range(18, 28) * grow;
            var smoke = Color.FromHex(0x6E6478).WithAlpha(0.85f * (t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.75f));
            if (smoke.a > 0.01f) c.FillCircle(at, r, smoke);
        }
        if (fire > 0f)
        {
            c.FillStar(o, 10, 84 * grow, 56 * grow, random.Range(0, 36), ArtPalette.Fire.WithAlpha(fire));
            c.FillCircle(o, 50 * grow, ArtPalette.Fire.WithAlpha(fire));
            c.FillCircle(o - V(6, 6) * grow, 36 * grow, ArtPalette.FireCore.WithAlpha(fire));
            c.FillCircle(o - V(10, 10) * grow, 18 * grow, ArtPalette.White.WithAlpha(fire * (1f - t)));
        }
        if (t < 0.5f) c.StrokeCircle(o, 30 + 150 * t, 6 * (1f - 2 * t) + 1, ArtPalette.White.WithAlpha(0.8f * (1f - 2 * t)));
        return ArtSprites.Centered(name, c);
    }

    /// <summary>One frame of the cartoon puff a minion leaves when it dies.</summary>
    public static Sprite DeathPuff(string name, float t)
    {
        var c = Canvas.Create(name, 144, 144);
        var o = V(72, 80);
        var fade = t < 0.25f ? 1f : 1f - (t - 0.25f) / 0.8f;
        var grow = 0.4f + 0.6f * MathF.Sqrt(t);
        var puff = Color.FromHex(0xB8A8D8);
        var shade = ArtPalette.Darken(puff, 0.2f);
        foreach (var (angle, dist, r) in new[] { (200f, 26f, 20f), (260f, 30f, 22f), (320f, 26f, 20f), (20f, 22f, 18f), (110f, 18f, 19f), (160f, 24f, 17f), (0f, 0f, 26f) })
        {
            var at = Shapes.OnCircle(o, dist * grow, angle) - V(0, 14 * t);
            c.FillCircle(at, r * grow, shade.WithAlpha(fade));
            c.FillCircle(at - V(3, 3) * grow, r * grow * 0.85f, puff.WithAlpha(fade));
        }
        // Little dizzy stars fly off as it clears.
        for (var i = 0; i < 4; i++)
        {
            var at = Shapes.OnCircle(o - V(0, 10), 30 + 34 * t, -150 + i * 40);
            c.FillStar(at, 5, 7, 3, -90, ArtPalette.Gold.WithAlpha(fade));
        }
        if (fade > 0.05f) ArtFilters.Outline(c.Texture, 2f, ArtPalette.Outline.WithAlpha(fade));
        return ArtSprites.Centered(name, c);
    }
}
