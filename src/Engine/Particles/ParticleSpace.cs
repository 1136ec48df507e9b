namespace HordeSquad.Engine.Particles;

/// <summary>What particle positions are relative to.</summary>
public enum ParticleSpace
{
    /// <summary>World units: particles stay where they were born when the emitter moves.</summary>
    World,

    /// <summary>The emitter's transform: particles move, turn and scale with it.</summary>
    Local,
}
