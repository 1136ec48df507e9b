using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One weapon type: per-tier attack and HP, the two upgrade levels, prices, shot pattern and bullets.</summary>
public sealed class WeaponDatum
{
    /// <summary>Display name (the icon's name).</summary>
    public string name = string.Empty;
    /// <summary>Weapon type.</summary>
    public WpType WpType;
    /// <summary>Attack class of the weapon's bullets.</summary>
    public AttackType atkType;
    /// <summary>Attack upgrade level, from 0.</summary>
    public int atkLevel;
    /// <summary>HP upgrade level, from 0.</summary>
    public int hpLevel;
    /// <summary>Highest upgrade level.</summary>
    public int maxLevel = 15;
    /// <summary>Name of the icon sprite in the content kit.</summary>
    public string thumbName = string.Empty;
    /// <summary>Highest tier shown by the upgrade screen.</summary>
    public int maxTier = 5;
    /// <summary>Attack animation speed, attacks per second.</summary>
    public float atkAnimSpeed;
    /// <summary>Base attack per tier (index tier - 1).</summary>
    public List<int> atkBase = new();
    /// <summary>Attack added per attack level, per tier.</summary>
    public List<float> atkBonus = new();
    /// <summary>Base HP per tier.</summary>
    public List<int> hpBase = new();
    /// <summary>HP added per HP level, per tier.</summary>
    public List<float> hpBonus = new();
    /// <summary>Price of the first attack upgrade, coins.</summary>
    public int costAtkBase;
    /// <summary>Price of the first HP upgrade, coins.</summary>
    public int costHpBase;
    /// <summary>Growth factor of the attack price per level.</summary>
    public float coeffAtk;
    /// <summary>Growth factor of the HP price per level.</summary>
    public float coeffHP;
    /// <summary>Bullets per shot, per tier.</summary>
    public List<int> clusterNums = new();
    /// <summary>Spread of one shot in degrees, per tier.</summary>
    public List<float> clusterAngle = new();
    /// <summary>Bullet speed, world units per second.</summary>
    public float bulletSpeed;
    /// <summary>Bullet travel range, world units.</summary>
    public float bulletMoveRange;
    /// <summary>Bullet template per tier; entries may be empty until the battle provides them.</summary>
    public List<GameObject?> bulletPrefabs = new();

    private Sprite? thumbSprite;

    /// <summary>The icon, made from the content kit on first use (null without a name).</summary>
    public Sprite? thumb
    {
        get => thumbSprite ??= string.IsNullOrEmpty(thumbName) ? null : ContentRegistry.Sprites.Get(thumbName);
        set => thumbSprite = value;
    }

    /// <summary>List index of a tier: min(tier, entries) - 1, at least 0; a tier past the table uses its last entry.</summary>
    public int GetIndexFromTier(int tier) => Math.Max(0, Math.Min(tier, hpBase.Count) - 1);

    /// <summary>Attack at <paramref name="tier"/> with the current attack level (single precision, truncated).</summary>
    public int GetAtk(int tier)
    {
        var i = GetIndexFromTier(tier);
        return (int)(At(atkBonus, i) * atkLevel + At(atkBase, i));
    }

    /// <summary>HP at <paramref name="tier"/> with the current HP level (single precision, truncated).</summary>
    public int GetHp(int tier)
    {
        var i = GetIndexFromTier(tier);
        return (int)(At(hpBonus, i) * hpLevel + At(hpBase, i));
    }

    /// <summary>Price of the next attack upgrade: costAtkBase x coeffAtk ^ atkLevel, truncated.</summary>
    public int atkUpgradeCost => Cost(costAtkBase, coeffAtk, atkLevel);

    /// <summary>Price of the next HP upgrade: costHpBase x coeffHP ^ hpLevel, truncated.</summary>
    public int HpUpgradeCost => Cost(costHpBase, coeffHP, hpLevel);

    /// <summary>True once the attack level reached <see cref="maxLevel"/>.</summary>
    public bool IsMaxAtk => atkLevel >= maxLevel;

    /// <summary>True once the HP level reached <see cref="maxLevel"/>.</summary>
    public bool IsMaxHp => hpLevel >= maxLevel;

    /// <summary>Attack level x 2.</summary>
    public int AtkBonus => atkLevel * 2;

    /// <summary>HP level x 10.</summary>
    public int HPBonus => hpLevel * 10;

    /// <summary>The bullet template of a tier: entry tier - 1, or the first entry for a tier past the list; null without any.</summary>
    public GameObject? GetBulletByTier(int tier)
    {
        if (bulletPrefabs.Count == 0) return null;
        return bulletPrefabs.Count < tier || tier < 1 ? bulletPrefabs[0] : bulletPrefabs[tier - 1];
    }

    // A price that no longer fits 32 bits is shown as the largest one rather than a negative price.
    private static int Cost(int basePrice, float coeff, int level)
    {
        var price = MathF.Pow(coeff, level) * basePrice;
        return price >= int.MaxValue ? int.MaxValue : (int)price;
    }

    private static float At(List<int> list, int i) => list.Count == 0 ? 0 : list[Math.Min(i, list.Count - 1)];

    private static float At(List<float> list, int i) => list.Count == 0 ? 0 : list[Math.Min(i, list.Count - 1)];
}
