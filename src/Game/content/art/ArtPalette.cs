using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The one palette every sprite is painted from: bright flat colours, a shared plum outline, light from the
/// top left. Keeping them here is what makes soldiers, zombies, map and UI look like one game.
/// </summary>
public static class ArtPalette
{
    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>The outline around every silhouette.</summary>
    public static readonly Color Outline = Hex(0x2B2135);

    /// <summary>Soft shadows under and behind things (translucent).</summary>
    public static readonly Color Shadow = new(0.08f, 0.05f, 0.14f, 0.38f);

    /// <summary>Highlights (translucent white).</summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.55f);

    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>Soldier skin tones.</summary>
    public static readonly Color[] Skin = { Hex(0xF7CFA6), Hex(0xE9B587), Hex(0xC98B5E), Hex(0x9C6644) };

    /// <summary>Soldier hair colours.</summary>
    public static readonly Color[] Hair = { Hex(0x4A3426), Hex(0x2F2A3A), Hex(0xD89B3A), Hex(0x8E4A2C), Hex(0x5B5F6B) };

    /// <summary>
    /// The five-step tier ramp, tier 1 first: steel, green, blue, purple, gold. Uniforms, frames, trims and
    /// stars take these, so the tier reads at a glance everywhere.
    /// </summary>
    public static readonly Color[] Tier = { Hex(0x9AA7B4), Hex(0x5BC453), Hex(0x3D8EF0), Hex(0xA65CF0), Hex(0xFFB51E) };

    /// <summary>One clear hue per weapon type, in weapon order (Pistol first, Trident last).</summary>
    public static readonly Color[] WeaponHue =
    {
        Hex(0xF0923C), Hex(0x6BBE45), Hex(0xD0563F), Hex(0x2EB5A8), Hex(0x5A7BD8),
        Hex(0xE84855), Hex(0x7B5CD6), Hex(0x6E8193), Hex(0xE8C23A), Hex(0x2F9BD6),
    };

    /// <summary>Gun metal, light.</summary>
    public static readonly Color Steel = Hex(0xC9D3DD);

    /// <summary>Gun metal, dark.</summary>
    public static readonly Color Gunmetal = Hex(0x464D5C);

    /// <summary>Near-black parts (grips, barrels' bores).</summary>
    public static readonly Color Ink = Hex(0x2E2F3A);

    /// <summary>Wood of stocks, bows and handles.</summary>
    public static readonly Color Wood = Hex(0xB0713F);

    /// <summary>Dark wood and leather.</summary>
    public static readonly Color Leather = Hex(0x7A4A2C);

    /// <summary>Boots and belts.</summary>
    public static readonly Color Boot = Hex(0x4A3B46);

    /// <summary>Soldiers' trousers.</summary>
    public static readonly Color Trousers = Hex(0x4D5A78);

    /// <summary>Zombie skins, one per look.</summary>
    public static readonly Color[] ZombieSkin = { Hex(0x8FCB6B), Hex(0x7DB8A6), Hex(0xB4A3D8), Hex(0xCBC46E), Hex(0x9AB574), Hex(0x86A9D6) };

    /// <summary>Zombie clothes, one per look.</summary>
    public static readonly Color[] ZombieCloth = { Hex(0x6C7A96), Hex(0xA85B5B), Hex(0x5E8C6A), Hex(0x8A6FA8), Hex(0xC08A4A), Hex(0x4F6C8C) };

    /// <summary>Boss accent colours, one per boss level.</summary>
    public static readonly Color[] BossAccent = { Hex(0xE0523E), Hex(0x58D13E), Hex(0x9B4DE0), Hex(0xF0A81E), Hex(0x2FB8E0), Hex(0xE04AA0) };

    /// <summary>Coins and gold.</summary>
    public static readonly Color Gold = Hex(0xFFCF3A);

    /// <summary>The shaded side of gold.</summary>
    public static readonly Color GoldDark = Hex(0xE29A16);

    /// <summary>Diamond light blue.</summary>
    public static readonly Color Gem = Hex(0x52D6FF);

    /// <summary>The shaded side of diamond blue.</summary>
    public static readonly Color GemDark = Hex(0x2E86E6);

    /// <summary>Healing green: heal icons and the allies' health bars.</summary>
    public static readonly Color Heal = Hex(0x4FDB6E);

    /// <summary>Shield blue: shield icons and pads.</summary>
    public static readonly Color ShieldBlue = Hex(0x3FA6F5);

    /// <summary>Fire and explosions.</summary>
    public static readonly Color Fire = Hex(0xFF7A2A);

    /// <summary>Hot yellow core of fire and muzzle flashes.</summary>
    public static readonly Color FireCore = Hex(0xFFE66B);

    /// <summary>Ice and freeze.</summary>
    public static readonly Color Ice = Hex(0x8FE4FF);

    /// <summary>Zombie goo and chemicals.</summary>
    public static readonly Color Goo = Hex(0x9BE83A);

    /// <summary>Cream panel face.</summary>
    public static readonly Color Panel = Hex(0xFFF3DE);

    /// <summary>Dark panel face.</summary>
    public static readonly Color PanelDark = Hex(0x33415E);

    /// <summary>Button faces by name: green, blue, yellow, red, purple, grey.</summary>
    public static readonly Color[] Button = { Hex(0x5CC53C), Hex(0x3A9BF0), Hex(0xFFC530), Hex(0xF0504A), Hex(0xA064E8), Hex(0xA0A6AE) };

    /// <summary>A darker version of the colour (amount 0 to 1).</summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, new Color(0.1f, 0.07f, 0.18f, c.a), amount).WithAlpha(c.a);

    /// <summary>A lighter version of the colour (amount 0 to 1).</summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, new Color(1f, 1f, 1f, c.a), amount).WithAlpha(c.a);

    /// <summary>The tier colour for a tier from 1 (tiers beyond the ramp keep the last step).</summary>
    public static Color TierColor(int tier) => Tier[Math.Clamp(tier, 1, Tier.Length) - 1];
}
