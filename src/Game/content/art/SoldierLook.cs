using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The colours and head gear of one soldier (weapon type and tier). The weapon type picks the character
/// (a cowboy for the shotgun, a samurai for the katana...), the tier picks the uniform colour and trims.
/// </summary>
public readonly record struct SoldierLook(string WeaponType, int WeaponIndex, int Tier, Color Skin, Color Hair,
    Color Uniform, Color Trim, Color Accent)
{
    /// <summary>The look of a soldier; unknown weapon types fall back to the pistol's character.</summary>
    public static SoldierLook For(string weaponType, int tier)
    {
        var index = Math.Max(0, ArtNames.WeaponIndex(weaponType));
        tier = Math.Clamp(tier, 1, ArtNames.Tiers);
        var skin = ArtPalette.Skin[index * 3 % 4 == 3 ? 2 : index * 3 % 4];
        var hair = ArtPalette.Hair[index % ArtPalette.Hair.Length];
        // Gold trims start at tier 4 so the top two tiers read as "special" even in a small thumbnail.
        var trim = tier >= 4 ? ArtPalette.Gold : ArtPalette.Lighten(ArtPalette.TierColor(tier), 0.45f);
        return new SoldierLook(weaponType, index, tier, skin, hair, ArtPalette.TierColor(tier), trim, ArtPalette.WeaponHue[index]);
    }

    /// <summary>True for tiers that carry an aura.</summary>
    public bool HasAura => Tier >= 4;

    /// <summary>The darker shade of the uniform.</summary>
    public Color UniformDark => ArtPalette.Darken(Uniform, 0.3f);
}
