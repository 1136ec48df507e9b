/*
 * Each frame's step first ages and moves the live particles, then emits new ones, so a newborn
 * stays where it spawned until the next step. Live particles fill the first count slots of buffer,
 * and removal and spawning both keep that range gapless. The rate and the bursts share cycleTime,
 * the position in the current emission cycle.
 */
using System.Numerics;

namespace HordeSquad.Engine.Particles;

/// <summary>The per-frame step of <see cref="ParticleSystem"/>: age, move, emit, and report the stop.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>Advances the system by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Step(float dt)
    {
        if (!playing || paused) return;
        // A zero, negative or NaN step still runs as 0 seconds, so a burst due at time 0 fires.
        if (!(dt > 0f) || !float.IsFinite(dt)) dt = 0f;
        Age(dt);
        if (emitting) EmitOver(dt);
        if (!emitting && count == 0)
        {
            playing = false;
            RaiseStopped();
        }
    }

    private void Age(float dt)
    {
        var g = gravity * dt;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref buffer[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f || !float.IsFinite(p.remainingLifetime))
            {
                // Swap with the last one; order in the buffer means nothing.
                buffer[i] = buffer[--count];
                // Step back so the particle just moved into this slot is aged too.
                i--;
                continue;
            }
            p.velocity += g;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
        }
    }

    private void EmitOver(float dt)
    {
        var cycle = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        var start = cycleTime;
        var end = start + dt;

        var rate = float.IsFinite(rateOverTime) ? Math.Max(0f, rateOverTime) : 0f;
        // A one-shot system earns only the time left in its cycle: from 0.95 of 1 s, a 0.1 s step
        // at 100 per second adds 5, not 10.
        emitCarry += rate * (!looping && cycle > 0f && end > cycle ? Math.Max(0f, cycle - start) : dt);
        // A hair of slack: ten 0.1 s frames at 10 per second must give ten particles, not nine.
        var n = (int)(emitCarry + 1e-4f);
        // The fraction carries over: 2.5 emits 2 and leaves 0.5. Particles that find the buffer
        // full are dropped, not owed.
        emitCarry -= n;
        for (var i = 0; i < n && count < buffer.Length; i++) Spawn();

        if (burstsFired.Length != bursts.Count) ResetBursts();
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            while (burstsFired[b] < burst.cycles)
            {
                var at = burst.time + burstsFired[b] * burst.interval;
                // With a 1 s cycle, a burst at 0.5 repeating every 0.25 s fires at 0.5 and 0.75;
                // the one at 1.0 is cut off.
                if (at > end || (cycle > 0f && at >= cycle && at > 0f)) break;
                burstsFired[b]++;
                for (var i = 0; i < burst.count && count < buffer.Length; i++) Spawn();
            }
        }

        cycleTime = end;
        if (cycle <= 0f || end < cycle) return;
        if (!looping)
        {
            emitting = false;
            cycleTime = cycle;
            return;
        }
        // Keeps the overshoot: 1.05 in a 1 s cycle restarts at 0.05.
        cycleTime = end % cycle;
        ResetBursts();
    }

    private void Spawn()
    {
        var rng = random!;
        var life = startLifetime.Pick(rng);
        if (!(life > 0f)) return;
        var local = simulationSpace == ParticleSpace.Local;
        // 90 degrees is up; local particles omit the emitter's angle because drawing applies its
        // transform.
        var baseAngle = 90f + (local ? 0f : transform.Angle2D);
        var spread = Math.Clamp(spreadAngle, 0f, 360f) * 0.5f;
        var rad = (baseAngle + rng.Range(-spread, spread)) * MathF.PI / 180f;
        var direction = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
        var offset = Vector3.Zero;
        if (shape == ParticleShape.Circle && shapeRadius > 0f)
        {
            // The square root spreads points evenly by area: 0.25 gives half the radius, which
            // encloses a quarter of the disc.
            var r = shapeRadius * MathF.Sqrt(rng.Value);
            var a = rng.Range(0f, MathF.PI * 2f);
            offset = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        buffer[count++] = new Particle
        {
            position = (local ? Vector3.Zero : transform.position) + offset,
            velocity = direction * startSpeed.Pick(rng),
            rotation = startRotation.Pick(rng),
            angularVelocity = startAngularVelocity.Pick(rng),
            startSize = startSize.Pick(rng),
            startColor = startColor,
            startLifetime = life,
            remainingLifetime = life,
        };
    }
}
