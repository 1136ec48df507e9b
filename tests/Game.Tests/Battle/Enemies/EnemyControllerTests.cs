/*
 * Follows an enemy through its life: rising, choosing a target, attacking, dying and being reused
 * from the pool. Most tests spawn one through the enemy rig and wait until it is active, since it
 * takes no target before that. They then call the attack, freeze or damage handlers directly and
 * step the host so that physics, shells and bursts can take effect. Results are read from unit
 * health and targets and from the posts, sounds and logs the rig collects.
 */
using System.Numerics;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Enemies;

public class EnemyControllerTests
{
    // Distance to the target, then how far it is off in height.
    public static TheoryData<EnemyAtkType, float, float, bool> Ranges => new()
    {
        { EnemyAtkType.Throwing, 9.9f, 5f, true },
        { EnemyAtkType.Throwing, 10.1f, 0f, false },
        { EnemyAtkType.Melee, 3f, 1.2f, false },
        { EnemyAtkType.Melee, 3.5f, 1f, true },
        { EnemyAtkType.Melee, 3.6f, 0f, false },
        { EnemyAtkType.DeadBomb, 1f, 0.5f, true },
        { EnemyAtkType.Ranged, 3.5f, 0f, true },
    };

    /// <summary>
    /// The rows bracket the limits: throwing reaches between 9.9 and 10.1 whatever the height,
    /// while melee reaches 3.5 and also needs a small height offset, with 1 passing and 1.2
    /// failing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_target_is_in_reach_by_the_attack_kind(EnemyAtkType type, float distance, float dy, bool inRange)
    {
        // Solves for the horizontal part so that the whole offset has the stated length: 9.9 with
        // a height of 5 gives about 8.54.
        var dx = MathF.Sqrt(distance * distance - dy * dy);
        Assert.Equal(inRange, EnemyController.InAtkRange(type, new Vector2(dx, dy)));
    }

    [Fact]
    public void A_self_destructer_shot_dead_bursts_pays_and_posts_while_a_forced_death_does_none_of_it()
    {
        using var rig = new EnemyRig();
        // Registered before the kill, because only posts made after this call are kept.
        rig.Record(EventID.OnEnemyUnitDead);
        var ally = rig.Ally(new Vector2(1f, 0f));
        var bomber = rig.Enemy(Vector2.Zero, level: 4, id: "minion_4");
        rig.UntilActive(bomber);
        rig.Host.Do(() => GameStatisticsManager.goldEarn = 0);
        rig.Host.Do(() => bomber.TakeDamageHandle(1000f));
        rig.Host.Step(10);
        Assert.Equal(new object?[] { "minion_4" }, rig.Posts.Select(p => p.Payload));
        Assert.Equal(rig.Definition(MonsterType.Minion, 4).coinReward, rig.Host.Do(() => GameStatisticsManager.goldEarn));
        Assert.True(ally.Hp < 1000f, "the burst missed the ally 1 unit away");

        var quiet = rig.Enemy(new Vector2(0f, 6f), level: 4, id: "minion_5");
        rig.UntilActive(quiet);
        // The first burst has already hurt the ally, so its present health is the baseline rather
        // than its full health.
        var hpBefore = ally.Hp;
        rig.Host.Do(() => quiet.ForceDead());
        rig.Host.Step(10);
        Assert.Single(rig.Posts);
        // goldEarn was not reset after the first kill, so a total of one reward means the forced
        // death paid nothing.
        Assert.Equal(rig.Definition(MonsterType.Minion, 4).coinReward, rig.Host.Do(() => GameStatisticsManager.goldEarn));
        Assert.Equal(hpBefore, ally.Hp);
        Assert.True(quiet.IsDead);
    }

    [Fact]
    public void An_enemy_without_a_view_logs_and_stays_inactive()
    {
        using var rig = new EnemyRig();
        var e = rig.Host.Do(() =>
        {
            var c = BattlePools.Spawn(EnemyLibrary.Enemy(), Vector3.Zero);
            // No view goes with this model name, so the enemy can never finish coming up. The 120
            // steps also show that the error is logged once and not on each frame.
            c.InitModel("minion_0", new MonsterDefinition { model = "Nothing-1", type = MonsterType.Minion }, new UnitBaseStats { maxHP = 10f }, false);
            return c;
        });
        rig.Host.Step(120);
        Assert.False(e.IsActive);
        Assert.Equal(1, rig.Logs.Count(EnemyController.NoModelViewError, LogLevel.Error));
    }

