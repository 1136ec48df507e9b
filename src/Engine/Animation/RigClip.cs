namespace HordeSquad.Engine.Animation;

/// <summary>
/// One animation as data: a name, a length in seconds, keyed curves per part and named events. Built in
/// code with the chaining helpers or read from JSON by <see cref="RigClipLibrary"/>; never tied to one rig,
/// so a clip can play on every skeleton that has the parts it names (unknown parts are ignored).
/// </summary>
public sealed class RigClip
{
    private readonly List<RigPartTrack> tracks = new();
    private readonly List<RigEvent> events = new();
    private readonly Dictionary<RigSkeletonData, int[]> boneMaps = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes an empty clip; a negative or non-finite length counts as 0.</summary>
    public RigClip(string name, float duration)
    {
        Name = name ?? "";
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>The clip that animates nothing, used to fade a track out.</summary>
    public static RigClip Empty { get; } = new("<empty>", 0f);

    /// <summary>Look-up name ("run_leg").</summary>
    public string Name { get; }

    /// <summary>Length of one play-through, seconds.</summary>
    public float Duration { get; }

    /// <summary>Per-part tracks in the order they were first keyed.</summary>
    public IReadOnlyList<RigPartTrack> Tracks => tracks;

    /// <summary>Events, earliest first.</summary>
    public IReadOnlyList<RigEvent> Events => events;

    /// <summary>The track of <paramref name="part"/>, or null when the clip does not touch it.</summary>
    public RigPartTrack? FindTrack(string part)
    {
        foreach (var t in tracks)
            if (string.Equals(t.Part, part, StringComparison.Ordinal)) return t;
        return null;
    }

    /// <summary>The track of <paramref name="part"/>, made when missing.</summary>
    public RigPartTrack GetOrAddTrack(string part)
    {
        if (FindTrack(part) is { } t) return t;
        t = new RigPartTrack(part);
        tracks.Add(t);
        boneMaps.Clear();
        return t;
    }

    /// <summary>Keys one channel of a part at the given times (seconds) and values.</summary>
    public RigClip Curve(string part, RigChannel channel, RigCurveKind kind, params ReadOnlySpan<(float time, float value)> keys)
    {
        var curve = GetOrAddTrack(part).GetOrAddCurve(channel);
        foreach (var (time, value) in keys) curve.Add(time, value, kind);
        return this;
    }

    /// <summary>Keys a part's angle (degrees added to the bind angle), eased between keys.</summary>
    public RigClip Angle(string part, params ReadOnlySpan<(float time, float degrees)> keys) =>
        Curve(part, RigChannel.Angle, RigCurveKind.Smooth, keys);

    /// <summary>Keys a part's offset from its bind position (world units), eased between keys.</summary>
    public RigClip Move(string part, params ReadOnlySpan<(float time, float x, float y)> keys)
    {
        var track = GetOrAddTrack(part);
        var cx = track.GetOrAddCurve(RigChannel.X);
        var cy = track.GetOrAddCurve(RigChannel.Y);
        foreach (var (time, x, y) in keys)
        {
            cx.Add(time, x, RigCurveKind.Smooth);
            cy.Add(time, y, RigCurveKind.Smooth);
        }
        return this;
    }

    /// <summary>Keys a part's scale factors, eased between keys.</summary>
    public RigClip Scale(string part, params ReadOnlySpan<(float time, float x, float y)> keys)
    {
        var track = GetOrAddTrack(part);
        var cx = track.GetOrAddCurve(RigChannel.ScaleX);
        var cy = track.GetOrAddCurve(RigChannel.ScaleY);
        foreach (var (time, x, y) in keys)
        {
            cx.Add(time, x, RigCurveKind.Smooth);
            cy.Add(time, y, RigCurveKind.Smooth);
        }
        return this;
    }

    /// <summary>Keys a part's opacity factor (0 to 1), straight between keys.</summary>
    public RigClip Alpha(string part, params ReadOnlySpan<(float time, float alpha)> keys) =>
        Curve(part, RigChannel.Alpha, RigCurveKind.Linear, keys);

    /// <summary>Swaps a part's sprite at <paramref name="time"/> seconds; an empty name hides the part.</summary>
    public RigClip Attach(string part, float time, string sprite)
    {
        GetOrAddTrack(part).AddAttachment(Math.Clamp(time, 0f, Duration), sprite);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds (clamped into the clip).</summary>
    public RigClip Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (string.IsNullOrEmpty(name) || !float.IsFinite(time)) return this;
        var e = new RigEvent(name, Math.Clamp(time, 0f, Duration), intValue, floatValue, stringValue);
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    /// <summary>For each track, the index of its bone in <paramref name="data"/> (-1 for parts the rig lacks); cached per rig.</summary>
    internal int[] BoneMap(RigSkeletonData data)
    {
        if (boneMaps.TryGetValue(data, out var map) && map.Length == tracks.Count) return map;
        map = new int[tracks.Count];
        for (var i = 0; i < map.Length; i++) map[i] = data.FindBoneIndex(tracks[i].Part);
        boneMaps[data] = map;
        return map;
    }

    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"{Name} ({Duration:0.###}s)");
}
