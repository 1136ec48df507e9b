using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene of the enemies: a wave walks in from the right toward a squad of four standing round
/// its anchor, while a boss at the top stands behind its warning marker, aimed at the squad's leader.
/// </summary>
public static class BossWaveScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_BossWave";

    /// <summary>Half the visible height, world units.</summary>
    public const float ViewSize = 7f;

    /// <summary>Where the squad's anchor stands, world units.</summary>
    public static readonly Vector2 AnchorAt = new(-2f, -3.5f);

    /// <summary>Where the boss comes in, world units.</summary>
    public static readonly Vector2 BossAt = new(1.5f, 4f);

    /// <summary>Seconds of warning the boss shows: long, so a screenshot finds it.</summary>
    public const float WarningSeconds = 6f;

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        BattleLayers.Apply();
        ViewLibrary.SetupSorting();
        BattleUnitsScene.Floor();
        new GameObject("Scene Camera Keeper").AddComponent<DevCameraKeeper>().Frame(Vector2.Zero, ViewSize, new Engine.Rendering.Color(0.18f, 0.30f, 0.16f));
        EffectLibrary.Fill(new GameObject("EffectManager").AddComponent<EffectManager>());
        if (GameStateManager.instance is null) new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        GameStateManager.CurrentState = GameState.Play;

        var anchor = new GameObject("Squad Anchor").transform;
        anchor.position = new Vector3(AnchorAt, 0f);
        var squad = new List<UnitControllerBase>();
        Vector2[] slots = { new(0f, 0f), new(-1.2f, -0.6f), new(1.2f, -0.6f), new(0f, -1.3f) };
        WpType[] weapons = { WpType.Pistol, WpType.Shotgun, WpType.Bow, WpType.Katana };
        for (var i = 0; i < slots.Length; i++) squad.Add(Member(AnchorAt + slots[i], weapons[i]));
        EnemySquadLink.Anchor = () => anchor;
        EnemySquadLink.Units = () => squad;

        var entries = new List<Transform>();
        foreach (var y in new[] { -5f, -2.5f, 0f })
        {
            var p = new GameObject("Enemy Entry").transform;
            p.position = new Vector3(6.5f, y, 0f);
            entries.Add(p);
        }
        BattleSeams.EnemyEntryPoints = () => entries;

        var spawner = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        spawner.monstersOverride = DataManager.MonsterDefinitionAsset ?? MonsterDefinitionAsset.LoadStored();
        spawner.levelData = new LevelDatum
        {
            level = 1,
            waveQuantity = 1,
            crewLineup = new List<int> { 1, 2, 3, 1, 6, 2, 8, 1 },
            crewSpawnDelay = 0.12f,
            crewCap = 20,
            mission = eMissionType.TimeAlive,
        };
        spawner.StartGame(false);

        var boss = spawner.SpawnBoss(BossAt, 2);
        if (boss is null) return;
        boss.minCoolDown = boss.maxCoolDown = 0.5f;
        // It holds its ground, so its marker starts where the screenshot test looks for it.
        boss.moveSpeed = 0f;
        // One fan with a long warning, so the marker is out when the screenshot is taken.
        boss.skills = new List<SkillConfigs>
        {
            new() { atkType = EnemyAtkType.Ranged, clusterNum = 5, clusterAngle = 60, bulletSpeed = 6f, maxBulletMove = 9f, bullet = "bullet/Boss/2", timeWarning = WarningSeconds, warningViewObj = "shell/target" },
        };
    }

    private static DevSquadMember Member(Vector2 at, WpType weapon)
    {
        var go = new GameObject("Squad " + weapon) { tag = "Ally", layer = BattleLayers.AllyBody };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        var unit = go.AddComponent<DevSquadMember>();
        var view = BattlePools.Spawn(ViewLibrary.Soldier(weapon, 2).gameObject, go.transform, Vector3.Zero).GetComponent<ModelView>()!;
        view.OnInit(unit, 1f, ViewLibrary.SquadOrder);
        unit.skeletonAnimation = view.skeletonAnimation;
        unit.modelContainer = go.transform;
        unit.UnitID = "dev_" + weapon;
        unit.maxHP = 100f;
        unit.Hp = 100f;
        unit.ActiveUnit();
        unit.State = SpineBeginnerBodyState.Idle;
        return unit;
    }
}
