using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// Tells, without posing a rig, that none of its visible parts can reach into a view. The bound comes from the
/// bones' local values as they stand (the ones a pose would use), so it holds for whatever clip, mix or
/// override set them: a bone's pivot lies no farther from its parent's than its offset times the largest scale
/// of the chain above it, and a part's corners no farther from its pivot than the sprite's farthest corner
/// times the chain's scale. Rotations and the aim turn never lengthen anything.
/// </summary>
internal static class RigReach
{
    /// <summary>Screen pixels of slack around the view, for rounding in the corner maths.</summary>
    private const float MarginPixels = 2f;

    /// <summary>
    /// True when every visible part of <paramref name="skeleton"/>, placed by <paramref name="root"/> (the facing
    /// and the object's transform), lies outside <paramref name="view"/>. Unsure (a value not finite) is false.
    /// </summary>
    public static bool Outside(Skeleton skeleton, RigPartSprites skin, in Matrix3x2 root, in WorldView view)
    {
        var area = view.WorldBounds;
        float cx = root.M31, cy = root.M32;
        // The common case costs four comparisons: a rig standing in the view is drawn.
        if (area.Contains(new Vector2(cx, cy))) return false;
        var r = Reach(skeleton, skin) * Stretch(root) + MarginPixels / view.PixelsPerUnit;
        return cx + r < area.xMin || cx - r > area.xMax || cy + r < area.yMin || cy - r > area.yMax;
    }

    /// <summary>
    /// The farthest any visible part's corner can lie from the rig root, in skeleton space (world units before the
    /// facing and the transform); NaN or infinite when a local value is not finite.
    /// </summary>
    internal static float Reach(Skeleton skeleton, RigPartSprites skin)
    {
        var bones = skeleton.Bones;
        var pivotReach = skeleton.pivotReach;
        var scaleReach = skeleton.scaleReach;
        var names = skeleton.measuredAttachment;
        var corners = skeleton.measuredCorner;
        if (!ReferenceEquals(skeleton.measuredSkin, skin) || skeleton.measuredSkinVersion != skin.Version)
        {
            Array.Clear(names);
            skeleton.measuredSkin = skin;
            skeleton.measuredSkinVersion = skin.Version;
        }
        var far = 0f;
        for (var i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            var x = b.hasPositionOverride ? b.positionOverride.X : b.X;
            var y = b.hasPositionOverride ? b.positionOverride.Y : b.Y;
            var offset = MathF.Sqrt(x * x + y * y);
            var scale = MathF.Max(MathF.Abs(b.ScaleX), MathF.Abs(b.ScaleY));
            if (b.Parent is { } p)
            {
                offset = pivotReach[p.Index] + scaleReach[p.Index] * offset;
                scale *= scaleReach[p.Index];
            }
            pivotReach[i] = offset;
            scaleReach[i] = scale;
            // The draw's test of a visible part, with the sprite looked up only when the part's attachment changed.
            if (!b.Data.Draws || b.Attachment.Length == 0 || skeleton.A * b.Alpha <= 0f) continue;
            if (!ReferenceEquals(names[i], b.Attachment))
            {
                names[i] = b.Attachment;
                corners[i] = skin.Get(b.Attachment) is { } sprite ? CornerReach(sprite) : -1f;
            }
            if (corners[i] >= 0f) far = MathF.Max(far, offset + scale * corners[i]);
        }
        return far;
    }

    /// <summary>
    /// The most <paramref name="m"/>'s linear part lengthens any vector (its largest singular value), a hair over
    /// for rounding: 1 for a plain move or turn, the larger scale for a stretch.
    /// </summary>
    internal static float Stretch(in Matrix3x2 m)
    {
        var sum = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var root = MathF.Sqrt(MathF.Max(0f, sum * sum - 4f * det * det));
        return MathF.Sqrt((sum + root) * 0.5f) * 1.001f;
    }

    /// <summary>How far the sprite's farthest corner lies from its pivot, world units at scale 1.</summary>
    private static float CornerReach(Sprite s)
    {
        RigRenderer.Corners(s, Matrix3x2.Identity, out var tl, out var tr, out var br, out var bl);
        var top = MathF.Max(tl.LengthSquared(), tr.LengthSquared());
        var bottom = MathF.Max(br.LengthSquared(), bl.LengthSquared());
        return MathF.Sqrt(MathF.Max(top, bottom));
    }
}
