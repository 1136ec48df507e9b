using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Core.Events;

/// <summary>
/// A record of every post on the bus while it is attached (<see cref="EventDispatcher.Tap"/>): frame,
/// identifier and a payload digest that is the same from run to run, so two runs of the same seed and
/// input can be compared post for post. Main thread only, like the bus.
/// </summary>
public sealed class EventLog
{
    private readonly List<EventLogEntry> entries = new();

    /// <summary>The posts seen, in the order they were made (a post made inside a listener follows the one that caused it).</summary>
    public IReadOnlyList<EventLogEntry> Entries => entries;

    /// <summary>Notes one post in the current frame.</summary>
    public void Record(int eventID, object? param) => entries.Add(new EventLogEntry(Time.frameCount, eventID, Digest(param)));

    /// <summary>Forgets every entry.</summary>
    public void Clear() => entries.Clear();

    /// <summary>The index of the first entry where the two logs differ (one being shorter counts); -1 when they are equal.</summary>
    public int FirstDifference(EventLog other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Engine.Core.ListDifference.First(entries, other.entries);
    }

    /// <summary>Writes one entry a line.</summary>
    public void Write(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var e in entries) writer.WriteLine(e.ToString());
    }

    /// <summary>
    /// A 64-bit FNV-1a digest of the payload's type and value: 0 for none; numbers, vectors and enums
    /// by their invariant text; engine objects by type and name (never by reference, which differs per run).
    /// </summary>
    public static ulong Digest(object? param)
    {
        if (param is null) return 0;
        var hash = Fnv(14695981039346656037UL, param.GetType().FullName ?? string.Empty);
        return Fnv(hash, Describe(param));
    }

    private static string Describe(object param) => param switch
    {
        string s => s,
        Enum e => e.ToString(),
        Vector2 v => string.Create(CultureInfo.InvariantCulture, $"{v.X:R},{v.Y:R}"),
        Vector3 v => string.Create(CultureInfo.InvariantCulture, $"{v.X:R},{v.Y:R},{v.Z:R}"),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        Engine.Core.EngineObject o => o.name,
        _ => Convert.ToString(param, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    private static ulong Fnv(ulong hash, string text)
    {
        foreach (var c in text)
        {
            hash = (hash ^ (byte)c) * 1099511628211UL;
            hash = (hash ^ (byte)(c >> 8)) * 1099511628211UL;
        }
        // A separator, so ("ab","c") and ("a","bc") differ.
        return (hash ^ 0xff) * 1099511628211UL;
    }
}
