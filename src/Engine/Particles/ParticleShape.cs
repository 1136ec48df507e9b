namespace HordeSquad.Engine.Particles;

/// <summary>Where new particles appear around the emitter.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's position.</summary>
    Point,

    /// <summary>Anywhere inside a disc of the shape radius.</summary>
    Circle,
}
