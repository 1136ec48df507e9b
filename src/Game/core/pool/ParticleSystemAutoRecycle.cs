using HordeSquad.Engine.Core;
using HordeSquad.Engine.Particles;

namespace HordeSquad.Game.Core.Pool;

/// <summary>Sends its object back to the pool as soon as the particle effect on it has finished playing.</summary>
public class ParticleSystemAutoRecycle : Behaviour
{
    private ParticleSystem? watched;

    /// <summary>The particle system's stop report; recycles the object.</summary>
    public void OnParticleSystemStopped() => ObjectPool.Recycle(gameObject);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        watched = GetComponent<ParticleSystem>();
        if (watched is not null) watched.stopped += OnStopped;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (watched is not null) watched.stopped -= OnStopped;
        watched = null;
    }

    private void OnStopped(ParticleSystem _) => OnParticleSystemStopped();
}
