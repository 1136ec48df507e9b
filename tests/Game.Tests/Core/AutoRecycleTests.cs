/*
 * Checks that pooled copies return to ObjectPool by themselves: after a delay in game time, on
 * entering certain game states, or when a particle effect stops. Setup makes the state manager and
 * a pooled HitEffect template with AutoRecycle; the particle test builds its own template with
 * ParticleSystemAutoRecycle. The tests spawn copies, then advance the host or change the state,
 * and mostly ask the pool whether a copy is still spawned.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core;

public class AutoRecycleTests
{
    private static (GameObject Template, GameStateManager States) Setup(HeadlessHost host, float offTime, bool inInit) => host.Do(() =>
    {
        var states = new GameObject("GameStateManager").AddComponent<GameStateManager>();
        // Kept inactive, as templates are, so the template itself never runs its timer.
        var template = new GameObject("HitEffect");
        template.SetActive(false);
        var auto = template.AddComponent<AutoRecycle>();
        auto.ScheduledOffTime = offTime;
        auto.recycleInInitState = inInit;
        // The pool starts empty, so the first spawn makes a copy and later ones can reuse it.
        ObjectPool.CreatePool(template, 0);
        return (template, states);
    });

    [Fact]
    public void A_spawned_copy_goes_back_after_its_delay_in_game_time_and_a_respawn_restarts_the_wait()
    {
        using var host = new HeadlessHost();
        var (t, _) = Setup(host, 5f, false);
        var copy = host.Do(() => ObjectPool.Spawn(t));

        host.StepSeconds(4.9f);
        Assert.True(host.Do(() => ObjectPool.IsSpawned(copy)));
        // 4.9 + 0.2 = 5.1 seconds, just past the delay of 5.
        host.StepSeconds(0.2f);
        Assert.False(host.Do(() => ObjectPool.IsSpawned(copy)));
        Assert.False(copy.activeSelf);

        // Recycled early and spawned again: only the new five seconds count.
        host.Do(() => ObjectPool.Spawn(t));
        host.StepSeconds(3f);
        host.Do(() => ObjectPool.Recycle(copy));
        // The pool hands the recycled copy out again, so copy is still the object to check.
        // Counted from the earlier spawn, 3 + 3 = 6 seconds would be past the delay; counted from
        // this one, 3 are not.
        host.Do(() => ObjectPool.Spawn(t));
        host.StepSeconds(3f);
        Assert.True(host.Do(() => ObjectPool.IsSpawned(copy)));
        host.StepSeconds(2.1f);
        Assert.False(host.Do(() => ObjectPool.IsSpawned(copy)));
    }

    [Fact]
    public void A_paused_game_holds_the_copy_out()
    {
        using var host = new HeadlessHost();
        var (t, _) = Setup(host, 1f, false);
        var copy = host.Do(() => ObjectPool.Spawn(t));
        // Three seconds of host time pass with game time standing still, so the one-second delay
        // does not advance.
        host.Do(() => Time.timeScale = 0f);
        host.StepSeconds(3f);
        Assert.True(host.Do(() => ObjectPool.IsSpawned(copy)));
        host.Do(() => Time.timeScale = 1f);
        host.StepSeconds(1.1f);
        Assert.False(host.Do(() => ObjectPool.IsSpawned(copy)));
    }

    [Fact]
    public void With_no_delay_the_copy_returns_on_the_frame_after_its_spawn()
    {
        using var host = new HeadlessHost();
        var (t, _) = Setup(host, 0f, false);
        var copy = host.Do(() => ObjectPool.Spawn(t));
        Assert.True(host.Do(() => ObjectPool.IsSpawned(copy)));
        host.Step();
        Assert.False(host.Do(() => ObjectPool.IsSpawned(copy)));
    }

    /// <summary>
    /// With the flag set, Idle and Init recycle but Play does not; without it, Idle does not
    /// either.
    /// </summary>
    [Theory]
    [InlineData(true, GameState.Idle, true)]
    [InlineData(true, GameState.Init, true)]
    [InlineData(true, GameState.Play, false)]
    [InlineData(false, GameState.Idle, false)]
    public void Entering_home_or_level_setup_recycles_active_copies_when_asked(bool inInit, GameState state, bool recycled)
    {
        using var host = new HeadlessHost();
        var (t, _) = Setup(host, 5f, inInit);
        // Two copies, one out and one parked; parking the idle one again would raise the pool's
        // total above 2.
        var (active, parked) = host.Do(() => (ObjectPool.Spawn(t), ObjectPool.Spawn(t)));
        host.Do(() => ObjectPool.Recycle(parked));

        host.Do(() => GameStateManager.CurrentState = state);

        Assert.Equal(!recycled, host.Do(() => ObjectPool.IsSpawned(active)));
        // The copy idle in the pool is left where it is, not parked twice.
        Assert.Equal(2, host.Do(() => ObjectPool.CountPooled(t) + ObjectPool.CountSpawned(t)));
        Assert.False(parked.activeSelf);
    }

    [Fact]
    public void A_destroyed_copy_stops_listening_to_state_changes()
    {
        using var host = new HeadlessHost();
        var (t, _) = Setup(host, 5f, true);
        // Taken after setup, so the difference is the listener the copy adds when it is spawned.
        var before = GameStateManager.ListenerCount;
        var copy = host.Do(() => ObjectPool.Spawn(t));
        Assert.Equal(before + 1, GameStateManager.ListenerCount);

        host.Do(() => EngineObject.Destroy(copy));
        host.Step();
        Assert.Equal(before, GameStateManager.ListenerCount);
    }

    [Fact]
    public void A_particle_copy_is_back_in_the_pool_in_the_frame_its_effect_stops_and_can_play_again()
    {
        using var host = new HeadlessHost();
        var template = host.Do(() =>
        {
            var go = new GameObject("Puff");
            go.SetActive(false);
            var ps = go.AddComponent<Engine.Particles.ParticleSystem>();
            ps.looping = false;
            ps.duration = 0.5f;
            // No steady emission: the burst of 8 is the only source, each particle living 0.3 s
            // within a 0.5 s effect, so it soon stops.
            ps.rateOverTime = 0f;
            ps.startLifetime = 0.3f;
            ps.bursts.Add(new Engine.Particles.ParticleBurst(0f, 8));
            go.AddComponent<ParticleSystemAutoRecycle>();
            ObjectPool.CreatePool(go, 0);
            return go;
        });

        for (var round = 0; round < 2; round++)
        {
            var copy = host.Do(() => ObjectPool.Spawn(template));
            var effect = host.Do(() => copy.GetComponent<Engine.Particles.ParticleSystem>()!);
            // Seeing particles first makes sure isStopped below reports the end of the effect, not
            // a state before it played.
            host.Until("effect.particleCount > 0", () => effect.particleCount > 0, 10);
            host.Until("the effect never stopped", () => effect.isStopped, 120);
            // Same frame as the stop report: already idle, not left hanging in the scene.
            Assert.False(host.Do(() => ObjectPool.IsSpawned(copy)));
            Assert.False(copy.activeSelf);
        }
        // One pooled copy after two rounds means the second round reused the first copy.
        Assert.Equal(1, host.Do(() => ObjectPool.CountPooled(template)));
    }
}
