using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core;

/// <summary>Sends its object back to the pool as soon as the particle effect on it has finished playing.</summary>
public class ParticleSystemAutoRecycle : Behaviour
{
    /// <summary>The particle system's stop report (its stop action set to call back); recycles the object.</summary>
    public void OnParticleSystemStopped() => ObjectPool.Recycle(gameObject);
}
