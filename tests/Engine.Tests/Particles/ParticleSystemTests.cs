/*
 * Checks ParticleSystem's emission, ageing, cap, stop event and copying by counting particles
 * after a known number of 0.1 s steps. Emitter builds a quiet one-shot system, and each test adds
 * the bursts, rate or gravity it needs before stepping. Particles born in a step begin to age in
 * the next one, which fixes the step in which they disappear. Each test makes its own host, so no
 * simulation state passes between tests.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Particles;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Particles;

/// <summary>Emission, lifetime, the cap, stopping and determinism, on 0.1 s frames.</summary>
public class ParticleSystemTests
{
    private static HeadlessHost Host() => new(frameDelta: 0.1f);

    /// <summary>A one-shot emitter: one cycle of <paramref name="duration"/> s, no continuous emission unless asked.</summary>
    internal static ParticleSystem Emitter(HeadlessHost host, float lifetime = 1f, float rate = 0f, float duration = 1f, int seed = 1) => host.Do(() =>
    {
        // The component is created and configured in one host.Do, so no step can run with half of
        // the settings.
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.looping = false;
        ps.duration = duration;
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        // Particles stay put unless a test sets a speed or gravity.
        ps.startSpeed = 0f;
        ps.randomSeed = seed;
        return ps;
    });

    [Fact]
    public void A_burst_emits_its_count_on_the_first_step_and_repeats_at_its_interval()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 5f);
        ps.bursts.Add(new ParticleBurst(0f, 12));
        // Step n covers the time from (n - 1) x 0.1 to n x 0.1 s. The cycles at 0.25 and 0.45 s
        // therefore fall in steps 3 and 5, giving 15 and then 18.
        ps.bursts.Add(new ParticleBurst(0.25f, 3, cycles: 2, interval: 0.2f));
        host.Step();
        Assert.Equal(12, ps.particleCount);
        host.Step(2);
        Assert.Equal(15, ps.particleCount);
        host.Step(2);
        Assert.Equal(18, ps.particleCount);
        // Ten more steps pass the end of the 1 s duration. The count stays at 18 because there is
        // no third cycle and the 5 s lifetime is not over.
        host.Step(10);
        Assert.Equal(18, ps.particleCount);
    }

    [Fact]
    public void Continuous_emission_gives_rate_times_seconds_and_particles_die_at_the_end_of_their_life()
    {
        using var host = Host();
        // A rate of 10 gives one particle per step.
        var ps = Emitter(host, lifetime: 0.55f, rate: 10f, duration: 1f);
        host.Step(5);
        Assert.Equal(5, ps.particleCount);
        host.Step(5);
        // Each lives 0.55 s, so only the last five or six born are still there.
        Assert.InRange(ps.particleCount, 5, 6);
        // Ten steps fill the 1 s duration, so emission has ended although particles are still
        // alive.
        Assert.False(ps.isEmitting);
        // 0.6 s is longer than the 0.55 s lifetime, so even the youngest particle is gone.
        host.Step(6);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_again_every_cycle_and_never_stops_by_itself()
    {
        using var host = Host();
        // A cycle of 0.5 s is five steps, so bursts come in steps 1, 6 and 11. The 10 s lifetime
        // keeps them all, giving 4 after ten steps and 6 after eleven.
        var ps = Emitter(host, lifetime: 10f, duration: 0.5f);
        ps.looping = true;
        ps.bursts.Add(new ParticleBurst(0f, 2));
        var stops = 0;
        ps.stopped += _ => stops++;
        host.Step(10);
        Assert.Equal(4, ps.particleCount);
        host.Step();
        Assert.Equal(6, ps.particleCount);
        Assert.True(ps.isEmitting);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void A_warm_simulation_step_allocates_nothing()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 0.3f, rate: 50f, duration: 100f);
        ps.gravity = new Vector3(0f, -9.8f, 0f);
        ps.bursts.Add(new ParticleBurst(0f, 40));
        // These steps let buffers grow to their working size before anything is measured.
        host.Step(5);
        var bytes = host.Do(() =>
        {
            // Calling Update directly measures the simulation alone, without the rest of a host
            // frame.
            IEngineSystem sim = host.Runtime.GetSystem<ParticleSimulation>()!;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++) sim.Update();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, bytes);
        // An empty simulation would allocate nothing either, so this confirms that there was work
        // to do.
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void Emission_past_the_cap_is_dropped()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 5f, rate: 100f);
        // The burst of 50 fills the cap at once. No particle dies within the test, so no room
        // opens for the 10 per step that follow or for the direct Emit.
        ps.maxParticles = 20;
        ps.bursts.Add(new ParticleBurst(0f, 50));
        host.Step(3);
        Assert.Equal(20, ps.particleCount);
        ps.Emit(5);
        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void The_stop_event_fires_once_when_emission_is_over_and_the_last_particle_is_gone()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 0.3f, duration: 0.5f);
        // The burst at 0.4 s falls in step 5, the last one of the 0.5 s duration, so emission ends
        // just as the particles appear.
        ps.bursts.Add(new ParticleBurst(0.4f, 4));
        var stops = new List<int>();
        ps.stopped += s => stops.Add(host.Runtime.Time.frameCount);
        host.Step(5);
        Assert.Equal(4, ps.particleCount);
        Assert.False(ps.isEmitting);
        // Playing lasts until the last particle is gone, while emitting ends with the duration.
        Assert.True(ps.isPlaying);
        Assert.False(ps.isStopped);
        host.Step(10);
        // Born in step 5 with 0.3 s to live, the particles go in step 8. Comparing the whole list
        // also proves that the event came only once during the ten steps.
        Assert.Equal(new[] { 8 }, stops);
        Assert.True(ps.isStopped);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_stop_with_clear_ends_at_the_next_step()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 0.5f, rate: 20f, duration: 10f);
        var stops = 0;
        ps.stopped += _ => stops++;
        host.Step(3);
        ps.Stop();
        // Six particles at two per step. The oldest is below its 0.5 s in the next step, so an
        // unchanged count shows that nothing died early and nothing new was emitted.
        var left = ps.particleCount;
        host.Step();
        Assert.Equal(left, ps.particleCount);
        Assert.Equal(0, stops);
        // Seven steps after Stop even the youngest particle has outlived its 0.5 s.
        host.Step(6);
        Assert.Equal(1, stops);

        // A stopped system can be played again and then owes another stop event.
        ps.Play();
        host.Step(2);
        Assert.True(ps.particleCount > 0);
        ps.Stop(clear: true);
        // Clearing empties the system at once, but the event is raised only in the following step.
        Assert.Equal(0, ps.particleCount);
        host.Step();
        Assert.Equal(2, stops);
    }

    [Fact]
    public void A_stop_action_can_deactivate_or_destroy_the_effect()
    {
        using var host = Host();
        var off = Emitter(host, lifetime: 0.1f, duration: 0.1f);
        var gone = Emitter(host, lifetime: 0.1f, duration: 0.1f);
        off.stopAction = ParticleStopAction.Disable;
        gone.stopAction = ParticleStopAction.Destroy;
        // One particle each, so that both effects have something to finish before their stop
        // action runs.
        off.Emit(1);
        gone.Emit(1);
        host.Step(4);
        Assert.False(off.gameObject.activeSelf);
        Assert.False(gone.IsAlive);
    }

    [Fact]
    public void Gravity_accelerates_particles_and_scaled_systems_freeze_at_time_scale_zero()
    {
        using var host = Host();
        var falling = Emitter(host, lifetime: 10f);
        var realtime = Emitter(host, lifetime: 10f);
        falling.gravity = new Vector3(0f, -10f, 0f);
        realtime.gravity = new Vector3(0f, -10f, 0f);
        realtime.useUnscaledTime = true;
        falling.Emit(1);
        realtime.Emit(1);
        host.Step(10);
        var p = new Particle[1];
        falling.GetParticles(p);
        // Ten steps of 0.1 s at -10 add up to a velocity of -10.
        Assert.Equal(-10f, p[0].velocity.Y, 3);
        // Velocity is updated before position: step k moves 0.1 x k down, and the sum for k from 1
        // to 10 is 5.5. Moving first would give 4.5, and the exact integral 5.
        Assert.Equal(-5.5f, p[0].position.Y, 3);

        host.Do(() => Time.timeScale = 0f);
        host.Step(10);
        falling.GetParticles(p);
        Assert.Equal(-5.5f, p[0].position.Y, 3);
        realtime.GetParticles(p);
        // The unscaled system went through ten more steps at time scale zero, so its velocity has
        // doubled.
        Assert.Equal(-20f, p[0].velocity.Y, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        // Every call builds a fresh host, so two runs have only the seed in common.
        static Particle[] Spray(int seed)
        {
            using var host = Host();
            var ps = Emitter(host, seed: seed);
            ps.startLifetime = new ParticleRange(0.5f, 2f);
            ps.startSpeed = new ParticleRange(1f, 4f);
            ps.startSize = new ParticleRange(0.1f, 0.3f);
            ps.shape = ParticleShape.Circle;
            ps.shapeRadius = 2f;
            ps.bursts.Add(new ParticleBurst(0f, 16));
            host.Step(3);
            var buffer = new Particle[32];
            // Cut to the number of live particles, so that unused buffer entries do not take part
            // in the comparison.
            return buffer[..ps.GetParticles(buffer)];
        }

        // Compares the arrays particle by particle, in order.
        Assert.Equal(Spray(5), Spray(5));
        Assert.NotEqual(Spray(5), Spray(6));
        Assert.All(Spray(5), p => Assert.InRange(p.startLifetime, 0.5f, 2f));
    }

    [Fact]
    public void A_copy_of_an_effect_keeps_its_settings_but_has_particles_and_a_random_of_its_own()
    {
        using var host = Host();
        var template = Emitter(host, lifetime: 5f);
        template.bursts.Add(new ParticleBurst(0f, 3));
        host.Step();
        // Cloned while the template has three live particles. The copy must start empty and then
        // play its own burst, so its count after one step is 3 and not 6.
        var copy = host.Do(() => EngineObject.Instantiate(template));
        host.Step();
        Assert.Single(copy.bursts);
        Assert.Equal(3, copy.particleCount);
        // Clearing and emitting on the copy must leave the template's count alone, which shows
        // that the two do not share particle storage.
        copy.Clear();
        Assert.Equal(3, template.particleCount);
        copy.Emit(2);
        Assert.Equal(3, template.particleCount);
    }

    [Fact]
    public void Deactivating_the_effect_drops_its_particles_and_reactivating_plays_it_afresh()
    {
        using var host = Host();
        var ps = Emitter(host, lifetime: 5f);
        ps.bursts.Add(new ParticleBurst(0f, 6));
        host.Step();
        host.Do(() => ps.gameObject.SetActive(false));
        // The particles go at deactivation itself, without a step in between.
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        host.Do(() => ps.gameObject.SetActive(true));
        host.Step();
        // Exactly one new burst: 12 would mean the old particles had come back, 0 that the effect
        // had not restarted.
        Assert.Equal(6, ps.particleCount);
    }
}
