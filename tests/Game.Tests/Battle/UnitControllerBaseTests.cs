/*
 * Pins down the shared behaviour of battle units: state changes and their event, hit points, the
 * health bar's hide timer, pausing, freezing, winning, wandering and copying. Each test builds its
 * own BattleRig, asks it for a unit, changes that unit inside Host.Do and reads the result. Tests
 * that depend on time advance the host with StepSeconds, so the order of hits and steps forms the
 * timeline being checked. The last theory covers the level bonus for monsters, which needs no rig.
 */
using System.Numerics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Tests.Battle;

public class UnitControllerBaseTests
{
    [Fact]
    public void A_state_change_raises_one_event_while_the_old_state_still_reads_and_an_equal_value_raises_none()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        var seen = new List<string>();
        rig.Host.Do(() =>
        {
            // The handler reads u.State while the event is being raised, so the text records
            // whether the property still holds the old value at that moment. Three assignments
            // give two entries because the second Running equals the current state.
            u.OnCharStateChanged += (now, last) => seen.Add($"{last}->{now} reads {u.State}");
            u.State = SpineBeginnerBodyState.Running;
            u.State = SpineBeginnerBodyState.Running;
            u.State = SpineBeginnerBodyState.Idle;
        });
        Assert.Equal(new[] { "Spawn->Running reads Spawn", "Running->Idle reads Running" }, seen);
    }

    /// <summary>
    /// The unit's maximum is 100, so the fill is hp / 100. Damage of 150 stops at 0 instead of -50,
    /// setting 125 stops at 100, and a relative hit of 0.3 takes 30 of 100. In the last row 500
    /// damage kills first, and the later assignment of 50 must not revive the unit.
    /// </summary>
    public static TheoryData<string, float, float, bool, float> HpCases => new()
    {
        // change, start hp, expected hp, dead, expected fill
        { "damage 150", 100f, 0f, true, 0f },
        { "set 125", 90f, 100f, false, 1f },
        { "relative 0.3", 100f, 70f, false, 0.7f },
        { "dead then set 50", 100f, 0f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(HpCases))]
    public void Hit_points_clamp_to_zero_and_max_and_a_dead_unit_ignores_changes(string change, float start, float hp, bool dead, float fill)
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        rig.Host.Do(() =>
        {
            u.Hp = start;
            switch (change)
            {
                case "damage 150": u.TakeDamageHandle(150f); break;
                case "set 125": u.Hp = 125f; break;
                case "relative 0.3": u.TakeRelativeDamageHandle(0.3f); break;
                case "dead then set 50": u.TakeDamageHandle(500f); u.Hp = 50f; break;
            }
        });
        Assert.Equal(hp, u.Hp, 3);
        Assert.Equal(dead, u.IsDead);
        Assert.Equal(fill, u.hpbar!.fillAmount, 3);
        // The remaining checks describe death: the Die state, a disabled collider and a hidden
        // bar. Rows that leave the unit alive end here.
        if (!dead) return;
        Assert.Equal(SpineBeginnerBodyState.Die, u.State);
        Assert.False(u.col!.enabled);
        Assert.False(u.hpbar.IsShown);
    }

    /// <summary>
    /// Time scale 0 stands for a paused game. Both rows expect the same timeline, so the hide timer
    /// must not follow scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Hits_0_4_s_apart_keep_the_bar_up_until_a_second_after_the_last_on_real_time(float timeScale)
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        // The bar is shown when the unit gets its first hit points; waiting out that second gives
        // the hits a hidden bar to start from.
        rig.Host.StepSeconds(1.1f);
        Assert.False(u.hpbar!.IsShown);
        rig.Host.Do(() => Time.timeScale = timeScale);
        for (var i = 0; i < 3; i++)
        {
            rig.Host.Do(() => u.TakeDamageHandle(1f));
            rig.Host.StepSeconds(0.4f);
            // The third check falls at 1.2 s, past the 1.0 s at which the first hit alone would
            // have hidden the bar. It passes only if later hits push the hiding back.
            Assert.True(u.hpbar.IsShown);
        }
        // The last hit came at 0.8 s: still up at 1.7 s, gone by 1.85 s.
        rig.Host.StepSeconds(0.5f);
        Assert.True(u.hpbar.IsShown);
        rig.Host.StepSeconds(0.15f);
        Assert.False(u.hpbar.IsShown);
    }

    /// <summary>
    /// a is hit at 0 s and b at 0.5 s, and the check comes at 1.1 s. a's second is over, while b's
    /// runs until 1.5 s. A timer keyed by the shared id would let b's hit cancel a's hide and leave
    /// a's bar up.
    /// </summary>
    [Fact]
    public void Units_sharing_an_id_do_not_cancel_each_others_bar_hide()
    {
        using var rig = new BattleRig();
        var a = rig.Unit("Enemy", Vector2.Zero, id: "Zombie1");
        var b = rig.Unit("Enemy", new Vector2(3f, 0f), id: "Zombie1");
        rig.Host.StepSeconds(1.1f);
        rig.Host.Do(() => a.TakeDamageHandle(1f));
        rig.Host.StepSeconds(0.5f);
        rig.Host.Do(() => b.TakeDamageHandle(1f));
        rig.Host.StepSeconds(0.6f);
        Assert.False(a.hpbar!.IsShown);
        Assert.True(b.hpbar!.IsShown);
    }

    [Fact]
    public void Pause_resume_freeze_and_win_move_the_unit_through_its_states()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Ally", Vector2.Zero);
        var events = new List<SpineBeginnerBodyState>();
        rig.Host.Do(() =>
        {
            // The agent is added by hand because the freeze part of the test reads its maxSpeed.
            u.moveAI = u.gameObject.AddComponent<Engine.Navigation.NavAgent>();
            u.OnCharStateChanged += (now, _) => events.Add(now);
            // Attacking is switched on first so that the pause has something to clear; the same is
            // done before the win below.
            u.IsAttacking = true;
            u.OnPause(true);
        });
        Assert.Equal(SpineBeginnerBodyState.Waitting, u.State);
        Assert.False(u.col!.enabled);
        Assert.False(u.IsAttacking);
        Assert.False(u.IsActive);
        rig.Host.Do(() => u.OnPause(false));
        Assert.Equal(SpineBeginnerBodyState.Idle, u.State);
        Assert.True(u.col.enabled && u.IsActive);

        rig.Host.Do(() =>
        {
            // The second call hits a unit that is already frozen, and the list must still hold one
            // Freeze event.
            u.OnFreezeHandle();
            u.OnFreezeHandle();
        });
        Assert.Equal(SpineBeginnerBodyState.Freeze, u.State);
        Assert.Equal(0f, u.moveAI!.maxSpeed);
        Assert.Single(events, s => s == SpineBeginnerBodyState.Freeze);

        rig.Host.Do(() =>
        {
            // The freeze is lifted first so that the win is tested on a unit that can act again.
            u.IsFreeze = false;
            u.IsAttacking = true;
            u.OnWinHandle();
        });
        Assert.Equal(SpineBeginnerBodyState.Win, u.State);
        Assert.False(u.IsAttacking || u.IsActive || u.col.enabled);
    }

    [Fact]
    public void A_unit_that_has_won_takes_no_damage_from_either_call()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Ally", Vector2.Zero);
        rig.Host.Do(() =>
        {
            // The win comes first, then two hits that would each be deadly: 500 against 100 hit
            // points, and a relative hit of the whole amount.
            u.OnWinHandle();
            u.TakeDamageHandle(500f);
            u.TakeRelativeDamageHandle(1f);
        });
        Assert.Equal(100f, u.Hp);
        Assert.False(u.IsDead);
        Assert.Equal(SpineBeginnerBodyState.Win, u.State);
    }

    /// <summary>
    /// Clearing the flag on an unfrozen unit must not run the thaw: the unit stays in Spawn, is not
    /// activated and raises no event. Otherwise it could be woken before its spawn is over.
    /// </summary>
    [Fact]
    public void Ending_a_freeze_leaves_a_unit_that_was_never_frozen_alone()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        var events = 0;
        rig.Host.Do(() =>
        {
            u.OnCharStateChanged += (_, _) => events++;
            u.IsFreeze = false;
        });
        Assert.Equal(SpineBeginnerBodyState.Spawn, u.State);
        Assert.Equal(0, u.Activations);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Wandering_picks_one_of_the_map_entry_points_and_a_dead_unit_stays_put()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        var points = rig.Host.Do(() =>
        {
            var list = new List<Engine.Core.Transform> { new Engine.Core.GameObject("e1").transform, new Engine.Core.GameObject("e2").transform };
            // The entry points come from this seam, so it has to be set before MoveRandom is
            // called. The choice is open, hence the check that the target is either of the two.
            BattleSeams.EnemyEntryPoints = () => list;
            u.aiDestinationSetter = u.gameObject.AddComponent<AIDestinationSetter>();
            u.MoveRandom();
            return list;
        });
        Assert.True(u.isMoveRandom);
        Assert.Contains(u.aiDestinationSetter!.target, points);
        rig.Host.Do(() =>
        {
            // The flag is still true from the first call, so it is reset; otherwise the second
            // call's effect on a dead unit could not be seen.
            u.isMoveRandom = false;
            u.Dead();
            u.MoveRandom();
        });
        Assert.False(u.isMoveRandom);
    }

    /// <summary>
    /// Instantiating copies the unit with its bar. The copy's bar must refer to the renderers under
    /// the copy, so showing it has to enable both of them there; references left pointing at the
    /// original would change the wrong bar.
    /// </summary>
    [Fact]
    public void A_copied_hp_bar_drives_its_own_two_parts()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        var (parts, shown, originalShown) = rig.Host.Do(() =>
        {
            var copy = Engine.Core.EngineObject.Instantiate(u.gameObject).GetComponent<ProbeUnit>()!;
            copy.hpbar!.SetShown(true);
            copy.hpbar.fillAmount = 0.5f;
            var renderers = copy.hpbar.gameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
            return (renderers.Length, renderers.Count(r => r.enabled), u.hpbar!.IsShown);
        });
        Assert.Equal(2, parts);
        Assert.Equal(2, shown);
        // The original's bar is untouched (it was shown by its own first hit points and stays as it was).
        Assert.True(originalShown);
    }

    /// <summary>
    /// The expected values follow level / 3 - 1 in whole numbers: 8 / 3 is 2 and gives 1, while 9 /
    /// 3 is 3 and gives 2. Level 5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(6, 1f)]
    [InlineData(8, 1f)]
    [InlineData(9, 2f)]
    [InlineData(12, 3f)]
    public void Monster_bonus_steps_start_at_level_6_and_grow_every_3_levels(int level, float bonus) =>
        Assert.Equal(bonus, StatsHelper.GetMonsterBonusStat(level));
}
