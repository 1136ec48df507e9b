using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on the same object: one quad per visible part, in the rig's draw
/// order, each sprite's pivot on its joint, mirrored by the skeleton's facing and tinted by its colour and the
/// part's alpha. Added by the rig component itself.
/// </summary>
public sealed class RigRenderer : Renderer
{
    private SkeletonAnimation? rig;

    /// <summary>The world rectangle the visible parts cover now (a zero-size rectangle at the object when none).</summary>
    public Rect bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var any = false;
            ForEachPart((_, _, tl, tr, br, bl, _) =>
            {
                any = true;
                min = Vector2.Min(min, Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl)));
                max = Vector2.Max(max, Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl)));
            });
            var p = transform.position;
            return any ? Rect.MinMax(min.X, min.Y, max.X, max.Y) : new Rect(p.X, p.Y, 0, 0);
        }
    }

    /// <inheritdoc />
    public override void Draw(IDrawSink sink, in WorldView view)
    {
        var skeleton = Rig?.Skeleton;
        var skin = Rig?.Skin;
        if (skeleton is null || skin is null || skeleton.A <= 0f) return;
        var root = Matrix3x2.CreateScale(skeleton.ScaleX, skeleton.ScaleY) * transform.localToWorld;
        // A rig wholly outside the view is neither posed nor drawn: it would not have put a pixel on screen.
        if (RigReach.Outside(skeleton, skin, root, view)) return;
        skeleton.UpdateWorldTransformIfChanged();
        var baseColor = skeleton.Color;
        var order = skeleton.Data.DrawOrder;
        for (var k = 0; k < order.Count; k++)
        {
            var bone = skeleton.Bones[order[k]];
            if (!Visible(bone, skin, skeleton, out var sprite, out var alpha)) continue;
            Corners(sprite, bone.WorldMatrix * root, out var tl, out var tr, out var br, out var bl);
            sink.DrawQuad(sprite.texture, sprite.rect, view.ToScreen(tl), view.ToScreen(tr), view.ToScreen(br),
                view.ToScreen(bl), baseColor.WithAlpha(alpha));
        }
    }

    private SkeletonAnimation? Rig => rig is not null && rig.IsAlive ? rig : rig = GetComponent<SkeletonAnimation>();

    private delegate void PartVisitor(Bone bone, Sprite sprite, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float alpha);

    private void ForEachPart(PartVisitor visit)
    {
        var skeleton = Rig?.Skeleton;
        var skin = Rig?.Skin;
        if (skeleton is null || skin is null || skeleton.A <= 0f) return;
        skeleton.UpdateWorldTransformIfChanged();
        var root = Matrix3x2.CreateScale(skeleton.ScaleX, skeleton.ScaleY) * transform.localToWorld;
        var order = skeleton.Data.DrawOrder;
        for (var k = 0; k < order.Count; k++)
        {
            var bone = skeleton.Bones[order[k]];
            if (!Visible(bone, skin, skeleton, out var sprite, out var alpha)) continue;
            Corners(sprite, bone.WorldMatrix * root, out var tl, out var tr, out var br, out var bl);
            visit(bone, sprite, tl, tr, br, bl, alpha);
        }
    }

    private static bool Visible(Bone bone, RigPartSprites skin, Skeleton skeleton, out Sprite sprite, out float alpha)
    {
        sprite = null!;
        alpha = skeleton.A * bone.Alpha;
        if (!bone.Data.Draws || bone.Attachment.Length == 0 || alpha <= 0f) return false;
        if (skin.Get(bone.Attachment) is not { } s) return false;
        sprite = s;
        return true;
    }

    internal static void Corners(Sprite s, Matrix3x2 m, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl)
    {
        var size = s.WorldSize;
        float x0 = -s.pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -s.pivot.Y * size.Y, y1 = y0 + size.Y;
        tl = Vector2.Transform(new Vector2(x0, y1), m);
        tr = Vector2.Transform(new Vector2(x1, y1), m);
        br = Vector2.Transform(new Vector2(x1, y0), m);
        bl = Vector2.Transform(new Vector2(x0, y0), m);
    }
}
