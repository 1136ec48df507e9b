namespace HordeSquad.Engine.Animation;

/// <summary>
/// A named moment of a clip ("shoot" at the muzzle frame) with an optional payload. One instance per key of
/// the clip is handed to every listener, so firing never allocates.
/// </summary>
public sealed class RigEvent
{
    /// <summary>Makes an event key.</summary>
    public RigEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        Name = name;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    /// <summary>The event's name, compared ordinally by listeners.</summary>
    public string Name { get; }

    /// <summary>Seconds from the clip start.</summary>
    public float Time { get; internal set; }

    /// <summary>Whole-number payload, 0 when absent.</summary>
    public int Int { get; }

    /// <summary>Decimal payload, 0 when absent.</summary>
    public float Float { get; }

    /// <summary>Text payload, null when absent.</summary>
    public string? String { get; }

    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"{Name}@{Time:0.###}s");
}
