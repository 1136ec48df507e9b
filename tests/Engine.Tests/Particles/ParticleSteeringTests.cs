/*
 * Tests the two ways particles leave the simulation: into a script that edits them through a
 * buffer, and into the draw list as quads. Both tests emit a single burst of motionless particles,
 * so every position, colour and size follows from the script or the settings alone. Homing runs in
 * LateUpdate, after the frame's simulation, and what it writes back is acted on in the next step.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Particles;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Particles;

/// <summary>Scripts steering particles through the read/write buffer, and what the renderer draws.</summary>
public class ParticleSteeringTests
{
    /// <summary>Pulls every particle halfway to a point each frame and ends those that arrive, like coins flying to a counter.</summary>
    private sealed class Homing : Behaviour
    {
        /// <summary>
        /// Allocated once and reused each frame. It holds up to 64 particles, far more than the
        /// burst of 5.
        /// </summary>
        private readonly Particle[] work = new Particle[64];
        public Vector3 target;
        public int arrived;

        protected override void LateUpdate()
        {
            var ps = gameObject.GetComponent<ParticleSystem>()!;
            var n = ps.GetParticles(work);
            for (var i = 0; i < n; i++)
            {
                // A ref local edits the array element in place; SetParticles then hands the same
                // array back.
                ref var p = ref work[i];
                p.position += (target - p.position) * 0.5f;
                if (Vector3.Distance(p.position, target) < 0.1f)
                {
                    // Zero lifetime does not remove the particle here. It is still counted until
                    // the next simulation step drops it.
                    p.remainingLifetime = 0f;
                    arrived++;
                }
            }
            ps.SetParticles(work, n);
        }
    }

    [Fact]
    public void A_script_steers_particles_through_get_and_set_and_ended_ones_vanish()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (ps, homing) = host.Do(() =>
        {
            var go = new GameObject("coins");
            var s = go.AddComponent<ParticleSystem>();
            s.looping = false;
            s.duration = 0.1f;
            s.rateOverTime = 0f;
            s.startSpeed = 0f;
            // Far longer than the test runs, so particles can only end because the script ends
            // them.
            s.startLifetime = 10f;
            s.bursts.Add(new ParticleBurst(0f, 5));
            var h = go.AddComponent<Homing>();
            h.target = new Vector3(8f, 0f, 0f);
            return (s, h);
        });
        var stops = 0;
        ps.stopped += _ => stops++;
        host.Step();
        var p = new Particle[8];
        Assert.Equal(5, ps.GetParticles(p));
        // One frame halves the distance of 8, so every particle is at x 4.
        Assert.All(p[..5], q => Assert.Equal(4f, q.position.X, 4));
        // The distance halves each frame: 4, 2, 1, 0.5, 0.25, 0.125, 0.0625. The seventh frame,
        // the first plus these six, is the first one below 0.1.
        host.Step(6);
        Assert.Equal(5, homing.arrived);
        // Emission is long over and all lifetimes are zero, but the stop event waits for the step
        // that removes the particles.
        Assert.Equal(0, stops);
        host.Step();
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void The_renderer_draws_one_tinted_quad_per_live_particle_where_the_camera_sees_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f, width: 1000, height: 1000);
        var (ps, camera) = host.Do(() =>
        {
            var cam = new GameObject("camera").AddComponent<Camera>();
            // A half height of 5 shows 10 units on 1000 pixels, 100 pixels per unit, which makes a
            // particle of size 0.5 a quad 50 pixels wide.
            cam.orthographicSize = 5f;
            var go = new GameObject("sparks");
            go.transform.position = new Vector3(1f, 2f, 0f);
            var s = go.AddComponent<ParticleSystem>();
            s.looping = false;
            s.rateOverTime = 0f;
            s.startSpeed = 0f;
            s.startLifetime = 1f;
            s.startSize = 0.5f;
            s.startColor = new Color(1f, 0.5f, 0f, 1f);
            // The gradient multiplies the start colour, so the orange tint stays and only alpha
            // falls.
            s.colorOverLifetime = Gradient.Between(Color.white, Color.white.WithAlpha(0f));
            s.bursts.Add(new ParticleBurst(0f, 3));
            go.AddComponent<ParticleRenderer>();
            return (s, cam);
        });
        // The first step emits the burst and the other four age it by 0.1 s each.
        host.Step(5);
        var quads = host.Draw.LastFrame.Where(d => d.Kind == DrawKind.Quad).ToList();
        Assert.Equal(3, quads.Count);
        // With zero speed all three particles stay at the emitter, so one projected centre serves
        // for every quad.
        var centre = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        foreach (var q in quads)
        {
            Assert.Same(Texture.White, q.Texture);
            // Four steps into a 1 s life: 40% of the way to transparent.
            Assert.Equal(new Color(1f, 0.5f, 0f, 0.6f).ToRgba32(), q.Color.ToRgba32());
            Assert.Equal(centre.X, (q.TopLeft.X + q.BottomRight.X) / 2f, 2);
            Assert.Equal(centre.Y, (q.TopLeft.Y + q.BottomRight.Y) / 2f, 2);
            Assert.Equal(50f, q.BottomRight.X - q.TopLeft.X, 2);
            Assert.True(q.BottomRight.Y > q.TopLeft.Y, "screen y grows downwards");
        }

        // The particles are only 0.5 s into their 1 s life after the next step, so missing quads
        // are due to the flag and not to their death.
        ps.uiSpace = true;
        host.Step();
        Assert.DoesNotContain(host.Draw.LastFrame, d => d.Kind == DrawKind.Quad);
    }
}
