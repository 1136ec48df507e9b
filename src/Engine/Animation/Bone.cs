using System.Numerics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// A bone of a live rig: its local pose this frame (set by the animation state, then by overrides) and its
/// pose in skeleton space (world units from the rig root, facing right, before the skeleton's flip).
/// </summary>
public sealed class Bone
{
    internal Matrix3x2 world = Matrix3x2.Identity;
    internal bool hasPositionOverride;
    internal Vector2 positionOverride;
    internal float aimDelta;

    /// <summary>The skeleton this bone belongs to; it owes the bone a pose while its update left posing for later.</summary>
    internal Skeleton? owner;

    /// <summary>True when a local value changed since the skeleton last posed, so the draw must pose again.</summary>
    internal bool poseDirty = true;
    private float alphaValue = 1f;
    private float scaleYValue = 1f;
    private float scaleXValue = 1f;
    private float rotationValue;
    private float yValue;
    private float xValue;

    internal Bone(RigBoneData data, int index, Bone? parent)
    {
        Data = data;
        Index = index;
        Parent = parent;
        SetToBindPose();
    }

    /// <summary>The bone's name, parent and bind pose from the skeleton data; animation never changes it.</summary>
    public RigBoneData Data { get; }

    /// <summary>Name of the part.</summary>
    public string Name => Data.Name;

    /// <summary>Position in the skeleton's bone list.</summary>
    public int Index { get; }

    /// <summary>Parent bone, or null for a root bone.</summary>
    public Bone? Parent { get; }

    /// <summary>Local x in the parent's frame this frame, world units.</summary>
    public float X { get => xValue; set { Changing(); xValue = value; poseDirty = true; } }

    /// <summary>Local y in the parent's frame this frame, world units.</summary>
    public float Y { get => yValue; set { Changing(); yValue = value; poseDirty = true; } }

    /// <summary>Local rotation this frame from the clips, degrees counter-clockwise (the aim turn comes on top).</summary>
    public float Rotation { get => rotationValue; set { Changing(); rotationValue = value; poseDirty = true; } }

    /// <summary>Local scale x this frame.</summary>
    public float ScaleX { get => scaleXValue; set { Changing(); scaleXValue = value; poseDirty = true; } }

    /// <summary>Local scale y this frame.</summary>
    public float ScaleY { get => scaleYValue; set { Changing(); scaleYValue = value; poseDirty = true; } }

    /// <summary>Opacity factor of this part this frame, 0 to 1.</summary>
    public float Alpha { get => alphaValue; set { Changing(); alphaValue = value; poseDirty = true; } }

    /// <summary>Sprite name looked up in the skin this frame; empty hides the part.</summary>
    public string Attachment { get; set; } = "";

    /// <summary>True while <see cref="SetLocalPosition"/> holds this bone in place.</summary>
    public bool HasPositionOverride => hasPositionOverride;

    /// <summary>Pose in skeleton space (row vectors: skeleton point = local point × matrix).</summary>
    public Matrix3x2 WorldMatrix => Posed();

    /// <summary>Pivot in skeleton space, world units.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var m = Posed();
            return new Vector2(m.M31, m.M32);
        }
    }

    /// <summary>Rotation in skeleton space, degrees counter-clockwise.</summary>
    public float WorldRotation
    {
        get
        {
            var m = Posed();
            return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// Holds the bone at <paramref name="local"/> (parent frame, world units) whatever the clips say, until
    /// <see cref="ClearLocalPosition"/>. The aim bone is moved this way.
    /// </summary>
    public void SetLocalPosition(Vector2 local)
    {
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y)) return;
        Changing();
        hasPositionOverride = true;
        positionOverride = local;
        X = local.X;
        Y = local.Y;
    }

    /// <summary>Lets the clips move the bone again.</summary>
    public void ClearLocalPosition()
    {
        Changing();
        hasPositionOverride = false;
        poseDirty = true;
    }

    /// <summary>Back to the rest pose (the position override stays).</summary>
    public void SetToBindPose()
    {
        X = Data.Position.X;
        Y = Data.Position.Y;
        Rotation = Data.Angle;
        ScaleX = Data.BindScale.X;
        ScaleY = Data.BindScale.Y;
        Alpha = 1f;
        Attachment = Data.Draws ? Data.Name : "";
    }

    // A read of the world pose while the skeleton owes one works it out first, so it gets what an eager pose gave.
    private Matrix3x2 Posed()
    {
        Changing();
        return world;
    }

    // The pose owed is the one of the values as they stand now: work it out before one of them changes.
    private void Changing()
    {
        if (owner is { posePending: true } s) s.UpdateWorldTransform();
    }

    /// <summary>The local pose as a matrix.</summary>
    internal Matrix3x2 LocalMatrix() =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation((Rotation + aimDelta) * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    /// <inheritdoc />
    public override string ToString() => Name;
}
