using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// The live pose of one rig: bones posed by the animation state, the facing (<see cref="ScaleX"/> -1 faces
/// left), a tint with alpha, and the aim: while the aim bone holds a position override, the aim parts turn
/// towards it, scaled by the aim bone's alpha (a clip such as "die" keys it to 0 to let the arm drop).
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly bool[] isAimPart;
    private Color color = Color.white;

    /// <summary>
    /// True while the bones hold new local values that no pose has worked out yet, because the animation update
    /// leaves posing to whoever needs it first: the draw of a rig on screen, or a read of a bone's world pose.
    /// </summary>
    internal bool posePending;

    /// <summary>Scratch of the off-screen test: per bone, how far its pivot and how large its scale can be.</summary>
    internal readonly float[] pivotReach, scaleReach;

    /// <summary>
    /// The off-screen test's memory of each bone's sprite: the attachment name it measured, and how far that
    /// sprite's corners reach from its pivot (negative when the skin has no such sprite), valid for one skin version.
    /// </summary>
    internal readonly string?[] measuredAttachment;

    /// <summary>See <see cref="measuredAttachment"/>.</summary>
    internal readonly float[] measuredCorner;

    /// <summary>The skin and its version the measured sprites belong to.</summary>
    internal RigPartSprites? measuredSkin;

    /// <summary>See <see cref="measuredSkin"/>.</summary>
    internal int measuredSkinVersion;

    /// <summary>Makes a skeleton in its rest pose.</summary>
    public Skeleton(RigSkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        isAimPart = new bool[bones.Length];
        pivotReach = new float[bones.Length];
        scaleReach = new float[bones.Length];
        measuredAttachment = new string?[bones.Length];
        measuredCorner = new float[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var p = data.ParentIndex(i);
            bones[i] = new Bone(data.Bones[i], i, p >= 0 ? bones[p] : null) { owner = this };
        }
        foreach (var part in data.AimParts)
        {
            var i = data.FindBoneIndex(part);
            if (i >= 0) isAimPart[i] = true;
        }
        var aim = data.FindBoneIndex(data.AimBone);
        AimBone = aim >= 0 ? bones[aim] : null;
        UpdateWorldTransform();
    }

    /// <summary>The rig's shape.</summary>
    public RigSkeletonData Data { get; }

    /// <summary>Bones, parents first.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The aim bone, or null when the rig has none.</summary>
    public Bone? AimBone { get; }

    /// <summary>Horizontal scale of the whole rig; -1 mirrors it to face left.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Vertical scale of the whole rig.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <summary>Tint of every part (straight alpha).</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Red tint, 0 to 1.</summary>
    public float R { get => color.r; set => color.r = value; }

    /// <summary>Green tint, 0 to 1.</summary>
    public float G { get => color.g; set => color.g = value; }

    /// <summary>Blue tint, 0 to 1.</summary>
    public float B { get => color.b; set => color.b = value; }

    /// <summary>Opacity of the whole rig, 0 (gone) to 1.</summary>
    public float A { get => color.a; set => color.a = value; }

    /// <summary>Sets the tint, alpha included.</summary>
    public void SetColor(Color value) => color = value;

    /// <summary>The bone named <paramref name="name"/>, or null.</summary>
    public Bone? FindBone(string name)
    {
        var i = Data.FindBoneIndex(name);
        return i >= 0 ? bones[i] : null;
    }

    /// <summary>Every bone back to its rest pose (position overrides stay).</summary>
    public void SetToSetupPose()
    {
        foreach (var b in bones) b.SetToBindPose();
    }

    /// <summary>Skeleton space (rig root, facing right) to the rig's local space, applying the facing.</summary>
    public Vector2 ToLocal(Vector2 skeletonPoint) => new(skeletonPoint.X * ScaleX, skeletonPoint.Y * ScaleY);

    /// <summary>Recomputes every bone's skeleton-space pose from the local poses and the aim.</summary>
    public void UpdateWorldTransform()
    {
        posePending = false;
        Pose();
        foreach (var b in bones) b.poseDirty = false;
        PoseCount++;
    }

    /// <summary>How many times the bones were posed since the skeleton was made (a probe for tests and profiling).</summary>
    internal int PoseCount { get; private set; }

    /// <summary>
    /// The animation update is about to write every bone's local values: a pose still owed for the old values can
    /// no longer be read by anyone, so it is dropped instead of worked out.
    /// </summary>
    internal void BeginAnimationWrite() => posePending = false;

    /// <summary>The bones were written: pose them when the draw or a read of a world pose first needs it.</summary>
    internal void DeferPose() => posePending = true;

    /// <summary>
    /// Poses only when the pose is owed or a bone's local values changed since the last pose: the draw calls
    /// this, so a rig already posed this frame is not posed twice. The result is the same either way.
    /// </summary>
    public void UpdateWorldTransformIfChanged()
    {
        if (posePending)
        {
            UpdateWorldTransform();
            return;
        }
        foreach (var b in bones)
            if (b.poseDirty)
            {
                UpdateWorldTransform();
                return;
            }
    }

    private void Pose()
    {
        foreach (var b in bones) b.aimDelta = 0f;
        ComputeWorld(0);
        var aim = AimBone;
        if (aim is null || !aim.hasPositionOverride) return;
        var mix = Math.Clamp(aim.Alpha, 0f, 1f);
        if (mix <= 0f) return;
        for (var i = 0; i < bones.Length; i++)
        {
            if (!isAimPart[i] || ReferenceEquals(bones[i], aim)) continue;
            TurnTowards(bones[i], aim.WorldPosition, mix);
            ComputeWorld(i);
        }
    }

    private void ComputeWorld(int from)
    {
        for (var i = from; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b.hasPositionOverride)
            {
                b.X = b.positionOverride.X;
                b.Y = b.positionOverride.Y;
            }
            var local = b.LocalMatrix();
            b.world = b.Parent is null ? local : local * b.Parent.world;
        }
    }

    private static void TurnTowards(Bone b, Vector2 target, float mix)
    {
        var parentWorld = b.Parent?.world ?? Matrix3x2.Identity;
        var pivot = Vector2.Transform(new Vector2(b.X, b.Y), parentWorld);
        var dir = target - pivot;
        if (dir.LengthSquared() < 1e-8f) return;
        var wanted = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        var parentAngle = MathF.Atan2(parentWorld.M12, parentWorld.M11) * 180f / MathF.PI;
        // Aiming replaces the rest angle but keeps what the clip adds on top (recoil, a swing); the turn is
        // kept apart from Rotation so posing twice in a frame never turns twice.
        b.aimDelta = WrapDegrees(wanted - parentAngle - b.Data.Angle) * mix;
    }

    private static float WrapDegrees(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
