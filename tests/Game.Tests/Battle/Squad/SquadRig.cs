using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Game.Tests.Battle.Squad;

/// <summary>An enemy stand-in: the "Enemy" tag on the enemy body layer, counting its freezes.</summary>
internal sealed class FixtureEnemy : UnitControllerBase
{
    public int Freezes;

    /// <summary>Takes no damage (so a bomb rain cannot kill it half way).</summary>
    public bool Invulnerable;

    public override void TakeDamageHandle(float damage)
    {
        if (!Invulnerable) base.TakeDamageHandle(damage);
    }

    public override void TakeRelativeDamageHandle(float ratio)
    {
        if (!Invulnerable) base.TakeRelativeDamageHandle(ratio);
    }

    public override void OnFreezeHandle()
    {
        Freezes++;
        base.OnFreezeHandle();
    }
}

/// <summary>
/// A headless battle with the data manager's catalogues, the input hub (keyboard sticks), a state holder in
/// Play and a squad manager with its anchor; a roster given as (weapon, tier) pairs.
/// </summary>
internal sealed class SquadRig : IDisposable
{
    public SquadRig(MapManager? map = null, bool camera = false, Engine.Hosting.HeadlessHost? host = null)
    {
        Map = new MapRig(host);
        Host.Do(() =>
        {
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            DataManager.WeaponAsset = DataManager.instance!.weaponAsset;
            new GameObject("Input").AddComponent<QV_InputManager>();
            new GameObject("EffectManager").AddComponent<EffectManager>();
            GameStateManager.Play();
        });
        if (map is not null) UseMap(map);
    }

    public MapRig Map { get; }

    public Engine.Hosting.HeadlessHost Host => Map.Host;

    public AllyManager Manager { get; private set; } = null!;

    private bool built;

    public FormationController Anchor => Manager.teamController!;

    public List<AllyController> Units => Manager.units;

    public MapManager? Level { get; private set; }

    public void UseMap(MapManager map) => Level = map;

    /// <summary>Builds the manager (and camera) once.</summary>
    public AllyManager Build(bool camera = false)
    {
        built = true;
        return Manager = Host.Do(() => SquadLibrary.Build(null, Level?.mapBounding, camera));
    }

    /// <summary>Sets the roster and spawns it at <paramref name="at"/>, waiting for the routine to end.</summary>
    public void Spawn(Vector2 at, params (WpType Type, int Tier)[] roster)
    {
        if (!built) Build();
        Host.Do(() =>
        {
            var asset = new TeamFormationDataAsset();
            for (var i = 0; i < roster.Length; i++)
                asset.allUnits.Add(new UnitDatum { id = $"u{i}", wpType = roster[i].Type, tier = roster[i].Tier, inForation = true, formationIndex = i });
            DataManager.TeamFormationAsset = asset;
        });
        var done = false;
        Host.Do(() => Manager!.StartCoroutine(ProfileWrap(Manager.YieldInitTeam(new Vector3(at, 0f)), () => done = true)));
        Host.StepUntil(() => done, 60);
        Host.Step(2);
    }

    public FixtureEnemy Enemy(Vector2 at, string id = "e") => Host.Do(() =>
    {
        var go = new GameObject("Enemy " + id) { tag = "Enemy", layer = BattleLayers.EnemyBody };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        var e = go.AddComponent<FixtureEnemy>();
        e.UnitID = id;
        e.maxHP = 100f;
        e.Hp = 100f;
        e.ActiveUnit();
        return e;
    });

    public void Buff(EventID id) => Map.Post(EventID.OnBuffActive, new MessageBuff { eventID = id });

    public Vector2 Pos(Component c) => Host.Do(() => new Vector2(c.transform.position.X, c.transform.position.Y));

    private static System.Collections.IEnumerator ProfileWrap(System.Collections.IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    public void Dispose() => Map.Dispose();
}
