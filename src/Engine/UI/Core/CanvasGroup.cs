using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.UI.Core;

/// <summary>
/// One alpha and one input switch for a whole subtree: the alpha multiplies every graphic below,
/// <see cref="interactable"/> turns off the controls below, <see cref="blocksRaycasts"/> false lets the
/// pointer pass through. With <see cref="ignoreParentGroups"/> the groups above stop counting here.
/// </summary>
public sealed class CanvasGroup : Behaviour, HordeSquad.Engine.Tweening.IAlphaTarget
{
    private float alphaValue = 1f;

    /// <summary>Opacity of the subtree, 0 to 1 (clamped; a non-number reads as 1).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False turns off buttons, toggles, sliders and scroll views below.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets raycasts pass through the subtree's graphics.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>True when the groups at and above <paramref name="t"/> leave its controls usable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var comps = x.gameObject.GetAllComponents();
            var stop = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || !g.IsAlive) continue;
                if (!g.interactable) return false;
                stop |= g.ignoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
