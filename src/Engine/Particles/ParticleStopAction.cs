namespace HordeSquad.Engine.Particles;

/// <summary>What happens to the emitter's object once the system has stopped (after the stop event).</summary>
public enum ParticleStopAction
{
    /// <summary>The object stays as it is.</summary>
    None,

    /// <summary>The object is deactivated.</summary>
    Disable,

    /// <summary>The object is destroyed.</summary>
    Destroy,
}
