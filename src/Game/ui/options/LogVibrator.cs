using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.UI.Options;

/// <summary>The desktop has no motor: a vibration is a log line and a count, so tests can see it.</summary>
public sealed class LogVibrator : IVibrator
{
    /// <summary>How many vibrations were asked for.</summary>
    public int Count { get; private set; }

    /// <inheritdoc />
    public void Vibrate()
    {
        Count++;
        Log.Info("[Vibrate] buzz " + Count);
    }
}
