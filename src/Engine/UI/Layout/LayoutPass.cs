using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>
/// Brings one UI tree's layout up to date: size and aspect fitters bottom-up (a parent's preferred size comes from
/// its children), then layout groups top-down (a group sizes its children before they arrange theirs).
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root, bool force)
    {
        Fit(root);
        Arrange(root, force);
    }

    private static void Fit(Transform node)
    {
        var go = node.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        var kids = node.children;
        for (var i = 0; i < kids.Count; i++) Fit(kids[i]);
        var comps = go.GetAllComponents();
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ContentSizeFitter f && f.enabled && f.IsAlive) f.SetLayoutNow();
            else if (comps[i] is AspectRatioFitter a && a.enabled && a.IsAlive) a.SetLayoutNow();
        }
    }

    private static void Arrange(Transform node, bool force)
    {
        var go = node.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        var comps = go.GetAllComponents();
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.enabled && g.IsAlive) g.Arrange(force);
        var kids = node.children;
        for (var i = 0; i < kids.Count; i++) Arrange(kids[i], force);
    }
}
