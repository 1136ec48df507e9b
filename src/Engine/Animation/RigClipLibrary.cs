using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// A rig's clips by name. Authored in code or read from JSON (see <see cref="LoadJson"/>); shared by every
/// rig of a kind, so an unknown clip name is warned about once per set, not once per soldier.
/// </summary>
public sealed class RigClipLibrary
{
    private readonly Dictionary<string, RigClip> clips = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Makes an empty set named <paramref name="name"/> (for logs).</summary>
    public RigClipLibrary(string name) => Name = name ?? "";

    /// <summary>Name for logs.</summary>
    public string Name { get; }

    /// <summary>Clip names in the order they were added.</summary>
    public IReadOnlyList<string> Names => order;

    /// <summary>Number of clips.</summary>
    public int Count => clips.Count;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public RigClipLibrary Add(RigClip clip)
    {
        if (!clips.ContainsKey(clip.Name)) order.Add(clip.Name);
        clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Makes, adds and returns a clip for chained keying.</summary>
    public RigClip Create(string name, float duration)
    {
        var clip = new RigClip(name, duration);
        Add(clip);
        return clip;
    }

    /// <summary>The clip named <paramref name="name"/>, or null.</summary>
    public RigClip? Find(string? name) => name is not null && clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>True when a clip of that name exists.</summary>
    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>Adds every clip of <paramref name="other"/> (replacing same names).</summary>
    public RigClipLibrary AddAll(RigClipLibrary other)
    {
        foreach (var n in other.order) Add(other.clips[n]);
        return this;
    }

    /// <summary>True the first time <paramref name="name"/> is reported missing, so the caller logs it once.</summary>
    internal bool WarnMissingOnce(string? name) => warned.Add(name ?? "<null>");

    /// <summary>
    /// Reads clips from JSON text and adds them; returns how many were added. A clip, part, key or event that
    /// cannot be read is skipped with a warning naming <paramref name="source"/>; text that is no JSON at all
    /// adds nothing. The shape:
    /// <code>
    /// { "clips": [ { "name": "shoot", "length": 0.4,
    ///     "parts": { "arm_front": { "angle": [[0, 0], [0.05, 14, "stepped"], [0.4, 0]], "x": [...], "y": [...],
    ///                               "scaleX": [...], "scaleY": [...], "alpha": [...],
    ///                               "sprite": [[0, "head_attack"]] } },
    ///     "events": [ { "name": "shoot", "time": 0.05, "int": 0, "float": 0, "string": "" } ] } ] }
    /// </code>
    /// Keys are [time, value] or [time, value, "linear" | "stepped" | "smooth"] with times in seconds.
    /// </summary>
    public int LoadJson(string json, string source = "clips")
    {
        var added = RigClipJson.Read(json, source);
        foreach (var clip in added) Add(clip);
        if (added.Count == 0) Log.Warning($"rig clips from {source}: nothing usable");
        return added.Count;
    }

    /// <summary>Writes every clip as JSON in the shape <see cref="LoadJson"/> reads.</summary>
    public string ToJson() => RigClipJson.Write(order.Select(n => clips[n]));
}
