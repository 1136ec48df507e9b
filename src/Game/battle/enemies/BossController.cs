using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// A boss: an enemy with a skill cycle. After a cool-down of active, unfrozen seconds it aims one of its
/// level's skills at the squad leader, may stand still behind a warning marker, and fires a fan of shots or
/// thrown shells; the next cool-down starts a second after the skill.
/// </summary>
public class BossController : EnemyController
{
    /// <summary>Seconds between a skill and the next cool-down.</summary>
    public const float AfterSkillSeconds = 1f;

    /// <summary>The skill table.</summary>
    public BossSkillConfigAsset? bossSkillConfigAsset;

    /// <summary>Least cool-down, seconds.</summary>
    public float minCoolDown = 5f;

    /// <summary>Most cool-down, seconds.</summary>
    public float maxCoolDown = 8f;

    /// <summary>Not read.</summary>
    public GameObject? muzzleSkill;

    /// <summary>The skills of this boss's level; null beyond the table.</summary>
    [NonCloned] public List<SkillConfigs>? skills = new();

    /// <summary>Not read.</summary>
    public List<(int, float)> skillClusterConfig = new();

    /// <summary>The running skill cycle.</summary>
    [NonCloned] public Coroutine? skillPhaseCoroutine;

    /// <summary>The warning marker now out.</summary>
    [NonCloned] public Transform? warningObjTf;

