namespace HordeSquad.Engine.Animation;

/// <summary>
/// Moves an entry's clock and works out which events and loop ends it passed, so that a frame jumping over
/// several of them delivers each once, in time order, with every loop's events before that loop's end.
/// </summary>
internal static class TrackClock
{
    private const int MaxLoopsPerUpdate = 10000;

    /// <summary>Moves <paramref name="cur"/> to <paramref name="to"/> seconds, firing events and completions in order; false when a listener replaced it.</summary>
    public static bool Advance(AnimationState state, int track, TrackEntry cur, double to)
    {
        var from = cur.advanced ? cur.trackTime : Math.Min(cur.trackTime, 0d) - 1e-9;
        cur.trackTime = to;
        if (to <= from) return true;
        cur.advanced = true;
        var clip = cur.Animation;
        if (cur.IsEmptyAnimation) return true;
        var d = (double)clip.Duration;
        var events = clip.Events;
        if (d <= 0d)
        {
            // A zero-length clip passes its events and completes once, or on every update when it loops.
            if (to < 0d || (!cur.Loop && from >= 0d)) return true;
            for (var i = 0; i < events.Count; i++)
                if (!state.Fire(track, cur, events[i])) return false;
            return state.Completed(track, cur);
        }
        long firstLoop = Math.Max(0L, (long)Math.Floor(Math.Max(from, 0d) / d));
        long lastLoop = cur.Loop ? (long)Math.Floor(to / d) : 0L;
        if (lastLoop - firstLoop > MaxLoopsPerUpdate) firstLoop = lastLoop - MaxLoopsPerUpdate;
        for (var k = firstLoop; k <= lastLoop; k++)
        {
            var start = k * d;
            for (var i = 0; i < events.Count; i++)
            {
                var at = start + events[i].Time;
                if (at > to) break;
                if (at > from && !state.Fire(track, cur, events[i])) return false;
            }
            var end = start + d;
            if (end > from && end <= to && !state.Completed(track, cur)) return false;
        }
        return true;
    }
}
