using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Shortcuts on transforms: one component of a position, scale or angle at a time. Angles are degrees; world means scene space, local means relative to the parent.</summary>
public static class TransformExtend
{
    /// <summary>World x.</summary>
    public static float GetPosX(this Transform t) => t.position.X;

    /// <summary>World y.</summary>
    public static float GetPosY(this Transform t) => t.position.Y;

    /// <summary>World z.</summary>
    public static float GetPosZ(this Transform t) => t.position.Z;

    /// <summary>Local x.</summary>
    public static float GetLocalPosX(this Transform t) => t.localPosition.X;

    /// <summary>Local y.</summary>
    public static float GetLocalPosY(this Transform t) => t.localPosition.Y;

    /// <summary>Local z.</summary>
    public static float GetLocalPosZ(this Transform t) => t.localPosition.Z;

    /// <summary>Sets the world position.</summary>
    public static void SetPosition(this Transform t, Vector3 pos) => t.position = pos;

    /// <summary>Sets the world position.</summary>
    public static void SetPosition(this Transform t, float x, float y, float z) => t.position = new Vector3(x, y, z);

    /// <summary>Sets world x, keeping y and z.</summary>
    public static void SetX(this Transform t, float x) { var p = t.position; p.X = x; t.position = p; }

    /// <summary>Sets world y, keeping x and z.</summary>
    public static void SetY(this Transform t, float y) { var p = t.position; p.Y = y; t.position = p; }

    /// <summary>Sets world z, keeping x and y.</summary>
    public static void SetZ(this Transform t, float z) { var p = t.position; p.Z = z; t.position = p; }

    /// <summary>Sets the local position.</summary>
    public static void SetLocalPosition(this Transform t, Vector3 pos) => t.localPosition = pos;

    /// <summary>Sets the local position.</summary>
    public static void SetLocalPosition(this Transform t, float x, float y, float z) => t.localPosition = new Vector3(x, y, z);

    /// <summary>Sets local x, keeping y and z.</summary>
    public static void SetLocalX(this Transform t, float x) { var p = t.localPosition; p.X = x; t.localPosition = p; }

    /// <summary>Sets local y, keeping x and z.</summary>
    public static void SetLocalY(this Transform t, float y) { var p = t.localPosition; p.Y = y; t.localPosition = p; }

    /// <summary>Sets local z, keeping x and y.</summary>
    public static void SetLocalZ(this Transform t, float z) { var p = t.localPosition; p.Z = z; t.localPosition = p; }

    /// <summary>Adds to local x.</summary>
    public static void AddLocalX(this Transform t, float x) => t.SetLocalX(t.localPosition.X + x);

    /// <summary>Adds to local y.</summary>
    public static void AddLocalY(this Transform t, float y) => t.SetLocalY(t.localPosition.Y + y);

    /// <summary>Adds to local z.</summary>
    public static void AddLocalZ(this Transform t, float z) => t.SetLocalZ(t.localPosition.Z + z);

    /// <summary>Local scale x.</summary>
    public static float GetScaleX(this Transform t) => t.localScale.X;

    /// <summary>Local scale y.</summary>
    public static float GetScaleY(this Transform t) => t.localScale.Y;

    /// <summary>Local scale z.</summary>
    public static float GetScaleZ(this Transform t) => t.localScale.Z;

    /// <summary>Sets a uniform local scale.</summary>
    public static void SetScale(this Transform t, float scale) => t.localScale = new Vector3(scale);

    /// <summary>Sets the local scale.</summary>
    public static void SetScale(this Transform t, Vector3 scale) => t.localScale = scale;

    /// <summary>Sets the local scale.</summary>
    public static void SetScale(this Transform t, float x, float y, float z) => t.localScale = new Vector3(x, y, z);

    /// <summary>Sets local scale x, keeping the others.</summary>
    public static void SetScaleX(this Transform t, float x) { var s = t.localScale; s.X = x; t.localScale = s; }

    /// <summary>Sets local scale y, keeping the others.</summary>
    public static void SetScaleY(this Transform t, float y) { var s = t.localScale; s.Y = y; t.localScale = s; }

    /// <summary>Sets local scale z, keeping the others.</summary>
    public static void SetScaleZ(this Transform t, float z) { var s = t.localScale; s.Z = z; t.localScale = s; }

    /// <summary>World angles.</summary>
    public static Vector3 GetRotation(this Transform t) => t.eulerAngles;

    /// <summary>Local angles, z above 180 read as z − 360.</summary>
    public static Vector3 GetLocalRotation(this Transform t)
    {
        var e = t.localEulerAngles;
        var z = Wrap360(e.Z);
        return new Vector3(e.X, e.Y, z > 180f ? z - 360f : z);
    }

    /// <summary>World z angle, 0 to 360.</summary>
    public static float GetRotation2D(this Transform t) => Wrap360(t.Angle2D);

    /// <summary>Local z angle, 0 to 360.</summary>
    public static float GetLocalRotation2D(this Transform t) => Wrap360(t.LocalAngle2D);

    /// <summary>Sets the world angles.</summary>
    public static void SetRotation(this Transform t, Vector3 rot) => t.eulerAngles = rot;

    /// <summary>Sets the local angles.</summary>
    public static void SetLocalRotation(this Transform t, Vector3 rot) => t.localEulerAngles = rot;

    /// <summary>Sets the world z angle.</summary>
    public static void SetRotation2D(this Transform t, float angle) => t.Angle2D = angle;

    /// <summary>Sets the local z angle.</summary>
    public static void SetLocalRotation2D(this Transform t, float angle) => t.LocalAngle2D = angle;

    /// <summary>Sets the layer of the object and every descendant.</summary>
    public static void SetLayer(this Transform trans, int layer) => trans.gameObject.SetLayerRecursively(layer);

    /// <summary>A new list of the direct children, in order.</summary>
    public static List<Transform> GetChilds(this Transform transform) => new(transform.children);

    /// <summary>Recycles every child into the object pool, last first (untracked children are destroyed).</summary>
    public static Transform ClearChild(this Transform transform)
    {
        for (var i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).gameObject.Recycle();
        return transform;
    }

    /// <summary>Same as <see cref="ClearChild"/>, through the pool's component form.</summary>
    public static Transform RecycleChild(this Transform transform)
    {
        for (var i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).Recycle();
        return transform;
    }

    private static float Wrap360(float a)
    {
        var r = a % 360f;
        return r < 0f ? r + 360f : r;
    }
}
