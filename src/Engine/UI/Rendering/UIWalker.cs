/*
 * Flattens the enabled canvases into one list of draw, particle and clip entries. A caller runs
 * Begin, then AddCanvas once per canvas in draw order, and reads Items, which the next Begin
 * empties. AddCanvas works out the starting matrix, alpha, raycast blocking and clip, then Visit
 * recurses depth first, emitting a node's own entries before its children's, so later entries lie
 * on top. Matrix, alpha and clip travel as value parameters, so a change made in one branch cannot
 * leak into its siblings.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// Walks canvases into a flat list in draw order, carrying each graphic's screen matrix, its canvas
/// groups' alpha and raycast blocking, and the clip of the masks above it. Drawing reads the list
/// forwards; raycasts read it backwards, so both agree on what is on top.
/// </summary>
internal sealed class UIWalker
{
    public readonly List<UIItem> Items = new();

    // Canvas world units to screen pixels, for UI particles simulated in world space.
    private Matrix3x2 canvasWorldToScreen;

    public void Begin() => Items.Clear();

    /// <summary>Adds one canvas (a root, or a nested canvas that sorts on its own).</summary>
    public void AddCanvas(Canvas canvas, int screenWidth, int screenHeight)
    {
        Matrix3x2 m;
        float alpha = 1f;
        var blocks = true;
        if (canvas.isRootCanvas)
        {
            if (!canvas.TryGetCanvasToScreen(null, out m)) return;
        }
        else
        {
            if (!UIMath.TryElementToScreen(canvas.transform, null, out m, out _)) return;
            // Starts at the parent because Visit applies the groups on the canvas's own object;
            // starting at the canvas would count them twice.
            InheritedGroups(canvas.transform.parent, ref alpha, ref blocks);
        }

        // Row-vector order: the left matrix acts first, taking world to canvas, then m takes
        // canvas to screen.
        canvasWorldToScreen = Matrix3x2.Invert(canvas.transform.localToWorld, out var worldToCanvas) ? worldToCanvas * m : m;
        var area = canvas.screenRect;
        // The half pixel absorbs rounding: in a 1080-wide window an area 1079.7 wide pushes no
        // clip, while one 1000 wide does.
        var letterboxed = canvas.isScreenSpace && canvas.isRootCanvas &&
                          (area.width < screenWidth - 0.5f || area.height < screenHeight - 0.5f);
        var clip = default(Rect);
        if (letterboxed)
        {
            clip = area;
            Items.Add(new UIItem { kind = UIItemKind.PushClip, clip = area, clipped = true, canvas = canvas });
        }
        Visit(canvas.transform, m, alpha, blocks, clip, letterboxed, canvas, true);
        if (letterboxed) Items.Add(new UIItem { kind = UIItemKind.PopClip, canvas = canvas });
    }

    private void Visit(Transform node, Matrix3x2 m, float alpha, bool blocks, Rect clip, bool clipped, Canvas canvas, bool isCanvasRoot)
    {
        var go = node.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        var comps = go.GetAllComponents();
        var pushMask = false;
        var hideOwn = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled && g.IsAlive:
                    // With 0.5 inherited and a group alpha of 0.5, the result is 0.25, or 0.5 when
                    // the group ignores its parents.
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                // The isCanvasRoot test lets a self-sorting canvas through when AddCanvas starts
                // on it; without it the canvas would return here and draw nothing.
                case Canvas nested when !isCanvasRoot && nested.enabled && nested.IsAlive && nested.overrideSorting:
                    return; // drawn in its own place in the canvas order
                case Mask mask when mask.enabled && mask.IsAlive:
                    pushMask = true;
                    hideOwn |= !mask.showMaskGraphic;
                    break;
                case RectMask2D rm when rm.enabled && rm.IsAlive:
                    pushMask = true;
                    break;
            }
        }
        // Needs a second loop because a group or mask may come after the graphic in the component
        // list, yet still sets its alpha and visibility.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Particles.ParticleRenderer pr && pr.enabled && pr.IsAlive && pr.System is { uiSpace: true } ps)
            {
                var local = ps.simulationSpace == Particles.ParticleSpace.Local;
                Items.Add(new UIItem
                {
                    kind = UIItemKind.Particles, particles = pr, canvas = canvas, toScreen = local ? m : canvasWorldToScreen,
                    alpha = alpha, clip = clip, clipped = clipped, visible = !hideOwn,
                });
                continue;
            }
            if (comps[i] is not Graphic g || !g.enabled || !g.IsAlive) continue;
            // A graphic hidden by its mask is still listed, since raycasts ignore the visible
            // flag. It precedes the node's own PushClip, so only children get that clip.
            Items.Add(new UIItem
            {
                kind = UIItemKind.Graphic, graphic = g, canvas = canvas, toScreen = m, alpha = alpha,
                clip = clip, clipped = clipped, blocksRaycasts = blocks, visible = !hideOwn,
            });
        }
        if (pushMask && node is RectTransform rt)
        {
            var bounds = UIMath.ScreenBounds(rt.rect, m);
            // Intersecting here makes each entry's clip complete by itself, so a raycast can test
            // one rectangle without replaying the pushes.
            clip = clipped ? Rect.Intersect(clip, bounds) : bounds;
            clipped = true;
            Items.Add(new UIItem { kind = UIItemKind.PushClip, clip = clip, clipped = true, canvas = canvas });
        }
        else pushMask = false;

        var kids = node.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            Visit(child, UIMath.LocalMatrix(child) * m, alpha, blocks, clip, clipped, canvas, false);
        }
        if (pushMask) Items.Add(new UIItem { kind = UIItemKind.PopClip, canvas = canvas });
    }

    /// <summary>Alpha and blocking of the canvas groups above a nested canvas.</summary>
    private static void InheritedGroups(Transform? from, ref float alpha, ref bool blocks)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var comps = t.gameObject.GetAllComponents();
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || !g.IsAlive) continue;
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
                // Stops only after this group's own values are applied; groups further up no
                // longer count.
                if (g.ignoreParentGroups) return;
            }
        }
    }
}
