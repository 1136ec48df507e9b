using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Measures frame rates: the average, highest and lowest over the last <see cref="frameRange"/> frames,
/// and the rate of the last half-second period. Slots not yet written count as 0 frames a second.
/// </summary>
public sealed class FPSCounter : Behaviour
{
    /// <summary>Length of the period of the current rate, seconds.</summary>
    public const float fpsMeasurePeriod = 0.5f;

    /// <summary>Frames in the sample buffer.</summary>
    public int frameRange = 60;

    private float m_FpsNextPeriod;
    private int m_FpsAccumulator;
    private int[]? fpsBuffer;
    private int fpsBufferIndex;

    /// <summary>Average rate over the buffer, frames per second.</summary>
    public int AverageFPS { get; private set; }

    /// <summary>Highest rate in the buffer.</summary>
    public int HighestFPS { get; private set; }

    /// <summary>Lowest rate in the buffer.</summary>
    public int LowestFPS { get; private set; }

    /// <summary>Rate of the last half-second period.</summary>
    public int CurentFPS { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => m_FpsNextPeriod = Time.realtimeSinceStartup + fpsMeasurePeriod;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (fpsBuffer is null || fpsBuffer.Length != frameRange)
        {
            if (frameRange <= 0) frameRange = 1;
            fpsBuffer = new int[frameRange];
            fpsBufferIndex = 0;
        }
        fpsBuffer[fpsBufferIndex] = Sample(Time.unscaledDeltaTime);
        fpsBufferIndex = (fpsBufferIndex + 1) % frameRange;

        long sum = 0;
        var highest = 0;
        var lowest = int.MaxValue;
        foreach (var fps in fpsBuffer)
        {
            sum += fps;
            if (fps > highest) highest = fps;
            if (fps < lowest) lowest = fps;
        }
        HighestFPS = highest;
        LowestFPS = lowest;
        AverageFPS = (int)((double)sum / frameRange);

        m_FpsAccumulator++;
        if (Time.realtimeSinceStartup > m_FpsNextPeriod)
        {
            CurentFPS = (int)(m_FpsAccumulator / fpsMeasurePeriod);
            m_FpsAccumulator = 0;
            m_FpsNextPeriod += fpsMeasurePeriod;
        }
    }

    // A frame that took no time has no rate: it counts as the smallest int, which the display shows
    // as "00", rather than an endless rate. The sum is 64-bit so such a sample cannot overflow it.
    private static int Sample(float seconds)
    {
        var rate = 1f / seconds;
        return float.IsFinite(rate) && rate > int.MinValue && rate < int.MaxValue ? (int)rate : int.MinValue;
    }
}
