using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle;

public partial class UnitControllerBase
{
    /// <summary>Posts OnInit with the unit on the event bus.</summary>
    public virtual void Init() => this.PostEvent(EventID.OnInit, this);

    /// <summary>Death: state Die, colliders off, the bar hidden at once, dead.</summary>
    public virtual void Dead()
    {
        State = SpineBeginnerBodyState.Die;
        EnableCollier(false);
        CancelHpBarHide();
        hpbar?.SetShown(false);
        isDead = true;
    }

    /// <summary>Takes the unit's stats (controllers override; the base does nothing).</summary>
    public virtual void GetUnitStat(UnitBaseStats? baseStats)
    {
    }

    /// <summary>Alive, active, colliders on.</summary>
    public virtual void ActiveUnit()
    {
        isDead = false;
        isActive = true;
        EnableCollier(true);
    }

    /// <summary>Sets the attack target.</summary>
    public virtual void SetAttackTarget(UnitControllerBase? target) => targetUnit = target;

    /// <summary>Follows <paramref name="desTf"/> with the path agent.</summary>
    public virtual void SetMoveDestination(Transform? desTf)
    {
        if (aiDestinationSetter is not null)
        {
            aiDestinationSetter.enabled = true;
            aiDestinationSetter.target = desTf;
        }
        if (moveAI is not null) moveAI.isStopped = false;
    }

    /// <summary>Stops following the destination.</summary>
    public virtual void StopMoveFollow()
    {
        if (aiDestinationSetter is not null) aiDestinationSetter.enabled = false;
    }

    /// <summary>Loses <paramref name="damage"/> hit points. A unit that has won takes no damage: the last hits of a burst must not turn a win into a loss.</summary>
    public virtual void TakeDamageHandle(float damage)
    {
        if (State == SpineBeginnerBodyState.Win) return;
        Hp = hp - damage;
    }

    /// <summary>Loses <paramref name="ratio"/> of its maximum hit points (no shield stops this); a unit that has won takes nothing.</summary>
    public virtual void TakeRelativeDamageHandle(float ratio)
    {
        if (State == SpineBeginnerBodyState.Win) return;
        Hp = hp - maxHP * ratio;
    }

    /// <summary>The view's attack event: fire (controllers override).</summary>
    public virtual void AttackTriggerHandle()
    {
    }

    /// <summary>The view's skill event (controllers override).</summary>
    public virtual void SkillTriggerHandle()
    {
    }

    /// <summary>Starts skill <paramref name="skillIndex"/>: raises <see cref="SkillBeginEvent"/>.</summary>
    public virtual void DoSkill(int skillIndex, Vector2 targetDir) => SkillBeginEvent?.Invoke(skillIndex);

    /// <summary>Agent stopped, speed 0.</summary>
    public virtual void StopMove()
    {
        if (moveAI is null) return;
        moveAI.isStopped = true;
        moveAI.maxSpeed = 0f;
    }

    /// <summary>Follows its destination again at <see cref="moveSpeed"/>.</summary>
    public virtual void Patrol()
    {
        if (aiDestinationSetter is not null) aiDestinationSetter.enabled = true;
        if (moveAI is null) return;
        moveAI.isStopped = false;
        moveAI.maxSpeed = moveSpeed;
    }

    /// <summary>Every 2D collider on the unit's own object (not its children) on or off.</summary>
    public virtual void EnableCollier(bool enable)
    {
        foreach (var c in ownColliders)
            if (c is not null && c.IsAlive) c.enabled = enable;
    }

    /// <summary>Pause: stopped, not attacking, Waitting, colliders off; resume: activated, Idle.</summary>
    public virtual void OnPause(bool isPause)
    {
        isActive = !isPause;
        EnableCollier(!isPause);
        if (isPause)
        {
            StopMove();
            IsAttacking = false;
            State = SpineBeginnerBodyState.Waitting;
        }
        else
        {
            ActiveUnit();
            State = SpineBeginnerBodyState.Idle;
        }
    }

    /// <summary>Level won: inactive, colliders off, stopped, not attacking, Win.</summary>
    public virtual void OnWinHandle()
    {
        isActive = false;
        EnableCollier(false);
        StopMove();
        IsAttacking = false;
        State = SpineBeginnerBodyState.Win;
    }

    /// <summary>A buff began (argument: the buff message); controllers override.</summary>
    public virtual void OnBuffActiveHandle(object? obj)
    {
    }

    /// <summary>A buff ended (argument: the buff message); controllers override.</summary>
    public virtual void OnBuffDeactiveHandle(object? obj)
    {
    }

    /// <summary>The freeze buff: freezes the unit unless it already is.</summary>
    public virtual void OnFreezeHandle()
    {
        if (!isFreeze) IsFreeze = true;
    }

    /// <summary>Sends the unit to one of the map's enemy entry points drawn at random (not restarting the agent).</summary>
    public virtual void MoveRandom()
    {
        if (isDead) return;
        isMoveRandom = true;
        var points = BattleSeams.EnemyEntryPoints();
        if (points.Count == 0 || aiDestinationSetter is null) return;
        aiDestinationSetter.target = points[GameRandom.Range(0, points.Count)];
    }

    /// <summary>Debug: one point of damage.</summary>
    public virtual void TestBeHit() => Hp = hp - 1f;

    /// <summary>Debug: dies.</summary>
    public virtual void TestDead() => Dead();

    /// <summary>Debug: fires.</summary>
    public virtual void TestAttack() => AttackTriggerHandle();

    /// <summary>Debug: wanders to an entry point.</summary>
    public void TestMoveRandom() => MoveRandom();

    /// <summary>Path agent on (follower and seeker enabled, speed <see cref="moveSpeed"/>) or off (stopped, speed 0).</summary>
    public void SetActiveMoveAI(bool isActive)
    {
        if (aiDestinationSetter is not null) aiDestinationSetter.enabled = isActive;
        if (seeker is not null) seeker.enabled = isActive;
        if (moveAI is null) return;
        moveAI.isStopped = !isActive;
        moveAI.maxSpeed = isActive ? moveSpeed : 0f;
    }

    // What the views call back on a unit. The squad and enemy controllers give them their behaviour.

    /// <summary>The world point the unit aims at; the squad view turns its aim bone to it every frame.</summary>
    public virtual Vector2 AimPosVirtual => new Vector2(Tf.position.X, Tf.position.Y) + lookDir * 4f;

    /// <summary>The die animation has played and 2 s have passed: the controller returns the unit and its view to the pool.</summary>
    public virtual void OnDeadAnimDoneHandle()
    {
    }

    /// <summary>0.15 s after a squad unit reappeared from a teleport: the unit is released.</summary>
    public virtual void OnTeleportOutAnimDone()
    {
    }

    /// <summary>An enemy's attack animation has ended.</summary>
    public virtual void OnAttackTurnEnd()
    {
    }
}
