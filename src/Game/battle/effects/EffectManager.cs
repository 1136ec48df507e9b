using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Dormant;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Effects;

/// <summary>
/// The battle's pooled effects and floating texts behind static calls: bullet hits by weapon type, minion
/// deaths, the freeze area and the rising gold amount (plus damage numbers and a heal effect nothing shows yet).
/// One manager lives in the battle scene; everything it spawns goes under its transform at (x, y, 0).
/// </summary>
public sealed class EffectManager : Behaviour
{
    private static readonly RunScoped<Slot> slot = new();

    /// <summary>Pre-pooled only.</summary>
    public GameObject? normalBulletHit;

    /// <summary>Pre-pooled only.</summary>
    public GameObject? archerHit;

    /// <summary>Damage number over an enemy (a text renderer).</summary>
    public GameObject? hitEnemyTxt;

    /// <summary>Damage number over a squad unit.</summary>
    public GameObject? hitAllyTxt;

    /// <summary>Heal-regeneration effect.</summary>
    public GameObject? buffHpVfx;

    /// <summary>Freeze area.</summary>
    public GameObject? freezeAreaFx;

    /// <summary>Bullet hit effects, chosen by the weapon type's name inside the template's name.</summary>
    public List<GameObject> hitFXObjects = new();

    /// <summary>Minion death effects, one drawn at random.</summary>
    public List<GameObject> minionDeadVfx = new();

    /// <summary>Authored; not used.</summary>
    public List<GameObject> bossDeadVfx = new();

    /// <summary>Rising gold amount (a text renderer).</summary>
    public GameObject? goldCollectTxt;

    // Hit template per weapon type, found once: a hit is a dictionary look-up, not a string search.
    [NonCloned] private readonly Dictionary<WpType, int> hitByType = new();

    /// <summary>The live manager, or null.</summary>
    public static EffectManager? instance => slot.Value.manager;

    /// <summary>The live manager's transform (parent of its spawns), or null.</summary>
    public static Transform? Tf => slot.Value.manager?.transform;

    /// <summary>Seconds the gold text rises.</summary>
    public const float GoldRiseSeconds = 0.5f;

    /// <summary>World units the gold text rises.</summary>
    public const float GoldRise = 5f;

    /// <inheritdoc />
    protected override void Awake() => slot.Value.manager = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(slot.Value.manager, this)) slot.Value.manager = null;
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(CreatePools());

    // One step per frame so the battle's first frames stay smooth.
    private IEnumerator CreatePools()
    {
        ObjectPool.CreatePool(normalBulletHit, 10);
        yield return null;
        ObjectPool.CreatePool(archerHit, 3);
        yield return null;
        yield return null;
        ObjectPool.CreatePool(hitEnemyTxt, 20);
        yield return null;
        ObjectPool.CreatePool(buffHpVfx, 5);
        ObjectPool.CreatePool(freezeAreaFx, 1);
        ObjectPool.CreatePool(goldCollectTxt, 1);
    }

    /// <summary>The hit effect of <paramref name="type"/> at <paramref name="pos"/>; tier and direction do not change it.</summary>
    public static void ShowHitFx(Vector2 pos, WpType type, int tier, Vector2 impactDir)
    {
        try
        {
            var m = instance ?? throw new InvalidOperationException("no effect manager in the scene");
            var template = m.HitTemplate(type) ?? throw new InvalidOperationException($"no hit effect for {type}");
            m.Place(template, pos);
        }
        catch (Exception e)
        {
            Log.Warning($"[EffectManager] ShowHitFx: {e.Message}");
        }
    }

    /// <summary>Nothing.</summary>
    public static void ShowExplodeFX()
    {
    }

    /// <summary>A damage number over an enemy.</summary>
    public static void ShowEnemyDamageTaken(Vector2 pos, int dmg) => instance?.DamageText(instance.hitEnemyTxt, pos, dmg, Ease.InOutQuad);

    /// <summary>A damage number over a squad unit.</summary>
    public static void ShowAllyDamageTaken(Vector2 pos, int dmg) => instance?.DamageText(instance.hitAllyTxt, pos, dmg, Ease.OutCirc);

    /// <summary>One of the minion death effects, drawn at random.</summary>
    public static void ShowMinonDeadFX(Vector2 pos)
    {
        var m = instance;
        if (m is null || m.minionDeadVfx.Count == 0) return;
        m.Place(m.minionDeadVfx[GameRandom.Range(0, m.minionDeadVfx.Count)], pos);
    }

    /// <summary>The heal effect, scaled 8 times.</summary>
    public static void ShowBuffHpRegenVfx(Vector2 pos)
    {
        var m = instance;
        if (m?.buffHpVfx is null) return;
        m.Place(m.buffHpVfx, pos).transform.localScale = new Vector3(8f, 8f, 8f);
    }

    /// <summary>The freeze area.</summary>
    public static void ShowFreezeAreaFx(Vector2 pos)
    {
        var m = instance;
        if (m?.freezeAreaFx is not null) m.Place(m.freezeAreaFx, pos);
    }

    /// <summary>The gold amount rising 5 units in 0.5 s (cubic ease-out) from <paramref name="pos"/>, then back to the pool.</summary>
    public static void ShowGoldCollectFx(Vector2 pos, int amount)
    {
        var m = instance;
        if (m?.goldCollectTxt is null) return;
        var go = m.Place(m.goldCollectTxt, pos);
        if (go.GetComponent<TextRenderer>() is { } text) text.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        go.transform.TweenLocalMove(new Vector3(pos.X, pos.Y + GoldRise, 0f), GoldRiseSeconds).SetEase(Ease.OutCubic)
            .OnComplete(() => ObjectPool.Recycle(go));
    }

    private GameObject? HitTemplate(WpType type)
    {
        // The list is authored once, so the index found at the first hit of a type serves every later one
        // (a name search per hit would cost a string each time).
        if (hitByType.TryGetValue(type, out var at) && at < hitFXObjects.Count && hitFXObjects[at] is { } known) return known;
        var name = type.ToString();
        for (var i = 0; i < hitFXObjects.Count; i++)
        {
            var t = hitFXObjects[i];
            if (t is null || !t.name.Contains(name, StringComparison.OrdinalIgnoreCase)) continue;
            hitByType[type] = i;
            return t;
        }
        return null;
    }

    private GameObject Place(GameObject template, Vector2 pos) => BattlePools.Spawn(template, transform, new Vector3(pos, 0f));

    private void DamageText(GameObject? template, Vector2 pos, int dmg, Ease ease)
    {
        if (template is null) return;
        var go = Place(template, pos);
        if (go.GetComponent<TextRenderer>() is { } text) text.text = "-" + dmg.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var n = GameRandom.Range(2, 5);
        go.transform.localScale = new Vector3(n / 2f, n / 2f, 0f);
        go.transform.TweenShakeScale(0.4f, 1f, 10, 90f, true);
        go.transform.TweenLocalMove(new Vector3(pos.X + 0.5f, pos.Y + 1f, 0f), 0.5f).SetEase(ease).OnComplete(() => ObjectPool.Recycle(go));
    }

    private sealed class Slot
    {
        public EffectManager? manager;
    }
}
