/*
 * Checks shells that hurt an area when they land: those of a bomb rain, those thrown by enemies,
 * and the rain that drops its shells in volleys. Each test spawns units and a shell through
 * BattleRig, starts the shell with its Init method, then steps time to either side of the expected
 * landing and compares health. Damage is read from the loss of Hp, so the starting values are
 * chosen to tell one damage rule from another.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Battle;

public class ShellTests
{
    /// <summary>
    /// Fire flag, seconds until the burst, and seconds the shell stays out afterwards. Without fire
    /// it bursts with no fall time.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 0.5f)]
    [InlineData(false, 0f, 0.25f)]
    public void A_bomb_rain_shell_burns_30_percent_of_maximum_health_then_lingers_before_it_goes_back(bool withFire, float fall, float linger)
    {
        using var log = new LogCapture();
        using var rig = new BattleRig();
        var hurt = rig.Unit("Enemy", new Vector2(5.5f, 5f), maxHp: 200f);
        var ally = rig.Unit("Ally", new Vector2(5f, 5.5f));
        // Current and maximum health differ on purpose: 30 percent of 200 takes 60 and leaves 90,
        // while 30 percent of the current 150 would leave 105.
        rig.Host.Do(() => hurt.Hp = 150f);
        var shell = rig.Spawn(BulletLibrary.BombRain(withFire), Vector2.Zero);
        rig.Host.Do(() => shell.InitRainBullet(new Vector2(5f, 5f)));
        var v = shell.LastFall;
        // The fall direction is a unit vector at most 30 degrees from straight up. The clamp keeps
        // Acos from giving NaN when rounding puts Y slightly past 1.
        Assert.InRange(MathF.Acos(Math.Clamp(v.Y, -1f, 1f)) * 180f / MathF.PI, 0f, 30.01f);
        Assert.Equal(1f, v.Length(), 4);
        if (withFire)
        {
            Assert.True(rig.Host.Do(() => shell.fireFallOb!.gameObject.activeSelf));
            Assert.False(rig.Host.Do(() => shell.explodeOb!.activeSelf));
            rig.Host.StepSeconds(fall - 0.05f);
            Assert.Equal(150f, hurt.Hp);
        }
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(90f, hurt.Hp);
        // The ally stands as near to the landing point as the enemy, so distance is not what
        // spares it.
        Assert.Equal(100f, ally.Hp);
        Assert.True(rig.Host.Do(() => shell.explodeOb!.activeSelf));
        Assert.Equal(1, log.Count("Bomb rain Explode at position", LogLevel.Warning));
        // With fire the burst is due at 0.3 s and the return at 0.8 s; this step reaches 0.75 s
        // and the next one 0.9 s.
        rig.Host.StepSeconds(linger - 0.1f);
        Assert.True(rig.Spawned(shell));
        rig.Host.StepSeconds(0.15f);
        Assert.False(rig.Spawned(shell));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_bomb_rain_shell_landing_on_the_ring_round_a_standing_minion_burns_it(bool withFire, int point)
    {
        using var rig = new BattleRig();
        var centre = new Vector2(5f, 5f);
        // The minion has the library's body radius, since the shell lands on the ring and not on
        // its centre: the burst must still reach the body.
        var minion = rig.Unit("Enemy", centre, maxHp: 100f, radius: EnemyLibrary.BodyRadius);
        var ring = WeaponHelper.GetBombDesAround(centre, BombRain.ShellsPerVolley, BombRain.EnemyRing);
        var shell = rig.Spawn(BulletLibrary.BombRain(withFire), Vector2.Zero);
        rig.Host.Do(() => shell.InitRainBullet(ring[point]));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(70f, minion.Hp);
    }

    /// <summary>
    /// Flight time asked for and the one expected; a negative value falls back to 1 s.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void A_thrown_shell_flies_its_time_or_the_default_second_and_bursts_on_landing(float asked, float flight)
    {
        using var rig = new BattleRig();
        var target = rig.Unit("Ally", new Vector2(6f, 0f));
        var shell = rig.Spawn(BulletLibrary.EnemyThrow(), Vector2.Zero);
        rig.Host.Do(() => shell.InitThrowing(BulletCollisionType.Cross, BulletAffect.AoeDamage, WpType.ChemicalThrow, new Vector2(6f, 0f), 20f, asked, 0f, 1.5f, 1));
        rig.Host.StepSeconds(flight - 0.1f);
        Assert.Equal(100f, target.Hp);
        Assert.False(shell.IsBursting);
        rig.Host.StepSeconds(0.15f);
        Assert.Equal(80f, target.Hp);
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void A_thrown_shell_with_range_1_5_hits_what_stands_within_it(float distance, bool hit)
    {
        using var rig = new BattleRig();
        // A point-sized target: only its centre's distance counts.
        var target = rig.Unit("Ally", new Vector2(distance, 0f), radius: 0.001f);
        var shell = rig.Spawn(BulletLibrary.EnemyThrow(), new Vector2(-3f, 0f));
        // Lands on the origin after 0.2 s, so the target's x is its distance from the burst: 1.4
        // is inside the range of 1.5 and takes 20 damage, 1.6 is outside.
        rig.Host.Do(() => shell.InitThrowing(BulletCollisionType.Cross, BulletAffect.AoeDamage, WpType.ChemicalThrow, Vector2.Zero, 20f, 0.2f, 0f, 1.5f, 1));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(hit ? 80f : 100f, target.Hp);
    }

    [Fact]
    public void A_rain_with_no_enemy_drops_nine_shells_0_3_s_apart_in_rings_of_5_round_the_anchor()
    {
        using var rig = new BattleRig();
        var anchor = new Vector2(10f, -4f);
        var rain = rig.Host.Do(() =>
        {
            var r = new GameObject("rain").AddComponent<BombRain>();
            // The enemy lookup gives null, which makes the rain fall round the anchor instead.
            r.StartRain(BulletLibrary.BombRain(), () => null, () => anchor);
            return r;
        });
        var spots = new List<Vector2>();
        void Collect() => rig.Host.Do(() =>
        {
            foreach (var s in Engine.Core.EngineObject.FindObjectsOfType<BombRainBullet>())
            {
                var p = new Vector2(s.transform.position.X, s.transform.position.Y);
                // Inactive shells are passed over, and a shell seen again at the same spot is not
                // added twice.
                if (s.gameObject.activeInHierarchy && !spots.Contains(p)) spots.Add(p);
            }
        });
        // The first shell drops as the rain starts. The second is due at 0.3 s, between the checks
        // at 0.25 s and 0.35 s.
        Collect();
        Assert.Equal(1, rain.ShellsDropped);
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(1, rain.ShellsDropped);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(2, rain.ShellsDropped);
        // Nine shells 0.3 s apart end at 2.4 s, well within these 3 s, and each gap is sampled
        // about three times.
        for (var i = 0; i < 30; i++)
        {
            Collect();
            rig.Host.StepSeconds(0.1f);
        }
        Assert.Equal(9, rain.ShellsDropped);
        // Two volleys may draw the same ring start, so the spots are at least one ring's worth.
        Assert.True(spots.Count >= 3, $"{spots.Count} spots");
        Assert.All(spots, p => Assert.Equal(5f, Vector2.Distance(anchor, p), 3));
    }
}
