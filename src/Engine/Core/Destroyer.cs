/*
 * Takes objects out of play through DestroyNow, reached either from the queue that Flush empties
 * or directly for immediate destruction. DestroyNow picks the game object or the component path.
 * Both run OnDisable, then OnDestroy, and mark things dead last, so callbacks still see live
 * references.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Deferred destruction: Destroy queues, the end of the frame runs OnDisable then OnDestroy down the
/// hierarchy and marks everything dead, so references read as null from the next frame on.
/// </summary>
public sealed class Destroyer
{
    private readonly Runtime runtime;
    private readonly List<EngineObject> queue = new();
    private readonly List<EngineObject> batch = new();
    private readonly List<GameObject> subtree = new();

    internal Destroyer(Runtime runtime) => this.runtime = runtime;

    internal void Destroy(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            runtime.Delayed.Call(() => Destroy(obj, 0f), delaySeconds, false, owner: null);
            return;
        }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        queue.Add(obj);
    }

    /// <summary>Runs queued destructions; those queued by OnDestroy run in the same pass.</summary>
    internal void Flush()
    {
        while (queue.Count > 0)
        {
            // Callbacks may add to the queue, and changing a list during foreach throws, so each
            // round walks a copy.
            batch.Clear();
            batch.AddRange(queue);
            queue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        // A queued child may already have died with its parent.
        if (!obj.IsAlive) return;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Must precede the Component case, since a Transform is one; it survives, so its
            // pending mark is cleared.
            case Transform t:
                Log.Error($"cannot destroy the transform of {t.name}; destroy the game object instead");
                t.destroyPending = false;
                break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        subtree.Clear();
        Collect(go, subtree);
        // A callback may call DestroyImmediate, which refills the shared subtree list, so the
        // passes below use their own array.
        var all = subtree.ToArray();
        foreach (var g in all)
        {
            g.activeInHierarchyCached = false;
            foreach (var c in g.components.ToArray())
                if (c is Behaviour b) Retire(b);
        }
        // Starts once the whole subtree is disabled; a component that never woke gets no
        // OnDestroy.
        foreach (var g in all)
            foreach (var c in g.components.ToArray())
                if (c.awakeCalled) Lifecycle.Guard(c, static x => x.InvokeDestroy(), "OnDestroy");
        if (go.transform.parent is null) go.scene.RemoveRoot(go);
        go.transform.DetachForDestroy();
        foreach (var g in all)
        {
            foreach (var c in g.components)
            {
                if (c is Behaviour b) runtime.Behaviours.Unregister(b);
                c.MarkDestroyed();
            }
            g.MarkDestroyed();
        }
    }

    private void DestroyComponent(Component c)
    {
        var go = c.Owner;
        if (c is Behaviour b) Retire(b);
        if (c.awakeCalled) Lifecycle.Guard(c, static x => x.InvokeDestroy(), "OnDestroy");
        if (c is Behaviour reg) runtime.Behaviours.Unregister(reg);
        // Remove matches by EngineObject equality, under which dead objects equal each other, so
        // the component leaves the list before it is marked dead.
        if (go?.components.Remove(c) == true && c is Physics2D.ITriggerStay2D) go.stayListeners--;
        c.MarkDestroyed();
    }

    private void Retire(Behaviour b)
    {
        Lifecycle.Disable(b);
        runtime.Coroutines.StopAll(b);
        runtime.Delayed.CancelOwner(b);
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        // Parent first: A with children B (holding C) and D yields A, B, C, D.
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }
}
