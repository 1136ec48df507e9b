/*
 * Tests how bullets travel, hit, burst and return to the pool. Fire spawns a bullet from its
 * library template and initialises it; the tests then step the headless rig and watch unit health,
 * pool state and position. Contact damage and burst damage are separate effects chosen by the
 * affect argument. A burst takes its targets from a query and works through them one per frame, so
 * several tests depend on exact frame counts and on the order in which units were made.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

public class BulletTests
{
    /// <summary>
    /// Init follows the spawn because a pooled bullet may still carry values from its last flight.
    /// With zero reach, Init itself starts the burst, so damage can be done before Fire returns.
    /// </summary>
    private static Bullet Fire(BattleRig rig, WpType type, BulletCollisionType col, BulletAffect affect, Vector2 dir, float speed, float damage, float reach = 10f, float range = 1f, Vector2 from = default)
    {
        var b = rig.Spawn(BulletLibrary.Get(type, 1)!, from);
        rig.Host.Do(() => b.Init(col, affect, type, dir, speed, damage, reach, range, 1));
        return b;
    }

    [Fact]
    public void A_stopping_shot_hits_the_first_enemy_and_returns_in_that_same_frame()
    {
        using var rig = new BattleRig();
        var first = rig.Unit("Enemy", new Vector2(2f, 0f));
        var second = rig.Unit("Enemy", new Vector2(2.6f, 0f));
        var b = Fire(rig, WpType.Pistol, BulletCollisionType.Stop, BulletAffect.MonoDamage, Vector2.UnitX, 10f, 10f);
        var frames = 0;
        while (first.Hp == 100f && frames++ < 60) rig.Host.Step();
        Assert.Equal(90f, first.Hp);
        Assert.False(rig.Spawned(b));
        // The second enemy overlaps the first, spanning 2.2 to 3.0 against 1.6 to 2.4, so a shot
        // that lived on would reach it in this time.
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(100f, second.Hp);
    }

    [Fact]
    public void A_crossing_shot_passes_two_enemies_and_stops_at_a_wall()
    {
        using var rig = new BattleRig();
        var a = rig.Unit("Enemy", new Vector2(2f, 0f));
        var c = rig.Unit("Enemy", new Vector2(4f, 0f));
        rig.Wall(new Vector2(7f, 0f));
        // The direction has length 5 on purpose. Speed 10 for 0.5 s must still give 5 units, short
        // of the wall face at 6.5; an unnormalised direction would give 25.
        var b = Fire(rig, WpType.Gatling, BulletCollisionType.Cross, BulletAffect.MonoDamage, new Vector2(5f, 0f), 10f, 10f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal((90f, 90f), (a.Hp, c.Hp));
        Assert.True(rig.Spawned(b));
        rig.Host.StepSeconds(0.25f);
        Assert.False(rig.Spawned(b));
        Assert.InRange(rig.Host.Do(() => b.transform.position.X), 6f, 6.8f);
    }

    [Fact]
    public void A_burst_only_shot_does_no_contact_damage()
    {
        using var rig = new BattleRig();
        var a = rig.Unit("Enemy", new Vector2(2f, 0f));
        var b = Fire(rig, WpType.Pistol, BulletCollisionType.Stop, BulletAffect.AoeDamage, Vector2.UnitX, 10f, 10f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(100f, a.Hp);
        // The shot has flown through the enemy to about x = 5 and, without contact effect, did not
        // stop there.
        Assert.True(rig.Spawned(b));
    }

    [Fact]
    public void A_melee_swing_with_no_reach_bursts_at_once_and_with_reach_slides_back_to_the_pool_without_bursting()
    {
        using var rig = new BattleRig();
        var near = rig.Unit("Enemy", new Vector2(0.5f, 0f));
        var swing = Fire(rig, WpType.Katana, BulletCollisionType.Cross, BulletAffect.AoeDamage, Vector2.UnitX, 8f, 25f, reach: 0f, range: 1f);
        // No frame has been stepped yet: the first target is hit inside Init.
        Assert.Equal(75f, near.Hp);
        Assert.True(swing.IsBursting);

        var far = rig.Unit("Enemy", new Vector2(20f, 20f));
        var slide = Fire(rig, WpType.Knife, BulletCollisionType.Cross, BulletAffect.AoeDamage, Vector2.UnitY, 8f, 25f, reach: 4f, from: new Vector2(20f, 10f));
        // Four units at speed 8 take 0.5 s, so the slide is checked on both sides of that, at 0.45
        // s and 0.55 s.
        rig.Host.StepSeconds(0.45f);
        Assert.True(rig.Spawned(slide));
        Assert.False(slide.IsBursting);
        rig.Host.StepSeconds(0.1f);
        Assert.False(rig.Spawned(slide));
        // It ends exactly at its reach, from (20, 10) up 4 to (20, 14), not wherever the last
        // frame's step would have carried it.
        Assert.Equal(new Vector2(20f, 14f), rig.Host.Do(() => new Vector2(slide.transform.position.X, slide.transform.position.Y)));
        Assert.Equal(100f, far.Hp);
    }

    [Fact]
    public void A_burst_over_four_colliders_hits_one_per_frame_and_returns_on_the_fifth()
    {
        using var rig = new BattleRig();
        // Two enemies, a squad unit, and the swing's own trigger (made last, so found last).
        var a = rig.Unit("Enemy", new Vector2(0.2f, 0f));
        var x = rig.Unit("Ally", new Vector2(-0.2f, 0f));
        var c = rig.Unit("Enemy", new Vector2(0f, 0.2f));
        var b = Fire(rig, WpType.BoxingGloves, BulletCollisionType.Cross, BulletAffect.AoeDamage, Vector2.UnitX, 8f, 10f, reach: 0f);
        // The entry before any step shows the first enemy hit at once. The steps then take the
        // squad unit, which is skipped but uses up a frame, the second enemy, the bullet's own
        // trigger, and lastly the return to the pool.
        var log = new List<string> { $"{a.Hp} {c.Hp} {rig.Spawned(b)}" };
        for (var i = 0; i < 4; i++)
        {
            rig.Host.Step();
            log.Add($"{a.Hp} {c.Hp} {rig.Spawned(b)}");
        }
        Assert.Equal(new[] { "90 100 True", "90 100 True", "90 90 True", "90 90 True", "90 90 False" }, log);
        Assert.Equal(100f, x.Hp);
    }

    [Fact]
    public void A_burst_does_not_hit_an_enemy_that_was_recycled_and_spawned_again_since_its_query()
    {
        using var rig = new BattleRig();
        var a = rig.Unit("Enemy", new Vector2(0.2f, 0f));
        var c = rig.Unit("Enemy", new Vector2(-0.2f, 0f));
        Fire(rig, WpType.BoxingGloves, BulletCollisionType.Cross, BulletAffect.AoeDamage, Vector2.UnitX, 8f, 10f, reach: 0f);
        // Firing has already hit the first enemy and left the second waiting in the query result.
        // Switching it off and on stands for a recycle and respawn, after which the old result
        // must no longer count.
        rig.Host.Do(() =>
        {
            c.gameObject.SetActive(false);
            c.gameObject.SetActive(true);
        });
        rig.Host.Step(3);
        Assert.Equal((90f, 100f), (a.Hp, c.Hp));
    }

    /// <summary>
    /// The zero time scale case shows that the lifetime runs on while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_shot_lives_3_s_of_real_time_and_a_respawned_one_gets_its_full_life(float timeScale)
    {
        using var rig = new BattleRig();
        var b = Fire(rig, WpType.Pistol, BulletCollisionType.Stop, BulletAffect.MonoDamage, Vector2.UnitX, 1f, 1f);
        rig.Host.Do(() => Time.timeScale = timeScale);
        rig.Host.StepSeconds(2f);
        rig.Host.Do(() => b.Recycle());
        var again = Fire(rig, WpType.Pistol, BulletCollisionType.Stop, BulletAffect.MonoDamage, Vector2.UnitX, 1f, 1f);
        // The pool must hand back the same instance, or the test would not show that the old timer
        // is gone. A leftover 3 s timer would end this second life after 1 s, but it is still out
        // at 2.9 s and gone by 3.1 s.
        Assert.Same(b, again);
        rig.Host.StepSeconds(2.9f);
        Assert.True(rig.Spawned(again));
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Spawned(again));
    }
}
