using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene of the battle pieces together: a Shotgun soldier fires fans of pellets at three zombies,
/// sparks fly where they hit, HP bars come up, and a bomb rain falls round one of the zombies.
/// </summary>
public static class BattleUnitsScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_BattleUnits";

    /// <summary>Half the visible height, world units.</summary>
    public const float ViewSize = 7f;

    /// <summary>Where the soldier stands, world units.</summary>
    public static readonly Vector2 SoldierAt = new(-2f, -4f);

    /// <summary>Where the zombies stand, world units.</summary>
    public static readonly Vector2[] ZombiesAt = { new(-0.6f, 2.2f), new(1.4f, 3f), new(2.6f, 1f) };

    /// <summary>Seconds of game time before the bomb rain starts.</summary>
    public const float RainDelay = 0.9f;

    /// <summary>The zombie the rain falls round (index into <see cref="ZombiesAt"/>).</summary>
    public const int RainTarget = 1;

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        BattleLayers.Apply();
        ViewLibrary.SetupSorting();
        Floor();
        var camera = new GameObject("Scene Camera Keeper").AddComponent<DevCameraKeeper>();
        camera.Frame(Vector2.Zero, ViewSize, new Color(0.18f, 0.30f, 0.16f));

        var effects = new GameObject("EffectManager").AddComponent<EffectManager>();
        EffectLibrary.Fill(effects);

        var zombies = new List<DevZombie>();
        for (var i = 0; i < ZombiesAt.Length; i++) zombies.Add(Zombie(i, ZombiesAt[i]));
        Soldier(zombies[1]);

        var rain = new GameObject("Bomb Rain").AddComponent<BombRain>();
        var target = zombies[RainTarget];
        // A little after the shooting starts, so the bars show the pellets' work before the fire's.
        rain.Invoke(() => rain.StartRain(BulletLibrary.BombRain(), () => new Vector2(target.Tf.position.X, target.Tf.position.Y), () => SoldierAt), RainDelay);
    }

    private static DevShotgunSoldier Soldier(DevZombie mark)
    {
        var go = new GameObject("Soldier") { tag = "Ally", layer = BattleLayers.AllyBody };
        go.transform.position = new Vector3(SoldierAt, 0f);
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        var unit = go.AddComponent<DevShotgunSoldier>();
        var view = BattlePools.Spawn(ViewLibrary.Soldier(WpType.Shotgun, 3).gameObject, go.transform, Vector3.Zero).GetComponent<ModelView>()!;
        view.OnInit(unit, 1f, ViewLibrary.SquadOrder);
        unit.view = view;
        unit.skeletonAnimation = view.skeletonAnimation;
        unit.modelContainer = go.transform;
        unit.hpbar = Bar(go, "ui/hp_bar/ally");
        unit.bulletPrefab = BulletLibrary.Get(WpType.Shotgun, 3);
        unit.UnitID = "dev_soldier";
        unit.maxHP = 100f;
        unit.Hp = 100f;
        unit.mark = new Vector2(mark.Tf.position.X, mark.Tf.position.Y + 0.6f);
        unit.ActiveUnit();
        // Shooting before standing, so he takes the plain idle (the dances let go of the aim).
        unit.IsAttacking = true;
        unit.State = SpineBeginnerBodyState.Idle;
        return unit;
    }

    private static DevZombie Zombie(int index, Vector2 at) =>
        DevZombie.Spawn(index, at, 100f, rigidBody: false, go => Bar(go, "ui/hp_bar/enemy"));

    private static WorldHpBar Bar(GameObject unit, string fill)
    {
        var go = new GameObject("HP Bar");
        go.transform.SetParent(unit.transform, false);
        go.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        var bar = go.AddComponent<WorldHpBar>();
        bar.fillSprite = fill;
        bar.width = 1.1f;
        return bar;
    }

    internal static void Floor()
    {
        var tile = ContentRegistry.Sprites.Get("map/floor/Grass");
        var scale = 2f / Math.Max(0.01f, tile.WorldSize.X);
        var floor = new GameObject("Floor");
        for (var y = -5; y < 5; y++)
            for (var x = -4; x < 4; x++)
            {
                var go = new GameObject("Floor tile");
                go.transform.SetParent(floor.transform, false);
                go.transform.position = new Vector3(x * 2f + 1f, y * 2f + 1f, 0f);
                go.transform.localScale = new Vector3(scale, scale, 1f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = tile;
                r.sortingOrder = -1000;
            }
    }
}
