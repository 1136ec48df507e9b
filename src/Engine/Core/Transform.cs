using System.Numerics;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Position (world units), rotation (degrees about z, counter-clockwise) and scale of an object,
/// and its place in the parent/child hierarchy. World values are derived through the parent chain.
/// </summary>
public class Transform : Component
{
    private Vector3 localPos;
    private float localAngle;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    internal readonly List<Transform> childList = new();
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    private float worldAngle;
    private bool worldDirty = true;

    /// <summary>The parent, or null for a scene root.</summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<Transform> children => childList;

    /// <summary>Number of children.</summary>
    public int childCount => childList.Count;

    /// <summary>The topmost ancestor (itself when a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    /// <summary>Position relative to the parent, world units.</summary>
    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Changed(); }
    }

    /// <summary>Rotation relative to the parent, degrees about z.</summary>
    public float LocalAngle2D
    {
        get => localAngle;
        set { localAngle = value; Changed(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; Changed(); }
    }

    /// <summary>Local rotation as Euler angles (only z is used).</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, localAngle);
        set => LocalAngle2D = value.Z;
    }

    /// <summary>Local rotation as a quaternion about z.</summary>
    public Quaternion localRotation
    {
        get => QuaternionFromAngle(localAngle);
        set => LocalAngle2D = AngleFromQuaternion(value);
    }

    /// <summary>World position, world units.</summary>
    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.M31, worldMatrix.M32, worldZ);
        }
        set
        {
            if (parentTransform is null) localPosition = value;
            else
            {
                var local = parentTransform.InverseTransformPoint(value);
                localPosition = local;
            }
        }
    }

    /// <summary>World rotation, degrees about z.</summary>
    public float Angle2D
    {
        get
        {
            Refresh();
            return worldAngle;
        }
        set => LocalAngle2D = parentTransform is null ? value : value - parentTransform.Angle2D;
    }

    /// <summary>World rotation as Euler angles (only z is used).</summary>
    public Vector3 eulerAngles
    {
        get => new(0, 0, Angle2D);
        set => Angle2D = value.Z;
    }

    /// <summary>World rotation as a quaternion about z.</summary>
    public Quaternion rotation
    {
        get => QuaternionFromAngle(Angle2D);
        set => Angle2D = AngleFromQuaternion(value);
    }

    /// <summary>Approximate world scale (product of the chain's scales).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    /// <summary>World x axis (unit length).</summary>
    public Vector3 right
    {
        get
        {
            var a = Angle2D * MathF.PI / 180f;
            return new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        }
        set => Angle2D = MathF.Atan2(value.Y, value.X) * 180f / MathF.PI;
    }

    /// <summary>World y axis (unit length).</summary>
    public Vector3 up
    {
        get
        {
            var a = Angle2D * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        }
        set => Angle2D = MathF.Atan2(value.Y, value.X) * 180f / MathF.PI - 90f;
    }

    /// <summary>The 2D local-to-world matrix (row vectors: world = local * M).</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>Local point to world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), worldMatrix);
        return new Vector3(p, local.Z + worldZ);
    }

    /// <summary>World point to local.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        if (!Matrix3x2.Invert(worldMatrix, out var inv)) return Vector3.Zero;
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - worldZ);
    }

    /// <summary>Local direction to world (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        var a = Angle2D * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(local.X * c - local.Y * s, local.X * s + local.Y * c, local.Z);
    }

    /// <summary>World direction to local (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world)
    {
        var a = -Angle2D * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(world.X * c - world.Y * s, world.X * s + world.Y * c, world.Z);
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Rotates by degrees about z.</summary>
    public void Rotate(float degrees) => LocalAngle2D += degrees;

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => childList[index];

    /// <summary>A descendant by name or "a/b/c" path, or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.childList)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Index among the parent's children (or among the scene roots).</summary>
    public int GetSiblingIndex() => parentTransform?.childList.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    /// <summary>Moves to another place among the siblings; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) { gameObject.scene.MoveRoot(gameObject, index); return; }
        var list = parentTransform.childList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnHierarchyOrderChanged();
    }

    /// <summary>Moves to the front of the siblings (drawn first, under the others).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves to the end of the siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the
    /// local values are kept. A parent that is this object or a descendant is refused.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent {name} under its own descendant {newParent.name}");
        Vector3 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = Angle2D;
            worldScale = lossyScale;
        }
        var go = gameObject;
        if (parentTransform is not null) parentTransform.childList.Remove(this);
        else go.scene.RemoveRoot(go);
        parentTransform = newParent;
        if (newParent is not null)
        {
            newParent.childList.Add(this);
            Scenes.Scene.AssignSceneRecursively(go, newParent.gameObject.scene);
        }
        else
        {
            go.scene.AddRoot(go);
        }
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            MarkDirty();
            Angle2D = worldRot;
            position = worldPos;
        }
        else
        {
            Changed();
        }
        OnHierarchyOrderChanged();
        Lifecycle.RefreshHierarchy(go);
    }

    /// <summary>Copies subclass layout (UI anchors, size) from the template when instantiated.</summary>
    protected internal virtual void CopyLayoutFrom(Transform source) { }

    /// <summary>Hook for subclasses that cache layout (UI rects).</summary>
    protected virtual void OnPoseChanged() { }

    /// <summary>Hook for subclasses that care about child order (UI draw order).</summary>
    protected virtual void OnHierarchyOrderChanged() { }

    /// <summary>Makes a quaternion for a rotation of <paramref name="degrees"/> about z.</summary>
    public static Quaternion QuaternionFromAngle(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>The z angle in degrees of a quaternion (about z).</summary>
    public static float AngleFromQuaternion(Quaternion q) =>
        2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    internal void TakeOver(Transform old)
    {
        localPos = old.localPos;
        localAngle = old.localAngle;
        localScl = old.localScl;
        parentTransform = old.parentTransform;
        if (parentTransform is not null) parentTransform.childList[parentTransform.childList.IndexOf(old)] = this;
        childList.AddRange(old.childList);
        foreach (var c in childList) c.parentTransform = this;
        old.childList.Clear();
        MarkDirty();
    }

    internal void DetachForDestroy()
    {
        if (parentTransform is not null) parentTransform.childList.Remove(this);
        parentTransform = null;
    }

    internal void SetLocalPoseSilently(Vector3 pos, float angle, Vector3 scale)
    {
        localPos = pos;
        localAngle = angle;
        localScl = scale;
        MarkDirty();
    }

    internal void AdoptChildSilently(Transform child)
    {
        child.parentTransform = this;
        childList.Add(child);
    }

    private void Changed()
    {
        MarkDirty();
        OnPoseChanged();
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in childList) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var rad = localAngle * MathF.PI / 180f;
        var local = Matrix3x2.CreateScale(localScl.X, localScl.Y) * Matrix3x2.CreateRotation(rad) *
                    Matrix3x2.CreateTranslation(localPos.X, localPos.Y);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldZ = localPos.Z;
            worldAngle = localAngle;
        }
        else
        {
            parentTransform.Refresh();
            worldMatrix = local * parentTransform.worldMatrix;
            worldZ = localPos.Z + parentTransform.worldZ;
            worldAngle = localAngle + parentTransform.worldAngle;
        }
        worldDirty = false;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
