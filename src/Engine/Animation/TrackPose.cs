namespace HordeSquad.Engine.Animation;

/// <summary>
/// What one track contributes to the pose: per bone and channel a value and a weight over the lower tracks
/// (0 = lower tracks show, 1 = this track wins), plus sprite swaps. When an entry is replaced, the pose it
/// showed is frozen into a snapshot that the new entry fades in over, so changing clips never pops.
/// </summary>
internal sealed class TrackPose
{
    private const int C = RigPartTrack.ChannelCount;

    public readonly float[] Value;
    public readonly float[] Weight;
    public readonly string?[] Attach;
    private readonly float[] snapValue;
    private readonly float[] snapWeight;
    private readonly string?[] snapAttach;

    public TrackPose(int boneCount)
    {
        Value = new float[boneCount * C];
        Weight = new float[boneCount * C];
        Attach = new string?[boneCount];
        snapValue = new float[boneCount * C];
        snapWeight = new float[boneCount * C];
        snapAttach = new string?[boneCount];
    }

    public bool HasSnapshot { get; private set; }

    /// <summary>Freezes what the track shows now as the pose the next entry fades in over.</summary>
    public void TakeSnapshot()
    {
        Array.Copy(Value, snapValue, Value.Length);
        Array.Copy(Weight, snapWeight, Weight.Length);
        Array.Copy(Attach, snapAttach, Attach.Length);
        HasSnapshot = true;
    }

    public void ClearSnapshot() => HasSnapshot = false;

    /// <summary>Fills <see cref="Value"/>, <see cref="Weight"/> and <see cref="Attach"/> for <paramref name="entry"/> at its current time.</summary>
    public void Evaluate(TrackEntry? entry, RigSkeletonData data)
    {
        var m = entry is null || !HasSnapshot ? 1f : entry.MixRatio;
        if (HasSnapshot)
        {
            // What the new entry does not key fades from the frozen pose down to the lower tracks.
            var keep = 1f - m;
            for (var i = 0; i < Value.Length; i++)
            {
                Value[i] = snapValue[i];
                Weight[i] = snapWeight[i] * keep;
            }
            var snapWins = entry is not null && m < entry.AttachmentThreshold;
            for (var b = 0; b < Attach.Length; b++) Attach[b] = snapWins ? snapAttach[b] : null;
        }
        else
        {
            Array.Clear(Weight);
            Array.Clear(Attach);
        }
        if (entry is null || entry.trackTime < 0d) return;
        var clip = entry.Animation;
        if (clip.Tracks.Count == 0) return;

        var ma = m * Math.Clamp(entry.Alpha, 0f, 1f);
        var time = entry.AnimationTime;
        var map = clip.BoneMap(data);
        for (var k = 0; k < map.Length; k++)
        {
            var bone = map[k];
            if (bone < 0) continue;
            var track = clip.Tracks[k];
            for (var c = 0; c < C; c++)
            {
                var curve = track.Curve((RigChannel)c);
                if (curve is null) continue;
                var i = bone * C + c;
                var cv = curve.Evaluate(time);
                var sw = HasSnapshot ? snapWeight[i] : 0f;
                var sv = snapValue[i];
                // Frozen pose first, then this entry over it at weight m·alpha, folded into one value and weight.
                var w = 1f - (1f - sw) * (1f - ma);
                Value[i] = w > 1e-6f ? (sv * sw * (1f - ma) + cv * ma) / w : cv;
                Weight[i] = w;
            }
            if (track.Attachments.Count > 0 && Attach[bone] is null && ma > 0f)
                Attach[bone] = track.AttachmentAt(time);
        }
    }
}
