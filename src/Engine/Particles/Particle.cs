using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Particles;

/// <summary>
/// One live particle, read and written through <see cref="ParticleSystem.GetParticles"/> and
/// <see cref="ParticleSystem.SetParticles(ReadOnlySpan{Particle})"/>. Positions are world units in world
/// simulation space, or units of the emitter's transform in local space (canvas units for UI effects).
/// </summary>
public struct Particle
{
    /// <summary>Where it is, units.</summary>
    public Vector3 position;

    /// <summary>How it moves, units per second.</summary>
    public Vector3 velocity;

    /// <summary>Turn of its quad, degrees counter-clockwise.</summary>
    public float rotation;

    /// <summary>Turning speed, degrees per second.</summary>
    public float angularVelocity;

    /// <summary>Edge length of its quad at birth, units.</summary>
    public float startSize;

    /// <summary>Tint at birth; the colour over lifetime multiplies it.</summary>
    public Color startColor;

    /// <summary>Life it was born with, seconds.</summary>
    public float startLifetime;

    /// <summary>Life left, seconds; at 0 or below it is removed on the next step and no longer drawn.</summary>
    public float remainingLifetime;

    /// <summary>How far through its life it is, 0 at birth to 1 at death.</summary>
    public readonly float normalizedAge =>
        startLifetime > 0f ? Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f) : 1f;
}
