using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// One clip playing (or queued) on one track of an <see cref="AnimationState"/>, with its own speed, mix and
/// callbacks. Callbacks run synchronously inside the state's update, the entry's own first, then the state's.
/// </summary>
public sealed class TrackEntry
{
    internal double trackTime;
    internal bool advanced;

    /// <summary>True while the state's pool holds this entry (ended, waiting to be reused).</summary>
    internal bool pooled;

    internal TrackEntry(AnimationState? state, int trackIndex, RigClip clip, bool loop)
    {
        State = state;
        TrackIndex = trackIndex;
        Animation = clip;
        Loop = loop;
    }

    /// <summary>The state playing this entry; null for the stand-in handed back for an unknown clip name.</summary>
    public AnimationState? State { get; }

    /// <summary>True for the stand-in handed back for an unknown clip name: it never plays and never calls back.</summary>
    public bool IsDetached => State is null;

    /// <summary>Track number (0 body, 1 overlays); -1 when detached.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>The clip this entry plays.</summary>
    public RigClip Animation { get; private set; }

    /// <summary>The clip's name.</summary>
    public string AnimationName => Animation.Name;

    /// <summary>True for the empty clip that fades a track out.</summary>
    public bool IsEmptyAnimation => ReferenceEquals(Animation, RigClip.Empty);

    /// <summary>Plays again from the start at the end of each play-through.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry (1 normal, 0 frozen); negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    private float timeScale = 1f;

    /// <summary>Seconds over which this entry fades in over what the track showed before (0 = at once).</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the fade-in done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>For a queued entry: the previous entry's track time (seconds) at which this one takes over.</summary>
    public float Delay { get; set; }

    /// <summary>Weight of this entry over lower tracks, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Mix fraction from which this entry's sprite swaps replace those of what it fades in over (0: at once,
    /// 1: only once the fade is done).
    /// </summary>
    public float AttachmentThreshold { get; set; }

    /// <summary>Seconds this entry has played, counting every loop (negative while waiting for its delay).</summary>
    public float TrackTime
    {
        get => (float)trackTime;
        set => trackTime = float.IsFinite(value) ? value : 0d;
    }

    /// <summary>Where in the clip the entry is, seconds: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (trackTime <= 0d || d <= 0f) return 0f;
            if (!Loop) return (float)Math.Min(trackTime, d);
            var t = trackTime % d;
            // An exact multiple shows the last frame of the loop just finished, not the first of the next.
            return (float)(t == 0d ? d : t);
        }
    }

    /// <summary>True once the first play-through is over.</summary>
    public bool IsComplete => trackTime >= Animation.Duration;

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised when the entry becomes the current one on its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of every play-through (each loop of a looping entry).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once when the entry stops being current: replaced, cleared, or followed by its queued entry.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for every clip event the entry passes, on every loop.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    internal float MixRatio => MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    internal void RaiseStart() => Guard(Start, "start");

    internal void RaiseComplete() => Guard(Complete, "complete");

    internal void RaiseEnd() => Guard(End, "end");

    internal void RaiseEvent(RigEvent e)
    {
        var handler = Event;
        if (handler is null) return;
        try { handler(this, e); }
        catch (Exception ex) { Log.Error($"animation '{AnimationName}' event '{e.Name}' listener threw: {ex.Message}", ex); }
    }

    private void Guard(Action<TrackEntry>? handler, string what)
    {
        if (handler is null) return;
        try { handler(this); }
        catch (Exception ex) { Log.Error($"animation '{AnimationName}' {what} listener threw: {ex.Message}", ex); }
    }

    /// <inheritdoc />
    /// <summary>Back to a fresh entry for <paramref name="clip"/>, as the constructor makes one, keeping its state.</summary>
    internal void Reset(int trackIndex, RigClip clip, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = clip;
        Loop = loop;
        trackTime = 0d;
        advanced = false;
        pooled = false;
        timeScale = 1f;
        MixDuration = 0f;
        MixTime = 0f;
        Delay = 0f;
        Alpha = 1f;
        AttachmentThreshold = 0f;
        Next = null;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    /// <inheritdoc />
    public override string ToString() => $"{TrackIndex}:{AnimationName}";
}
