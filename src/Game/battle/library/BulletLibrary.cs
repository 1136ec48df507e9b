using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Library;

/// <summary>
/// The authored projectile templates. Squad weapons: one per weapon type and tier ("Bullet_{WpType}_{tier}"),
/// ranged ones flying with a small trigger, melee ones sliding a swing trail and bursting in a circle. Enemy
/// ones: the invisible hand swing, the thrown chemical flask and the bomb-rain shell with and without its
/// falling fire. The weapon catalogue can list these as its bullet templates.
/// </summary>
public static class BulletLibrary
{
    /// <summary>Sorting layer of shots: over the floor, under the effects.</summary>
    public const int SortingLayer = 12;

    /// <summary>Radius of a ranged shot's trigger, world units.</summary>
    public const float ShotRadius = 0.15f;

    /// <summary>Radius of a melee swing's trigger and burst, world units.</summary>
    public const float SwingRadius = 0.6f;

    /// <summary>Burst radius of the chemical flask, world units.</summary>
    public const float FlaskRange = 1.5f;

    /// <summary>The squad bullet of <paramref name="type"/> at <paramref name="tier"/> (1 to 5; others clamp), or null for the enemy kinds.</summary>
    public static Bullet? Get(WpType type, int tier)
    {
        if (type is WpType.HandMelee) return EnemyMelee();
        if (type is WpType.ChemicalThrow) return EnemyThrow();
        var name = type.ToString();
        if (ArtNames.WeaponIndex(name) < 0) return null;
        tier = Math.Clamp(tier, 1, ArtNames.Tiers);
        return TemplateStore.Get($"bullet/{name}/{tier}", () => Squad(name, tier)).GetComponent<Bullet>();
    }

    /// <summary>The five tiers of one weapon type, in tier order (the weapon record's bullet list).</summary>
    public static IReadOnlyList<Bullet> Tiers(WpType type)
    {
        var list = new List<Bullet>();
        for (var t = 1; t <= ArtNames.Tiers; t++)
            if (Get(type, t) is { } b) list.Add(b);
        return list;
    }

    /// <summary>The catalogue's fallback bullet: the tier-1 pistol shot.</summary>
    public static Bullet Default() => Get(WpType.Pistol, 1)!;

    /// <summary>The zombie's invisible swing: a burst at the hand that hurts the squad.</summary>
    public static Bullet EnemyMelee() => TemplateStore.Get("bullet/enemy/melee", () =>
    {
        var go = new GameObject("meleeBullet") { layer = BattleLayers.EnemyShot };
        TemplateStore.Trigger(go, SwingRadius);
        var b = go.AddComponent<Bullet>();
        b.m_weaponClassify = AttackType.Melee;
        b.targetTag = "Ally";
        b.aoeRange = SwingRadius;
        return go;
    }).GetComponent<Bullet>()!;

    /// <summary>The thrown chemical flask: lobbed, bursts in a 1.5 circle.</summary>
    public static BulletThrow EnemyThrow() => TemplateStore.Get("bullet/enemy/throw", () =>
    {
        var go = TemplateStore.Sprite("BulletThrow", "bullet/enemy/chemical", SortingLayer, 0, 0.8f);
        go.layer = BattleLayers.EnemyShot;
        TemplateStore.Trigger(go, ShotRadius);
        var b = go.AddComponent<BulletThrow>();
        b.m_weaponClassify = AttackType.Melee;
        b.targetTag = "Ally";
        b.aoeRange = FlaskRange;
        b.explodeFx = EffectLibrary.Explosion();
        return go;
    }).GetComponent<BulletThrow>()!;

    /// <summary>Burst radius of a bomb-rain shell, world units.</summary>
    public const float BombRainBurst = 2.5f;

    /// <summary>The bomb-rain shell, with its falling fire or (<paramref name="withFire"/> false) exploding at once.</summary>
    public static BombRainBullet BombRain(bool withFire = true) => TemplateStore.Get(withFire ? "bullet/bomb_rain/fire" : "bullet/bomb_rain/plain", () =>
    {
        var go = new GameObject(withFire ? "BombRainBullet" : "BombRainBullet_NoFire") { layer = BattleLayers.AllyShot };
        TemplateStore.Trigger(go, 0.2f);
        var b = go.AddComponent<BombRainBullet>();
        b.m_affect = BulletAffect.AoeDamage;
        b.targetTag = "Enemy";
        // The shells land on a ring 2 units round the targeted minion: the burst reaches past the ring's centre by
        // more than a minion's body, so a minion standing there is burnt by every shell (the blast drawn to match).
        b.aoeRange = BombRainBurst;
        var blast = TemplateStore.Child(go, "Explode", "fx/bomb_blast", EffectLibrary.SortingLayer, 3, 1.6f * BombRainBurst / 1.5f);
        TemplateStore.Child(blast, "Flame", "fx/flame", EffectLibrary.SortingLayer, 4, 0.6f);
        b.explodeOb = blast;
        if (withFire)
        {
            var fire = TemplateStore.Child(go, "FireFall", "shell/bomb", EffectLibrary.SortingLayer, 5, 0.9f);
            TemplateStore.Child(fire, "Trail", "fx/flame", EffectLibrary.SortingLayer, 4, 0.8f).transform.localPosition = new Vector3(0f, 0.5f, 0f);
            b.fireFallOb = fire.transform;
        }
        return go;
    }).GetComponent<BombRainBullet>()!;

    private static GameObject Squad(string weapon, int tier)
    {
        var melee = ArtNames.IsMelee(weapon);
        var go = TemplateStore.Sprite($"Bullet_{weapon}_{tier}", ArtNames.Bullet(weapon, tier), SortingLayer, 0, melee ? 1f : 0.8f);
        go.layer = BattleLayers.AllyShot;
        TemplateStore.Trigger(go, melee ? SwingRadius : ShotRadius, melee ? Vector2.Zero : new Vector2(ShotRadius, 0f));
        var b = go.AddComponent<Bullet>();
        b.m_weaponClassify = melee ? AttackType.Melee : AttackType.Range;
        b.targetTag = "Enemy";
        b.aoeRange = melee ? SwingRadius + 0.2f * tier : 1f;
        if (weapon == "Shuriken") go.AddComponent<AutoRotateLocal>();
        return go;
    }
}