    [Fact]
    public void A_pooled_enemy_spawned_again_after_dying_starts_at_full_health_and_quietly_in_spawn()
    {
        using var rig = new EnemyRig();
        var e = rig.Enemy(Vector2.Zero, hp: 30f);
        rig.UntilActive(e);
        rig.Host.Do(() => e.TakeDamageHandle(100f));
        // The object goes inactive when it returns to the pool. Spawning earlier would not hand
        // back this same instance, which the test relies on.
        rig.Host.Until("the corpse never went back to the pool", () => !e.gameObject.activeSelf, 600);
        var again = rig.Enemy(new Vector2(2f, 0f), hp: 45f);
        Assert.Same(e, again);
        // 45 is the second spawn's health, not the 30 of the first, so nothing is carried over
        // from the earlier life.
        Assert.Equal((45f, 45f, false), (again.Hp, again.maxHP, again.IsDead));
        Assert.Equal(SpineBeginnerBodyState.Spawn, again.State);
    }

    [Fact]
    public void A_frozen_enemy_ignores_allies_then_chases_the_anchor_and_the_first_ally_it_touches_and_keeps_it()
    {
        using var rig = new EnemyRig();
        var e = rig.Enemy(Vector2.Zero);
        rig.UntilActive(e);
        rig.Host.Do(() => e.OnFreezeHandle());
        var ally = rig.Ally(new Vector2(2f, 0.2f));
        rig.Host.Step(10);
        Assert.Null(e.targetUnit);
        rig.Host.Do(() => e.OnBuffDeactiveHandle(new Game.Battle.Buffs.MessageBuff { eventID = EventID.OnBuffFreeze }));
        // Checked before any step: the thawed enemy heads for the anchor first, and takes the ally
        // only once frames run and its trigger reports it.
        Assert.Same(rig.Anchor, e.aiDestinationSetter!.target);
        rig.Host.Step(3);
        Assert.Same(ally, e.targetUnit);
        Assert.Same(ally.Tf, e.aiDestinationSetter.target);
        // The ally walks far out of the trigger: still the target.
        rig.Host.Do(() => ally.Tf.position = new Vector3(30f, 0f, 0f));
        rig.Host.Step(10);
        Assert.Same(ally, e.targetUnit);
    }

    [Fact]
    public void An_enemy_still_rising_ignores_an_ally_in_its_trigger_and_stays_where_it_came_up()
    {
        using var rig = new EnemyRig();
        var ally = rig.Ally(new Vector2(2f, 0f));
        var e = rig.Enemy(Vector2.Zero);
        rig.Host.Step(20);
        Assert.False(e.IsActive);
        Assert.Null(e.targetUnit);
        Assert.Equal(Vector3.Zero, e.Tf.position);
        // The ally was inside the trigger from the start and never enters it afresh, yet it must
        // be picked up once the enemy is active.
        rig.UntilActive(e);
        rig.Host.Step(3);
        Assert.Same(ally, e.targetUnit);
    }

    /// <summary>
    /// The ally at -1 is nearer than the one at 3.4 but stands behind, so a check by distance alone
    /// would fail the last row.
    /// </summary>
    public static TheoryData<float, bool> SwingCases => new()
    {
        { 1f, true },
        { 3.4f, true },
        { -1f, false },
    };

    [Theory]
    [MemberData(nameof(SwingCases))]
    public void The_swing_lands_in_front_not_behind(float dx, bool hit)
    {
        using var rig = new EnemyRig();
        var e = rig.Enemy(Vector2.Zero);
        rig.UntilActive(e);
        // Facing right, the target in front.
        var front = rig.Ally(new Vector2(3f, 0f), hp: 100f);
        var probe = rig.Ally(new Vector2(dx, 0f), hp: 100f);
        rig.Host.Do(() =>
        {
            e.SetAttackTarget(front);
            // A positive x scale faces the enemy right. It is set just before the swing, so the
            // facing does not depend on what targeting did.
            e.skeletonAnimation!.transform.localScale = new Vector3(1f, 1f, 1f);
            e.AttackTriggerHandle();
        });
        rig.Host.Step(10);
        Assert.Equal(hit, probe.Hp < 100f);
        Assert.Contains(rig.Sounds, s => s is "NormalZombieAttack1" or "NormalZombieAttack2");
    }

    [Fact]
    public void A_thrower_lands_its_shell_at_the_target_and_the_end_of_a_turn_starts_the_next_at_once()
    {
        using var rig = new EnemyRig();
        var e = rig.Enemy(Vector2.Zero, level: 5);
        rig.UntilActive(e);
        var ally = rig.Ally(new Vector2(6f, 2f), hp: 100f);
        rig.Host.Do(() =>
        {
            e.SetAttackTarget(ally);
            e.AttackTriggerHandle();
        });
        // The shell needs time to fly and burst, so damage is checked after 1.5 s and not straight
        // after the throw.
        rig.Host.StepSeconds(1.5f);
        Assert.True(ally.Hp < 100f, "the shell did not burst on the target");
        rig.Host.Do(() =>
        {
            // Stands for a turn in progress. The ally is about 6.3 away, inside the throwing reach
            // of 10, so the flag must still be true when the turn end returns.
            e.IsAttacking = true;
            e.OnAttackTurnEnd();
        });
        Assert.True(e.IsAttacking, "still in range: the next turn should begin at once");
    }
}
