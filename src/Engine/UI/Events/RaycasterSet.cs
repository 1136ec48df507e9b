using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.UI.Events;

/// <summary>The enabled <see cref="Physics2DRaycaster"/>s of one engine run.</summary>
internal sealed class RaycasterSet : IEngineSystem
{
    private readonly List<Physics2DRaycaster> items = new();

    /// <summary>Takes no part in the frame: the event system reads it.</summary>
    public int Order => int.MaxValue;

    /// <summary>The set of <paramref name="runtime"/>.</summary>
    public static RaycasterSet For(Runtime runtime) => runtime.GetOrAddSystem<RaycasterSet>();

    public void Add(Physics2DRaycaster r)
    {
        if (!items.Contains(r)) items.Add(r);
    }

    public void Remove(Physics2DRaycaster r) => items.Remove(r);

    /// <summary>The object of the top collider under the point through the deepest camera that finds one, or null.</summary>
    public GameObject? Raycast(System.Numerics.Vector2 screenPoint)
    {
        if (items.Count == 0) return null;
        Physics2D.Physics2D.SyncTransforms();
        Physics2DRaycaster? bestCaster = null;
        GameObject? best = null;
        for (var i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (!r.IsAlive) continue;
            var depth = r.eventCamera?.depth ?? float.NegativeInfinity;
            if (bestCaster is not null && depth <= (bestCaster.eventCamera?.depth ?? float.NegativeInfinity)) continue;
            var hit = r.Raycast(screenPoint);
            if (hit is null) continue;
            best = hit;
            bestCaster = r;
        }
        return best;
    }
}
