using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Layout on demand, for code that reads sizes right after changing content.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs fitters and layout groups of this subtree now, even when nothing seems to have changed.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (root is null || !root.IsAlive) return;
        LayoutPass.Run(root, true);
    }

    /// <summary>Makes the groups at and above <paramref name="rect"/> arrange again in the next layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        for (Transform? t = rect; t is not null; t = t.parent)
        {
            var comps = t.gameObject.GetAllComponents();
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is LayoutGroup g) g.SetDirty();
        }
    }
}
