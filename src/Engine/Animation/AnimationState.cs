using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// Plays clips on numbered tracks and poses a skeleton with them. Track 0 carries the body clip; a higher
/// track overrides the lower ones only in the channels its clip keys (the arms shoot on track 1 while the
/// legs keep running on track 0). Events, completions and ends are delivered synchronously during
/// <see cref="Update"/>; a frame that jumps over several event times delivers each of them once, in order.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Highest number of tracks a state keeps.</summary>
    public const int MaxTracks = 8;

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<TrackPose> poses = new();
    private readonly PoseLayers layers;
    private bool warnedTrack;
    private TrackEntryPool? pool;

    /// <summary>Makes a state for rigs of shape <paramref name="data"/> playing clips from <paramref name="clips"/>.</summary>
    public AnimationState(RigSkeletonData data, RigClipLibrary clips)
    {
        Data = data;
        Clips = clips;
        layers = new PoseLayers(data);
    }

    /// <summary>The rig shape posed.</summary>
    public RigSkeletonData Data { get; }

    /// <summary>Where clip names are looked up.</summary>
    public RigClipLibrary Clips { get; }

    /// <summary>Speed of every track (1 normal, 0 frozen); negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    private float timeScale = 1f;

    /// <summary>Crossfade seconds given to a new entry on a track that already plays something.</summary>
    public float DefaultMix { get; set; } = 0.15f;

    /// <summary>Current entries by track number (null for an empty track).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>Raised when any entry becomes current.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of every play-through of any entry.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when any entry stops being current.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for every clip event of any entry, on every loop.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>
    /// True when no caller keeps an entry this state hands out past the frame it ends in: ended entries are then
    /// cleared (handlers too) and handed out again by later calls instead of new ones. Off by default.
    /// </summary>
    public bool RecycleEntries
    {
        get => pool is not null;
        set => pool = value ? pool ?? new TrackEntryPool() : null;
    }

    /// <summary>The current entry of <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>
    /// Plays the clip named <paramref name="name"/> on <paramref name="track"/> now, replacing what plays there
    /// (which ends) and dropping what was queued. An unknown name logs one warning per name and leaves the
    /// track as it is; the entry handed back then is a detached stand-in that never plays.
    /// </summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var clip = Resolve(track, name);
        return clip is null ? Detached() : SetAnimation(track, clip, loop);
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="track"/> now (see the name overload).</summary>
    public TrackEntry SetAnimation(int track, RigClip clip, bool loop)
    {
        if (!ValidTrack(track)) return Detached();
        var current = GetCurrent(track);
        var entry = Rent(track, clip, loop);
        entry.MixDuration = current is null ? 0f : DefaultMix;
        SetCurrent(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues the clip named <paramref name="name"/> after the last entry of <paramref name="track"/>. A delay of
    /// 0 or less starts it when the previous entry ends (its next loop end when it loops) minus the mix, plus
    /// the delay; a positive delay counts seconds of the previous entry. On an empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var clip = Resolve(track, name);
        return clip is null ? Detached() : AddAnimation(track, clip, loop, delay);
    }

    /// <summary>Queues <paramref name="clip"/> (see the name overload).</summary>
    public TrackEntry AddAnimation(int track, RigClip clip, bool loop, float delay) => Queue(track, clip, loop, delay, null);

    /// <summary>Fades <paramref name="track"/> out to the lower tracks over <paramref name="mixDuration"/> seconds, then clears it.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        if (!ValidTrack(track)) return Detached();
        var entry = Rent(track, RigClip.Empty, false);
        entry.MixDuration = Math.Max(0f, mixDuration);
        SetCurrent(track, entry);
        return entry;
    }

    /// <summary>Queues a fade-out of <paramref name="track"/> (delay as in <see cref="AddAnimation(int, string, bool, float)"/>).</summary>
    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay) =>
        Queue(track, RigClip.Empty, false, delay, Math.Max(0f, mixDuration));

    /// <summary>Fades every track out over <paramref name="mixDuration"/> seconds.</summary>
    public void SetEmptyAnimations(float mixDuration)
    {
        for (var t = 0; t < tracks.Count; t++)
            if (tracks[t] is not null) SetEmptyAnimation(t, mixDuration);
    }

    /// <summary>Stops <paramref name="track"/> at once (its entry ends; lower tracks show through).</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        tracks[track] = null;
        DropQueue(current);
        poses[track].ClearSnapshot();
        RaiseEnd(current);
    }

    /// <summary>Stops every track at once.</summary>
    public void ClearTracks()
    {
        for (var t = 0; t < tracks.Count; t++) ClearTrack(t);
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> × <see cref="TimeScale"/>, delivering callbacks.</summary>
    public void Update(float deltaSeconds)
    {
        pool?.Release();
        var dt = deltaSeconds * timeScale;
        // Nothing moves, starts or fires while the clock stands still.
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        for (var t = 0; t < tracks.Count; t++) UpdateTrack(t, dt);
    }

    /// <summary>Poses <paramref name="skeleton"/>: rest pose, then each track over the ones below it.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (!ReferenceEquals(skeleton.Data, Data)) throw new ArgumentException("skeleton is of another rig", nameof(skeleton));
        layers.Apply(tracks, poses, skeleton);
    }

    private RigClip? Resolve(int track, string name)
    {
        if (Clips.Find(name) is { } clip) return clip;
        if (Clips.WarnMissingOnce(name))
        {
            var keep = GetCurrent(track)?.AnimationName ?? "nothing";
            Log.Warning($"animation '{name}' is not in clip set '{Clips.Name}'; track {track} keeps {keep}");
        }
        return null;
    }

    private bool ValidTrack(int track)
    {
        if (track >= 0 && track < MaxTracks)
        {
            while (tracks.Count <= track)
            {
                tracks.Add(null);
                poses.Add(new TrackPose(Data.Bones.Count));
            }
            return true;
        }
        if (!warnedTrack)
        {
            warnedTrack = true;
            Log.Warning($"animation track {track} is outside 0..{MaxTracks - 1}; ignored");
        }
        return false;
    }

    private static TrackEntry Detached() => new(null, -1, RigClip.Empty, false);

    private TrackEntry Rent(int track, RigClip clip, bool loop) =>
        pool is not null ? pool.Rent(this, track, clip, loop) : new TrackEntry(this, track, clip, loop);

    private TrackEntry Queue(int track, RigClip clip, bool loop, float delay, float? mix)
    {
        if (!ValidTrack(track)) return Detached();
        var last = GetCurrent(track);
        if (last is null)
        {
            var first = Rent(track, clip, loop);
            first.MixDuration = mix ?? 0f;
            // A delayed first entry waits with a negative track time; it shows and fires from 0 on.
            if (delay > 0f) first.trackTime = -delay;
            SetCurrent(track, first);
            return first;
        }
        while (last.Next is not null) last = last.Next;
        var entry = Rent(track, clip, loop);
        entry.MixDuration = mix ?? DefaultMix;
        if (delay <= 0f)
        {
            var d = last.Animation.Duration;
            double end = d > 0f
                ? last.Loop ? d * (1d + Math.Floor(Math.Max(0d, last.trackTime) / d)) : Math.Max(d, last.trackTime)
                : Math.Max(0d, last.trackTime);
            delay = (float)(end - entry.MixDuration + delay);
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    private void SetCurrent(int track, TrackEntry entry)
    {
        var old = tracks[track];
        var pose = poses[track];
        if (old is not null)
        {
            pose.Evaluate(old, Data);
            pose.TakeSnapshot();
            DropQueue(old);
        }
        else pose.ClearSnapshot();
        entry.MixTime = 0f;
        tracks[track] = entry;
        if (old is not null) RaiseEnd(old);
        if (ReferenceEquals(tracks[track], entry)) RaiseStart(entry);
    }

    private void UpdateTrack(int track, float dt)
    {
        for (var guard = 0; guard < 64; guard++)
        {
            var cur = tracks[track];
            // After a switch the new entry still gets a zero-length step so its events at 0 fire this frame.
            if (cur is null || (dt <= 0f && cur.advanced)) return;
            var scale = cur.TimeScale;
            var target = cur.trackTime + (double)dt * scale;
            var next = cur.Next;
            var switching = next is not null && target >= next.Delay;
            if (scale <= 0f && !switching)
            {
                cur.MixTime += dt;
                Settle(track, cur);
                return;
            }
            var reach = switching ? Math.Max(next!.Delay, cur.trackTime) : target;
            var spent = !switching ? dt : scale > 0f ? (float)((reach - cur.trackTime) / scale) : 0f;
            if (!TrackClock.Advance(this, track, cur, reach)) return;
            cur.MixTime += spent;
            if (!switching)
            {
                Settle(track, cur);
                return;
            }
            SetCurrent(track, next!);
            dt = Math.Max(0f, dt - spent);
        }
    }

    /// <summary>Drops a finished fade, and clears a track whose empty entry has faded out with nothing queued.</summary>
    private void Settle(int track, TrackEntry cur)
    {
        if (cur.MixTime < cur.MixDuration) return;
        poses[track].ClearSnapshot();
        if (cur.IsEmptyAnimation && cur.Next is null && ReferenceEquals(tracks[track], cur))
        {
            tracks[track] = null;
            RaiseEnd(cur);
        }
    }

    internal bool Fire(int track, TrackEntry cur, RigEvent e)
    {
        cur.RaiseEvent(e);
        var handler = Event;
        if (handler is not null)
        {
            try { handler(cur, e); }
            catch (Exception ex) { Log.Error($"animation '{cur.AnimationName}' event '{e.Name}' listener threw: {ex.Message}", ex); }
        }
        return ReferenceEquals(tracks[track], cur);
    }

    internal bool Completed(int track, TrackEntry cur)
    {
        cur.RaiseComplete();
        Guard(Complete, cur, "complete");
        return ReferenceEquals(tracks[track], cur);
    }

    private void RaiseStart(TrackEntry e)
    {
        e.RaiseStart();
        Guard(Start, e, "start");
    }

    // Queued entries that never started are dropped without callbacks; a recycling state takes them back too.
    private void DropQueue(TrackEntry from)
    {
        if (pool is not null)
            for (var q = from.Next; q is not null; q = q.Next) pool.Ended(q);
        from.Next = null;
    }

    private void RaiseEnd(TrackEntry e)
    {
        e.RaiseEnd();
        Guard(End, e, "end");
        pool?.Ended(e);
    }

    private static void Guard(Action<TrackEntry>? handler, TrackEntry e, string what)
    {
        if (handler is null) return;
        try { handler(e); }
        catch (Exception ex) { Log.Error($"animation '{e.AnimationName}' {what} listener threw: {ex.Message}", ex); }
    }
}
