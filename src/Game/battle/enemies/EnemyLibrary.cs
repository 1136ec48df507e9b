using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// The authored enemy and boss templates and the names the monster and boss-skill tables give for views,
/// shots and warning markers ("Minion-3", "Boss-2", "bullet/enemy/bomb", "bullet/Boss/4", "shell/bomb",
/// "shell/target").
/// </summary>
public static class EnemyLibrary
{
    /// <summary>Radius of an enemy's body circle, world units.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>Radius of a boss's body circle, world units.</summary>
    public const float BossBodyRadius = 0.8f;

    /// <summary>Aggro radius of melee and self-destructing enemies, world units.</summary>
    public const float CloseAggroRadius = 4f;

    /// <summary>Aggro radius of throwers: wide enough to throw from their full reach, world units.</summary>
    public const float ThrowAggroRadius = 10f;

    /// <summary>Swing point ahead of a melee zombie, world units.</summary>
    public const float SwingReach = 2.25f;

    /// <summary>Least swing burst radius, world units.</summary>
    public const float SwingMinRadius = 1.25f;

    /// <summary>The minion template.</summary>
    public static EnemyController Enemy() => TemplateStore.Get("enemy/minion", () => Build<EnemyController>("Enemy", BodyRadius)).GetComponent<EnemyController>()!;

    /// <summary>The boss template, holding the boss skill table.</summary>
    public static BossController Boss() => TemplateStore.Get("enemy/boss", () =>
    {
        var go = Build<BossController>("Boss", BossBodyRadius);
        var boss = go.GetComponent<BossController>()!;
        boss.bossSkillConfigAsset = BossSkillConfigAsset.LoadStored();
        return go;
    }).GetComponent<BossController>()!;

    // Each spawn asks for its record's view: the answer per model name is kept for the run, so a spawn neither
    // cuts the name apart nor builds the template's key again.
    private static readonly RunScoped<Dictionary<string, MonsterModelView>> views = new();

    /// <summary>The view template a record's model name stands for ("Minion-N" or "Boss-N"), or null.</summary>
    public static MonsterModelView? View(string? model)
    {
        if (model is null) return null;
        // Asked from the run's main thread only (a spawn's model set-up), and the table is the run's own.
        var known = views.Value;
        if (known.TryGetValue(model, out var kept) && kept.IsAlive) return kept;
        // A name that finds nothing is asked again next time: its content may come later.
        var view = Resolve(model);
        if (view is not null) known[model] = view;
        return view;
    }

    private static MonsterModelView? Resolve(string model)
    {
        var dash = model.LastIndexOf('-');
        if (dash <= 0 || !int.TryParse(model.AsSpan(dash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level < 1) return null;
        return model[..dash] switch
        {
            "Minion" => ViewLibrary.Minion(level),
            "Boss" => ViewLibrary.Boss(level),
            _ => null,
        };
    }

    /// <summary>The attack shot of a record: the burst of a self-destructer, the shell of a thrower; null for the rest.</summary>
    public static Bullet? AtkBullet(MonsterDefinition? datum) => datum?.atkType switch
    {
        EnemyAtkType.DeadBomb => Bomb(),
        EnemyAtkType.Throwing => BulletLibrary.EnemyThrow(),
        _ => null,
    };

    /// <summary>The self-destruct burst: nothing to see but its explosion.</summary>
    public static Bullet Bomb() => TemplateStore.Get("bullet/enemy/bomb", () =>
    {
        var go = new GameObject("bombBullet") { layer = BattleLayers.EnemyShot };
        TemplateStore.Trigger(go, EnemyController.BurstRadius);
        var b = go.AddComponent<Bullet>();
        b.m_weaponClassify = AttackType.Melee;
        b.targetTag = "Ally";
        b.aoeRange = EnemyController.BurstRadius;
        b.explodeFx = EffectLibrary.Explosion();
        return go;
    }).GetComponent<Bullet>()!;

    /// <summary>A boss skill's projectile by its table name: "shell/…" a thrown shell, anything else a straight shot; null for none.</summary>
    public static Bullet? SkillBullet(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (name.StartsWith("shell/", StringComparison.Ordinal))
            return TemplateStore.Get("skill/" + name, () =>
            {
                var go = TemplateStore.Sprite("BossShell", name, BulletLibrary.SortingLayer, 1, 0.9f);
                go.layer = BattleLayers.EnemyShot;
                TemplateStore.Trigger(go, BulletLibrary.ShotRadius);
                var b = go.AddComponent<BulletThrow>();
                b.m_weaponClassify = AttackType.Melee;
                b.targetTag = "Ally";
                b.explodeFx = EffectLibrary.Explosion();
                return go;
            }).GetComponent<Bullet>();
        return TemplateStore.Get("skill/" + name, () =>
        {
            var go = TemplateStore.Sprite("BossShot", name, BulletLibrary.SortingLayer, 1, 1f);
            go.layer = BattleLayers.EnemyShot;
            TemplateStore.Trigger(go, 0.25f);
            var b = go.AddComponent<Bullet>();
            b.m_weaponClassify = AttackType.Range;
            b.m_collsionType = BulletCollisionType.Stop;
            b.targetTag = "Ally";
            return go;
        }).GetComponent<Bullet>();
    }

    /// <summary>A warning marker by its table name, pointing along +x; null for none.</summary>
    public static GameObject? Marker(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        return TemplateStore.Get("marker/" + name, () =>
        {
            var go = new GameObject("WarningMarker");
            // A strip of targets along +x: the marker is turned so its x axis follows the aim.
            for (var i = 0; i < 4; i++)
            {
                var mark = TemplateStore.Child(go, "Mark" + i.ToString(CultureInfo.InvariantCulture), name, EffectLibrary.SortingLayer, 0, 0.8f + 0.15f * i);
                mark.transform.localPosition = new Vector3(1.5f + 1.6f * i, 0f, 0f);
            }
            return go;
        });
    }

    private static GameObject Build<T>(string name, float bodyRadius) where T : EnemyController, new()
    {
        var (go, model) = TemplateStore.Walker(name, "Enemy", BattleLayers.EnemyBody, bodyRadius, bodyRadius);
        var sensorGo = new GameObject("AtkRange") { tag = "Enemy", layer = BattleLayers.EnemySensor };
        sensorGo.transform.SetParent(go.transform, false);
        sensorGo.AddComponent<Rigidbody2D>();
        var sensor = sensorGo.AddComponent<CircleCollider2D>();
        sensor.radius = CloseAggroRadius;
        sensor.isTrigger = true;
        sensorGo.AddComponent<EnemyAtkRange>();
        var bar = new GameObject("HpBar");
        bar.transform.SetParent(go.transform, false);
        bar.transform.localPosition = new Vector3(0f, bodyRadius * 2.6f + 0.4f, 0f);
        var hp = bar.AddComponent<WorldHpBar>();
        var c = go.AddComponent<T>();
        c.modelContainer = model;
        c.aggroTrigger = sensor;
        c.hpbar = hp;
        c.meleeBullet = BulletLibrary.EnemyMelee();
        c.meleeSwingReach = SwingReach;
        c.meleeMinRadius = SwingMinRadius;
        c.skillBullet = BulletLibrary.EnemyMelee();
        return go;
    }
}
