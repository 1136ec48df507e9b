namespace HordeSquad.Engine.Input;

/// <summary>A recorded run's input, one <see cref="InputFrame"/> per frame from the first polled frame on.</summary>
public sealed class InputScript
{
    private readonly List<InputFrame> frames = new();

    /// <summary>The frames, in play order.</summary>
    public IReadOnlyList<InputFrame> Frames => frames;

    /// <summary>Number of frames.</summary>
    public int Count => frames.Count;

    /// <summary>Appends a copy of <paramref name="frame"/>.</summary>
    public void Add(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frames.Add(frame.Clone());
    }

    /// <summary>The index of the first frame where the two scripts differ (one being shorter counts); -1 when equal.</summary>
    public int FirstDifference(InputScript other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Core.ListDifference.First(frames, other.frames);
    }
}
