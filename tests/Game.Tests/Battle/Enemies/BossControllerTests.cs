/*
 * Tests the boss skill cycle: cool-down, optional warning with a marker, then the shot. A shared
 * setup spawns a boss with one known skill and a fixed cool-down, waits until it is active and
 * notes the game time of each skill start. The tests then step the host past the moment a skill is
 * due and compare those times, or interrupt the cycle by a freeze, a pause or death. Time windows
 * are slightly loose because events land on frame boundaries.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Tests.Battle.Enemies;

public class BossControllerTests
{
    /// <summary>
    /// The defaults give three shots over 60 degrees in total, so they leave at -30, 0 and +30
    /// degrees from the aim.
    /// </summary>
    private static SkillConfigs Fan(float warning, int count = 3, int angle = 60, string? marker = null) => new()
    {
        atkType = EnemyAtkType.Ranged,
        clusterNum = count,
        clusterAngle = angle,
        bulletSpeed = 6f,
        maxBulletMove = 8f,
        bullet = "bullet/Boss/1",
        timeWarning = warning,
        warningViewObj = marker,
    };

    /// <summary>A boss with one skill and a fixed cool-down, its leader far away (no target), its skill times noted.</summary>
    private static (BossController Boss, FixtureAlly Leader, List<float> Fired) Setup(EnemyRig rig, float coolDown, SkillConfigs skill, Vector2? leaderAt = null)
    {
        var leader = rig.Ally(leaderAt ?? new Vector2(30f, 0f), hp: 1e9f);
        var fired = new List<float>();
        var boss = rig.Host.Do(() =>
        {
            var b = BattlePools.Spawn(EnemyLibrary.Boss(), Vector3.Zero);
            // Equal limits leave nothing to chance in the drawn cool-down, so the firing time can
            // be predicted.
            b.minCoolDown = b.maxCoolDown = coolDown;
            b.InitModelBoss("boss_1", rig.Definition(MonsterType.Boss, 1), new UnitBaseStats { maxHP = 1e6f, moveSpeed = 0f, atkDamage = 20f }, true);
            // Replaced after InitModelBoss and before the boss is active, so the cycle runs with
            // the test's skill.
            b.skills = new List<SkillConfigs> { skill };
            b.SkillBeginEvent += _ => fired.Add(Time.time);
            return b;
        });
        // The cool-down counts active seconds, so a start time read right after this wait is a
        // valid zero point.
        rig.UntilActive(boss);
        return (boss, leader, fired);
    }

    private static float ActiveAt(EnemyRig rig) => rig.Host.Do(() => Time.time);

    /// <summary>
    /// The count moves in whole seconds: a draw of 5.0 is reached at 5, while 5.3 is not yet
    /// reached at 5 and fires at 6.
    /// </summary>
    [Theory]
    [InlineData(5.0f, 5f)]
    [InlineData(5.3f, 6f)]
    public void A_drawn_cool_down_fires_after_whole_active_seconds_also_while_closing_in_without_a_target(float draw, float seconds)
    {
        using var rig = new EnemyRig();
        var (boss, _, fired) = Setup(rig, draw, Fan(0f));
        var start = ActiveAt(rig);
        rig.Host.StepSeconds(seconds + 0.5f);
        Assert.Null(boss.targetUnit);
        Assert.NotEmpty(fired);
        // Each whole second ends in the frame after it is due: up to a frame a second late, never a second.
        Assert.InRange(fired[0] - start, seconds - 0.05f, seconds + 0.25f);
    }

    [Fact]
    public void A_freeze_holds_the_count_and_its_end_starts_over()
    {
        using var rig = new EnemyRig();
        var (boss, _, fired) = Setup(rig, 5f, Fan(0f));
        rig.Host.StepSeconds(3.5f);
        // Frozen 3.5 s into a 5 s cool-down. A resumed count would fire about 1.5 s after the
        // thaw, so the window near 5 s below proves that it starts over.
        rig.Host.Do(() => boss.OnFreezeHandle());
        rig.Host.StepSeconds(10f);
        Assert.Empty(fired);
        rig.Host.Do(() => boss.IsFreeze = false);
        var thawed = ActiveAt(rig);
        rig.Host.StepSeconds(5.5f);
        Assert.Single(fired);
        Assert.InRange(fired[0] - thawed, 4.95f, 5.25f);
    }

    [Fact]
    public void Without_warning_it_fires_on_the_move_with_no_marker_and_the_next_cool_down_starts_a_second_later()
    {
        using var rig = new EnemyRig();
        var states = new List<SpineBeginnerBodyState>();
        var (boss, _, fired) = Setup(rig, 5f, Fan(0f, marker: "shell/target"));
        rig.Host.Do(() => boss.OnCharStateChanged += (now, _) => states.Add(now));
        // The shots fall near 5 s and 11 s, so 12 s is just enough to see two of them.
        rig.Host.StepSeconds(12f);
        Assert.DoesNotContain(SpineBeginnerBodyState.Busy, states);
        Assert.Null(boss.warningObjTf);
        Assert.True(fired.Count >= 2);
        // The gap is the 5 s cool-down plus the one second that passes before the next count
        // begins.
        Assert.InRange(fired[1] - fired[0], 6f - 0.05f, 6.25f);
    }

    [Fact]
    public void A_warning_holds_the_boss_busy_behind_a_marker_along_the_aim_and_fires_the_fan_along_the_first_aim()
    {
        using var rig = new EnemyRig();
        var (boss, leader, fired) = Setup(rig, 5f, Fan(1f, marker: "shell/target"), new Vector2(0f, 20f));
        // Just past the 5 s cool-down and well inside the 1 s warning, so the boss must be busy
        // and the marker visible.
        rig.Host.StepSeconds(5.2f);
        Assert.Equal(SpineBeginnerBodyState.Busy, boss.State);
        var marker = boss.warningObjTf!;
        Assert.NotNull(marker);
        // The leader stands straight above the boss, so the aim is 90 degrees. The helper's angle
        // is in degrees and is converted to radians for the comparison.
        Assert.Equal(MathF.PI / 2f, rig.Host.Do(() => Transform.AngleFromQuaternion(marker.rotation) * MathF.PI / 180f), 2);
        // The leader moves off during the warning; the fan still goes up.
        rig.Host.Do(() => leader.Tf.position = new Vector3(20f, 0f, 0f));
        rig.Host.StepSeconds(1f);
        Assert.Single(fired);
        Assert.Null(boss.warningObjTf);
        // Bullets at rest are left out, so only shots in flight count. Sorting the angles makes
        // the comparison independent of the order in which the bullets are found.
        var shots = rig.Host.Do(() => EngineObject.FindObjectsOfType<Bullet>().Where(b => b.rb is not null && b.rb.velocity != Vector2.Zero).Select(b => MathF.Atan2(b.rb!.velocity.Y, b.rb.velocity.X) * 180f / MathF.PI).OrderBy(a => a).ToList());
        Assert.Equal(3, shots.Count);
        Assert.Equal(new[] { 60f, 90f, 120f }, shots.Select(a => MathF.Round(a)));
    }

    [Fact]
    public void A_level_beyond_the_table_gives_no_cycle_and_outside_play_a_due_skill_fires_nothing()
    {
        using var rig = new EnemyRig();
        var beyond = rig.Host.Do(() =>
        {
            var b = BattlePools.Spawn(EnemyLibrary.Boss(), Vector3.Zero);
            var datum = new MonsterDefinition { type = MonsterType.Boss, level = 99, model = "Boss-1", atkType = EnemyAtkType.Melee };
            b.InitModelBoss("boss_9", datum, new UnitBaseStats { maxHP = 100f }, true);
            return b;
        });
        rig.UntilActive(beyond);
        Assert.Null(beyond.skills);
        Assert.Null(beyond.skillPhaseCoroutine);

        var (_, _, fired) = Setup(rig, 5f, Fan(0f));
        // The state changes only once the boss is active. The 12 s that follow cover more than two
        // cool-downs, so a due skill has had its chance to fire.
        rig.Host.Do(() => GameStateManager.CurrentState = GameState.Pause);
        rig.Host.StepSeconds(12f);
        Assert.Empty(fired);
    }

    [Fact]
    public void A_dead_boss_puts_its_marker_away_and_stops_its_cycle()
    {
        using var rig = new EnemyRig();
        // The 2 s warning keeps the marker up at 5.2 s, with the shot due near 7 s. The 10 s
        // stepped after the death run well past that moment.
        var (boss, _, fired) = Setup(rig, 5f, Fan(2f, marker: "shell/target"));
        rig.Host.StepSeconds(5.2f);
        Assert.NotNull(boss.warningObjTf);
        rig.Host.Do(() => boss.TakeDamageHandle(1e7f));
        Assert.Null(boss.warningObjTf);
        rig.Host.StepSeconds(10f);
        Assert.Empty(fired);
    }
}
