namespace HordeSquad.Engine.Animation;

/// <summary>
/// Ended entries of one animation state kept for reuse, when its owner promised not to keep entries (see
/// <see cref="AnimationState.RecycleEntries"/>). An entry that ends waits until the state's next update
/// before it can be handed out again, so the callbacks of the frame it ended in never see it reused.
/// </summary>
internal sealed class TrackEntryPool
{
    private readonly Stack<TrackEntry> spare = new();
    private readonly List<TrackEntry> ended = new();

    /// <summary>A cleared entry for <paramref name="clip"/>: a spare one when there is one, else a new one.</summary>
    public TrackEntry Rent(AnimationState state, int track, RigClip clip, bool loop)
    {
        if (!spare.TryPop(out var entry)) return new TrackEntry(state, track, clip, loop);
        entry.Reset(track, clip, loop);
        return entry;
    }

    /// <summary>Takes in an entry that just ended.</summary>
    public void Ended(TrackEntry entry)
    {
        if (!entry.pooled)
        {
            entry.pooled = true;
            ended.Add(entry);
        }
    }

    /// <summary>Makes the entries that ended before this update available.</summary>
    public void Release()
    {
        foreach (var e in ended) spare.Push(e);
        ended.Clear();
    }
}
