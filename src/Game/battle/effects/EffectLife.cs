using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Battle.Effects;

/// <summary>
/// Sends a pooled effect back after <see cref="seconds"/> of game time from each spawn. Counted in the frame
/// step rather than with a routine per spawn, so the sparks of a long fight make no garbage.
/// </summary>
public sealed class EffectLife : Behaviour
{
    [NonCloned] private float left;

    /// <summary>Seconds of game time an effect stays out.</summary>
    public float seconds = 0.2f;

    /// <inheritdoc />
    protected override void OnEnable() => left = seconds;

    /// <inheritdoc />
    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left <= 0f) ObjectPool.Recycle(gameObject);
    }
}