    [NonCloned] private int afterSkillCall;
    [NonCloned] private Action? restartCycle;
    [NonCloned] private readonly List<Vector2> fan = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        restartCycle = () =>
        {
            afterSkillCall = 0;
            WaitingToDoSkill();
        };
    }

    /// <summary>Takes the skills of the record's level, then initialises as an enemy.</summary>
    public void InitModelBoss(string id, MonsterDefinition datum, UnitBaseStats baseStats, bool autoSkill)
    {
        skills = bossSkillConfigAsset?.GetSkillByBossLevel(datum.level);
        InitModel(id, datum, baseStats, autoSkill);
    }

    /// <summary>Activation, which (re)starts the skill cycle when skills are on.</summary>
    public override void ActiveUnit()
    {
        base.ActiveUnit();
        if (autoUseSkill && skills is { Count: > 0 } && !IsDead) WaitingToDoSkill();
    }

    /// <summary>Stops the running cycle and starts a new one.</summary>
    public void WaitingToDoSkill()
    {
        StopCycle();
        if (!isActiveAndEnabled) return;
        skillPhaseCoroutine = StartCoroutine(SkillCycle());
    }

    private void StopCycle()
    {
        if (skillPhaseCoroutine is not null) StopCoroutine(skillPhaseCoroutine);
        skillPhaseCoroutine = null;
        if (afterSkillCall != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(afterSkillCall);
        afterSkillCall = 0;
    }

    private IEnumerator SkillCycle()
    {
        if (skills is not { Count: > 0 } list) yield break;
        var t = GameRandom.Range(minCoolDown, maxCoolDown);
        while (t > 0f)
        {
            yield return new WaitWhile(() => !isActive || IsFreeze);
            yield return new WaitForSeconds(1f);
            t -= 1f;
        }
        var index = GameRandom.Range(0, list.Count);
        var leader = EnemySquadLink.Leader;
        if (leader is null)
        {
            skillPhaseCoroutine = null;
            yield break;
        }
        var dir = new Vector2(leader.Tf.position.X - Tf.position.X, leader.Tf.position.Y - Tf.position.Y);
        var skill = list[index];
        if (skill.timeWarning <= 0f)
        {
            skillPhaseCoroutine = null;
            DoSkill(index, dir);
            yield break;
        }
        enemyModelView?.ShowMuzzleFX(true);
        if (!IsDead)
        {
            State = SpineBeginnerBodyState.Busy;
            StopMove();
        }
        if (EnemyLibrary.Marker(skill.warningViewObj) is { } marker)
        {
            warningObjTf = BattlePools.Spawn(marker, null, Tf.position).transform;
            warningObjTf.position = Tf.position;
            var d = Bullet.Normalized(dir);
            warningObjTf.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        }
        yield return new WaitForSeconds(skill.timeWarning);
        yield return new WaitWhile(() => !isActive || IsFreeze);
        skillPhaseCoroutine = null;
        OnMuzzleEndHandle();
        DoSkill(index, dir);
    }

    /// <summary>The warning is over: muzzle off, back to Idle and active (a new cycle), marker away.</summary>
    public virtual void OnMuzzleEndHandle()
    {
        enemyModelView?.ShowMuzzleFX(false);
        if (!IsDead)
        {
            State = SpineBeginnerBodyState.Idle;
            ActiveUnit();
        }
        RecycleMarker();
    }

    /// <summary>Fires skill <paramref name="skillIndex"/> along <paramref name="targetDir"/>, only in play, alive, with a squad.</summary>
    public override void DoSkill(int skillIndex, Vector2 targetDir)
    {
        if (EnemySquadLink.Count == 0 || GameStateManager.CurrentState != GameState.Play || IsDead) return;
        if (skills is not { } list || skillIndex < 0 || skillIndex >= list.Count) return;
        var skill = list[skillIndex];
        var template = EnemyLibrary.SkillBullet(skill.bullet);
        WeaponHelper.GetClusterDirections(targetDir, skill.clusterNum, skill.clusterAngle, fan);
        if (template is not null)
        {
            var from = enemyModelView?.SkillSpawn?.position ?? Tf.position;
            foreach (var d in fan)
            {
                var b = BattlePools.Spawn(template, from);
                var n = Bullet.Normalized(d);
                if (skill.atkType == EnemyAtkType.Throwing && b is BulletThrow shell)
                {
                    var end = Pos2 + n * skill.maxBulletMove;
                    shell.InitThrowing(shell.CollisionType, shell.Affect, WpType.ChemicalThrow, end, atkDamage, -1f, 0f, skill.expolodeRange, 1);
                }
                else
                {
                    b.Tf.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(n.Y, n.X));
                    b.Init(b.CollisionType, b.Affect, WpType.HandMelee, d, skill.bulletSpeed, atkDamage, skill.maxBulletMove, skill.expolodeRange, 1);
                }
            }
        }
        base.DoSkill(skillIndex, targetDir);
        if (afterSkillCall != 0) Runtime.Current.Delayed.Cancel(afterSkillCall);
        // Game time, and owned by the boss: a pause holds it and a recycled boss never wakes up from it.
        afterSkillCall = Runtime.Current.Delayed.Call(restartCycle!, AfterSkillSeconds, realtime: false, owner: this);
    }

    /// <summary>Death: marker away, cycle stopped, muzzle off, then the enemy's death.</summary>
    public override void Dead()
    {
        if (IsDead) return;
        RecycleMarker();
        StopCycle();
        enemyModelView?.ShowMuzzleFX(false);
        base.Dead();
    }

    /// <inheritdoc />
    public override void ForceDead()
    {
        if (IsDead) return;
        RecycleMarker();
        StopCycle();
        enemyModelView?.ShowMuzzleFX(false);
        base.ForceDead();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCycle();
        RecycleMarker();
        base.OnDisable();
    }

    /// <summary>Debug: skill 0 toward +x.</summary>
    public void TestSkill() => DoSkill(0, Vector2.UnitX);

    /// <summary>Debug: skill 1 toward +x.</summary>
    public void TestSkill2() => DoSkill(1, Vector2.UnitX);

    private void RecycleMarker()
    {
        if (warningObjTf is not null && warningObjTf.IsAlive && warningObjTf.gameObject.activeSelf) Game.Core.Pool.ObjectPool.Recycle(warningObjTf.gameObject);
        warningObjTf = null;
    }
}
