/*
 * Checks when coins emitted by ParticleLockAt start to move and when they end. Rig builds an
 * emitter and a target on a headless host; each timing test then calls Emit, notes the engine time
 * and steps the host. OnEmitDone adds the engine time of each ending to a list, and the tests
 * compare those times with the start.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Particles;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Tests.UI.Coins;

public sealed class ParticleLockAtTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A still burst of three at the origin, lifetime 2 s, homing on a mark 3 units to the right.
    private (ParticleLockAt Emitter, Transform Target, List<float> DoneAt) Rig(float distanceToKill)
    {
        var done = new List<float>();
        var rig = host.Do(() =>
        {
            var go = new GameObject("Coins");
            // Kept inactive while it is set up, because enabling the emitter reads the lifetime
            // and the particle limit.
            go.SetActive(false);
            var system = go.AddComponent<ParticleSystem>();
            (system.playOnAwake, system.looping, system.duration, system.startSpeed, system.maxParticles) = (false, false, 0.05f, 0f, 8);
            system.startLifetime = 2f;
            var emitter = go.AddComponent<ParticleLockAt>();
            emitter.distanceToKill = distanceToKill;
            go.SetActive(true);
            var target = new GameObject("Icon").transform;
            target.position = new Vector3(3f, 0f, 0f);
            emitter.OnEmitDone += _ => done.Add(Engine.Timing.Time.time);
            return (emitter, target);
        });
        return (rig.emitter, rig.target, done);
    }

    [Fact]
    public void Enabling_reads_the_lifetime_and_sizes_the_buffer()
    {
        var (emitter, _, _) = Rig(0.025f);
        Assert.Equal((2f, 8), host.Do(() => (emitter.startLifetime, emitter.mParticles!.Length)));
    }

    [Fact]
    public void Coins_drift_until_their_last_second_then_die_on_arrival_before_their_end()
    {
        var (emitter, target, done) = Rig(0.025f);
        var start = host.Do(() =>
        {
            // 60 coins per second over the system's 0.05 s duration gives the burst of three.
            emitter.Emit(60, null, target);
            return Engine.Timing.Time.time;
        });
        host.StepSeconds(0.9f);
        Assert.Empty(done);
        // Start speed is 0, so any movement would come from homing, which begins only once 1 s of
        // the 2 s lifetime is left.
        Assert.All(host.Do(() => Positions(emitter)), p => Assert.True(p.X < 0.01f, $"a coin moved at {p} before its last second"));
        host.StepSeconds(1.1f);
        Assert.NotEmpty(done);
        // Arrival ends a coin well before the last 0.1 s of its life.
        Assert.All(done, t => Assert.True(t - start < 1.85f, $"a coin ended {t - start} s after it flew off"));
        host.StepSeconds(0.5f);
        Assert.Equal((0, 0), host.Do(() => (emitter.particle!.particleCount, emitter.NumParticlesAlive)));
    }

    [Fact]
    public void A_coin_that_never_arrives_ends_in_its_last_tenth_of_a_second()
    {
        // With a kill distance of 0 arrival does not end a coin, so its age has to.
        var (emitter, target, done) = Rig(0f);
        var start = host.Do(() =>
        {
            emitter.Emit(60, null, target);
            return Engine.Timing.Time.time;
        });
        host.StepSeconds(2.2f);
        Assert.NotEmpty(done);
        // The last tenth of a 2 s life begins at 1.9 s; the lower bound of 1.85 leaves some room
        // for frame timing.
        Assert.All(done, t => Assert.InRange(t - start, 1.85f, 2.0f));
    }

    private static Vector3[] Positions(ParticleLockAt emitter)
    {
        // Eight slots match maxParticles. Only the first n are filled, and the rest must be
        // dropped because an unused slot would look like a coin at the origin.
        var buffer = new Particle[8];
        var n = emitter.particle!.GetParticles(buffer);
        return buffer.Take(n).Select(p => p.position).ToArray();
    }
}
