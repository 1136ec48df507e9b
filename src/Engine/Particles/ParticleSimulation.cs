using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Particles;

/// <summary>
/// Steps every enabled particle system once a frame, after tweens and before LateUpdate, so scripts
/// that steer particles in LateUpdate see this frame's positions. Added on the first enabled system.
/// </summary>
public sealed class ParticleSimulation : IEngineSystem
{
    private readonly List<ParticleSystem?> systems = new();
    private bool holes;

    /// <summary>Particle systems enabled now.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var s in systems) if (s is not null) n++;
            return n;
        }
    }

    /// <inheritdoc />
    int IEngineSystem.Order => 10;

    internal void Add(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Remove(ParticleSystem system)
    {
        // Leave a hole: a stop handler may disable systems while the list is being walked.
        var i = systems.IndexOf(system);
        if (i < 0) return;
        systems[i] = null;
        holes = true;
    }

    /// <inheritdoc />
    void IEngineSystem.Update()
    {
        var time = Runtime.Current.Time;
        var n = systems.Count;
        for (var i = 0; i < n; i++)
        {
            var s = systems[i];
            if (s is null) continue;
            try { s.Step(s.useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime); }
            catch (Exception e) { Log.Error($"particle system {s.name} threw: {e.Message}", e); }
        }
        if (holes)
        {
            systems.RemoveAll(static s => s is null);
            holes = false;
        }
    }
}
