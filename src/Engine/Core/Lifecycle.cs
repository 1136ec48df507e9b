using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Runs creation, enable and disable callbacks in the engine's order. A callback that throws is
/// logged and the rest of the hierarchy still gets its calls.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Awake once, then OnEnable when enabled and still active.</summary>
    public static void Wake(Component component)
    {
        if (component.awakeCalled || !component.IsAlive) return;
        component.awakeCalled = true;
        if (component is Behaviour b) Runtime.Current.Behaviours.Register(b);
        Guard(component, static c => c.InvokeAwake(), "Awake");
        if (component is Behaviour behaviour && behaviour.enabled && behaviour.IsAlive && behaviour.gameObject.activeInHierarchy)
            Enable(behaviour);
    }

    /// <summary>Runs OnEnable and queues Start when it has not run yet.</summary>
    public static void Enable(Behaviour b)
    {
        if (b.isEnabledState || !b.IsAlive) return;
        b.isEnabledState = true;
        Runtime.Current.Behaviours.Join(b);
        if (!b.startCalled && !b.startQueued)
        {
            b.startQueued = true;
            Runtime.Current.Behaviours.QueueStart(b);
        }
        if (b is IEngineHooks hooks) Guard(hooks, static h => h.OnEngineEnable(), "OnEnable");
        Guard(b, static x => x.InvokeOnEnable(), "OnEnable");
    }

    /// <summary>Runs OnDisable when the behaviour was enabled.</summary>
    public static void Disable(Behaviour b)
    {
        if (!b.isEnabledState) return;
        b.isEnabledState = false;
        Runtime.Current.Behaviours.Leave(b);
        if (b is IEngineHooks hooks) Guard(hooks, static h => h.OnEngineDisable(), "OnDisable");
        Guard(b, static x => x.InvokeOnDisable(), "OnDisable");
    }

    /// <summary>Recomputes active-in-hierarchy from <paramref name="go"/> down and runs the callbacks that change implies.</summary>
    public static void RefreshHierarchy(GameObject go)
    {
        if (!go.IsAlive) return;
        var parent = go.transform.parent;
        var active = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchyCached);
        if (active == go.activeInHierarchyCached)
        {
            // Same state here; children may still differ after a re-parent.
            RefreshChildren(go);
            return;
        }
        go.activeInHierarchyCached = active;
        if (active)
        {
            for (var i = 0; i < go.components.Count; i++)
            {
                if (!go.activeInHierarchyCached) return;
                var c = go.components[i];
                if (!c.awakeCalled) Wake(c);
                else if (c is Behaviour b && b.enabled) Enable(b);
            }
        }
        else
        {
            for (var i = 0; i < go.components.Count; i++)
            {
                if (go.components[i] is not Behaviour b) continue;
                Disable(b);
                Runtime.Current.Coroutines.StopAll(b);
            }
        }
        RefreshChildren(go);
    }

    // By index, not over a copy: pooled objects toggle every frame and must not allocate. A callback
    // that re-parents a child at worst refreshes one twice, which changes nothing the second time.
    private static void RefreshChildren(GameObject go)
    {
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) RefreshHierarchy(t.GetChild(i).gameObject);
    }

    /// <summary>Calls <paramref name="call"/>, logging instead of throwing.</summary>
    public static void Guard<T>(T target, Action<T> call, string what)
    {
        try { call(target); }
        catch (Exception e) { Log.Error($"{what} of {target} threw: {e.Message}", e); }
    }
}
