namespace HordeSquad.Engine.Animation;

/// <summary>Everything one clip does to one part: a curve per channel it keys and its sprite swaps.</summary>
public sealed class RigPartTrack
{
    internal const int ChannelCount = 6;

    private readonly RigCurve?[] curves = new RigCurve?[ChannelCount];
    private readonly List<RigAttachmentKey> attachments = new();

    /// <summary>Makes an empty track for the part named <paramref name="part"/>.</summary>
    public RigPartTrack(string part) => Part = part;

    /// <summary>The part (bone) name this track moves.</summary>
    public string Part { get; }

    /// <summary>Sprite swaps, earliest first.</summary>
    public IReadOnlyList<RigAttachmentKey> Attachments => attachments;

    /// <summary>True when some channel or sprite swap is keyed.</summary>
    public bool IsEmpty
    {
        get
        {
            foreach (var c in curves)
                if (c is { Keys.Count: > 0 }) return false;
            return attachments.Count == 0;
        }
    }

    /// <summary>The curve of <paramref name="channel"/>, or null when the clip does not key it.</summary>
    public RigCurve? Curve(RigChannel channel) => curves[(int)channel] is { Keys.Count: > 0 } c ? c : null;

    /// <summary>The curve of <paramref name="channel"/>, made when missing.</summary>
    public RigCurve GetOrAddCurve(RigChannel channel) => curves[(int)channel] ??= new RigCurve();

    /// <summary>Adds a sprite swap at <paramref name="time"/> seconds (an empty name hides the part).</summary>
    public void AddAttachment(float time, string sprite)
    {
        if (!float.IsFinite(time)) return;
        var i = attachments.Count;
        while (i > 0 && attachments[i - 1].Time > time) i--;
        attachments.Insert(i, new RigAttachmentKey(time, sprite ?? ""));
    }

    /// <summary>The sprite name shown at <paramref name="time"/>, or null before the first swap.</summary>
    public string? AttachmentAt(float time)
    {
        string? current = null;
        foreach (var a in attachments)
        {
            if (a.Time > time) break;
            current = a.Sprite;
        }
        return current;
    }
}
