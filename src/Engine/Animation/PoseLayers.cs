/*
 * Folds the tracks' poses, in list order, into two scratch arrays, then combines the result with
 * each bone's bind data. The arrays are reused between calls, so Apply resets them before
 * blending. Bones are matched by index alone, so the skeleton must list its bones in the order of
 * the data given to the constructor.
 */
namespace HordeSquad.Engine.Animation;

/// <summary>Stacks the tracks' poses over the rest pose and writes the result into a skeleton's bones.</summary>
internal sealed class PoseLayers
{
    private const int C = RigPartTrack.ChannelCount;

    private readonly RigSkeletonData data;
    private readonly float[] final;
    private readonly string?[] finalAttach;

    public PoseLayers(RigSkeletonData data)
    {
        this.data = data;
        final = new float[data.Bones.Count * C];
        finalAttach = new string?[data.Bones.Count];
    }

    public void Apply(List<TrackEntry?> tracks, List<TrackPose> poses, Skeleton skeleton)
    {
        // Offsets and the angle start at 0 (added to the bind pose), scales and alpha at 1 (multiplied).
        for (var b = 0; b < finalAttach.Length; b++)
        {
            // Slots within a bone's block follow the numeric values of RigChannel.
            var o = b * C;
            final[o] = final[o + 1] = final[o + 2] = 0f;
            final[o + 3] = final[o + 4] = final[o + 5] = 1f;
            finalAttach[b] = null;
        }
        for (var t = 0; t < tracks.Count; t++)
        {
            var pose = poses[t];
            // An empty track still counts while its pose holds a snapshot.
            if (tracks[t] is null && !pose.HasSnapshot) continue;
            pose.Evaluate(tracks[t], data);
            for (var i = 0; i < final.Length; i++)
            {
                var w = pose.Weight[i];
                // Moves the running value towards this track by its weight: 0 blended with 10 at
                // 0.5 gives 5, then with 20 at 0.25 gives 8.75.
                if (w > 0f) final[i] += (pose.Value[i] - final[i]) * w;
            }
            for (var b = 0; b < finalAttach.Length; b++)
                if (pose.Attach[b] is { } a) finalAttach[b] = a;
        }
        var bones = skeleton.Bones;
        for (var b = 0; b < bones.Count; b++)
        {
            var bone = bones[b];
            var d = bone.Data;
            var o = b * C;
            bone.X = d.Position.X + final[o];
            bone.Y = d.Position.Y + final[o + 1];
            bone.Rotation = d.Angle + final[o + 2];
            bone.ScaleX = d.BindScale.X * final[o + 3];
            bone.ScaleY = d.BindScale.Y * final[o + 4];
            bone.Alpha = Math.Clamp(final[o + 5], 0f, 1f);
            bone.Attachment = finalAttach[b] ?? (d.Draws ? d.Name : "");
        }
    }
}
