using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Keeping the per-layer grids current: each registered collider holds a grid handle, and a sync
/// re-reads every pose and places each collider in its layer's grid, where only those that changed
/// cells (or layer, or left the simulation) do any grid work.
/// </summary>
internal sealed partial class Physics2DSystem
{
    // Grid handles: each registered collider holds one; a handle leads to its collider and to its
    // place in this sync's item list.
    private Collider2D?[] proxies = new Collider2D?[64];
    private int[] proxyItem = new int[64];
    private int[] freeProxies = new int[64];
    private int freeProxyCount;
    private int proxyTop;
    private float gridCellSize = float.NaN;

    /// <summary>Re-reads every collider's pose and moves those that changed cells in the grids.</summary>
    internal void Sync()
    {
        syncSerial++;
        foreach (var c in joined) c.inJoined = false;
        joined.Clear();
        if (!gridCellSize.Equals(CellSize))
        {
            // A new cell size: every grid starts over, and every collider is placed afresh below.
            gridCellSize = CellSize;
            foreach (var grid in layerGrids) grid?.Reset(gridCellSize);
            foreach (var c in colliders) c.gridLayer = -1;
        }
        itemCount = 0;
        Array.Clear(layerCount);
        Array.Clear(layerTriggers);
        foreach (var c in colliders)
        {
            var body = c.attachedRigidbody;
            if (body is not null && !body.simulated)
            {
                TakeOutOfGrid(c);
                continue;
            }
            c.RefreshShape();
            if (!c.box.IsFinite)
            {
                TakeOutOfGrid(c);
                continue;
            }
            if (itemCount == items.Length) GrowItems(itemCount + 1);
            items[itemCount] = c;
            proxyItem[c.proxy] = itemCount;
            c.syncedSerial = syncSerial;
            var layer = c.gameObject.layer;
            if (!Layers.IsValid(layer)) layer = 0;
            if (c.gridLayer != layer)
            {
                TakeOutOfGrid(c);
                if (layerGrids[layer] is null)
                {
                    layerGrids[layer] = new SpatialGrid();
                    layerGrids[layer]!.Reset(gridCellSize);
                }
                c.gridLayer = layer;
            }
            layerGrids[layer]!.Place(c.proxy, c.box);
            itemLayer[itemCount] = layer;
            itemFlags[itemCount] = c.isTrigger ? TriggerFlag : 0;
            itemBody[itemCount] = body;
            layerCount[layer]++;
            if (c.isTrigger) layerTriggers[layer]++;
            itemCount++;
        }
        presentLayers = 0;
        for (var layer = 0; layer < 32; layer++)
            if (layerCount[layer] != 0) presentLayers |= 1 << layer;
        // Clear stale tail references so removed colliders can be collected.
        if (itemCount < items.Length && items[itemCount] is not null) Array.Clear(items, itemCount, items.Length - itemCount);
        var t = Runtime.HasCurrent ? Runtime.Current.Time : null;
        syncedFrame = t?.frameCount ?? -1;
        syncedFixedTime = t?.fixedTime ?? float.NaN;
        syncedInFixed = t?.InFixedStep ?? false;
        shapesDirty = false;
    }

    private int NewProxy(Collider2D c)
    {
        var p = freeProxyCount > 0 ? freeProxies[--freeProxyCount] : proxyTop++;
        if (p >= proxies.Length)
        {
            Array.Resize(ref proxies, proxies.Length * 2);
            Array.Resize(ref proxyItem, proxies.Length);
            Array.Resize(ref freeProxies, proxies.Length);
        }
        proxies[p] = c;
        return p;
    }

    private void TakeOutOfGrid(Collider2D c)
    {
        if (c.gridLayer < 0) return;
        layerGrids[c.gridLayer]!.Remove(c.proxy);
        c.gridLayer = -1;
    }
}
