using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>The developer scene's soldier: shoots a Shotgun fan at its mark on every "shoot" event of its view.</summary>
public sealed class DevShotgunSoldier : UnitControllerBase
{
    /// <summary>Pellets per shot.</summary>
    public const int Pellets = 3;

    /// <summary>Width of the fan, degrees.</summary>
    public const float FanAngle = 40f;

    /// <summary>Pellet speed, world units per second.</summary>
    public const float PelletSpeed = 14f;

    /// <summary>Damage per pellet.</summary>
    public const float PelletDamage = 4f;

    private readonly List<Vector2> fan = new(Pellets);

    /// <summary>The soldier's view.</summary>
    public ModelView? view;

    /// <summary>Where the soldier aims, world units.</summary>
    public Vector2 mark;

    /// <summary>Fans fired so far.</summary>
    public int Shots { get; private set; }

    /// <inheritdoc />
    public override Vector2 AimPosVirtual => mark;

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        var at = new Vector2(Tf.position.X, Tf.position.Y);
        lookDir = Battle.Projectiles.Bullet.Normalized(mark - at);
    }

    /// <inheritdoc />
    public override void AttackTriggerHandle()
    {
        if (bulletPrefab is null || view?.skeletonAnimation is not { } rig) return;
        var muzzle = rig.GetBoneWorldPosition("muzzle");
        var from = new Vector2(muzzle.X, muzzle.Y);
        WeaponHelper.GetClusterDirections(Battle.Projectiles.Bullet.Normalized(mark - from), Pellets, FanAngle, fan);
        foreach (var dir in fan)
        {
            var pellet = BattlePools.Spawn(bulletPrefab, muzzle);
            pellet.transform.Angle2D = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
            pellet.Init(BulletCollisionType.Stop, BulletAffect.MonoDamage, WpType.Shotgun, dir, PelletSpeed, PelletDamage, 10f, 1f, 3);
        }
        var flash = BattlePools.Spawn(EffectLibrary.Muzzle("Shotgun"), null, muzzle);
        flash.transform.Angle2D = rig.GetBoneWorldRotation("muzzle");
        Shots++;
    }
}
