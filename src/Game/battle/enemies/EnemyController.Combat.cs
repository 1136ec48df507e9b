using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle.Enemies;

public partial class EnemyController
{
    /// <summary>The view's attack event: a swing, a self-destruct or a thrown shell, as the record says; a gunner launches nothing.</summary>
    public override void AttackTriggerHandle()
    {
        if (targetUnit is null || !targetUnit.IsAlive || targetUnit.IsDead || !isActive || State == SpineBeginnerBodyState.Busy) return;
        switch (AtkType)
        {
            case EnemyAtkType.Melee:
                if (meleeBullet is null) return;
                var at = SwingPoint;
                var swing = BattlePools.Spawn(meleeBullet, new Vector3(at, 0f));
                swing.Init(normalAtkColtype, normaAtkAffect, WpType.HandMelee, Vector2.Zero, 0f, atkDamage, 0f, MathF.Max(0f, meleeMinRadius), 1);
                BattleSeams.Play(SoundHelper.ZombieAttack);
                break;
            case EnemyAtkType.DeadBomb:
                Dead();
                break;
            case EnemyAtkType.Throwing:
                if (EnemyLibrary.AtkBullet(currDatum) is not BulletThrow shellTemplate) return;
                var shell = BattlePools.Spawn(shellTemplate, Tf.position);
                var t = targetUnit.Tf.position;
                shell.InitThrowing(normalAtkColtype, normaAtkAffect, WpType.ChemicalThrow, new Vector2(t.X, t.Y), atkDamage, -1f, 0f, BurstRadius, 1);
                break;
        }
    }

    /// <summary>Where the swing bursts: <see cref="meleeSwingReach"/> ahead along the facing, else the view's bullet point.</summary>
    public Vector2 SwingPoint
    {
        get
        {
            if (meleeSwingReach > 0f) return Pos2 + new Vector2(Facing * meleeSwingReach, 0f);
            var p = enemyModelView?.BulletSpawn?.position ?? Tf.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Dormant: the skill burst at the view's skill point.</summary>
    public override void SkillTriggerHandle()
    {
        base.SkillTriggerHandle();
        if (skillBullet is null) return;
        var p = enemyModelView?.SkillSpawn?.position ?? Tf.position;
        var b = BattlePools.Spawn(skillBullet, p);
        b.Init(skillAtkColtype, skillAtkAffect, WpType.HandMelee, Vector2.Zero, 0f, currDatum?.skillDamage ?? 0f, 0f, skillAtkRange, 1);
    }

    /// <summary>Death: effect, stop, dead, death event, coins, death sound; a self-destructer bursts however it died.</summary>
    public override void Dead()
    {
        if (isDead) return;
        DieQuietly();
        this.PostEvent(EventID.OnEnemyUnitDead, UnitID);
        GameStatisticsManager.goldEarn += currDatum?.coinReward ?? 0;
        if (currDatum?.atkType == EnemyAtkType.DeadBomb && EnemyLibrary.AtkBullet(currDatum) is { } bomb)
        {
            var b = BattlePools.Spawn(bomb, Tf.position);
            b.Init(normalAtkColtype, normaAtkAffect, WpType.HandMelee, Vector2.Zero, 0f, atkDamage, 0f, BurstRadius, 1);
        }
    }

    /// <summary>Death at level completion: no death event, no coins, no burst.</summary>
    public virtual void ForceDead()
    {
        if (isDead) return;
        DieQuietly();
    }

    private void DieQuietly()
    {
        var p = Pos2;
        EffectManager.ShowMinonDeadFX(p + new Vector2(0f, DeathFxHeight));
        StopMove();
        base.Dead();
        enemyModelView?.PlayDeathSound();
        if (rvoController is not null) rvoController.Avoidance = false;
        IsAttacking = false;
    }

    /// <summary>Dormant: a muzzle start holds the enemy busy, its end lets it go.</summary>
    public void DoMuzzle(bool isStart)
    {
        if (isDead) return;
        if (isStart)
        {
            State = SpineBeginnerBodyState.Busy;
            StopMove();
        }
        else
        {
            State = SpineBeginnerBodyState.Idle;
            ActiveUnit();
        }
    }

    /// <summary>Empty hook of a state change.</summary>
    public virtual void OnUnitStateChange(SpineBeginnerBodyState current, SpineBeginnerBodyState last)
    {
    }
}
