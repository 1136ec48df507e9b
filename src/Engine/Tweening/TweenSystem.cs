using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame, after coroutines and delayed calls and before LateUpdate. Each
/// tween follows the scaled or the unscaled clock as it asked. Tween bodies are pooled per kind, so
/// a game that keeps starting the same few kinds stops allocating once warm. Added to the engine on
/// first use through <see cref="Tweens"/>.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<TweenCore?> active = new();
    private readonly Dictionary<Type, Stack<TweenCore>> pools = new();
    private bool dirty;

    /// <summary>The tween system of the running engine, added on first use.</summary>
    public static TweenSystem Current => Runtime.Current.GetOrAddSystem<TweenSystem>();

    /// <summary>Random source of shakes and scrambled texts; null uses <see cref="GameRandom"/>.</summary>
    public IRandom? Random { get; set; }

    /// <summary>Top-level tweens alive now (sequence children are counted in their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active)
                if (t is { alive: true, parent: null }) n++;
            return n;
        }
    }

    /// <summary>Bodies waiting in the pools, all kinds together.</summary>
    public int PooledCount
    {
        get
        {
            var n = 0;
            foreach (var stack in pools.Values) n += stack.Count;
            return n;
        }
    }

    internal IRandom RandomSource => Random ?? GameRandom.Current;

    /// <inheritdoc />
    int IEngineSystem.Order => 0;

    /// <inheritdoc />
    void IEngineSystem.Update()
    {
        var time = Runtime.Current.Time;
        var frame = time.frameCount;
        var scaled = time.deltaTime;
        var unscaled = time.unscaledDeltaTime;
        // Tweens started during this pass (from callbacks) wait for the next frame like any new tween.
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t is null || !t.alive || t.parent is not null || t.paused || t.createdFrame >= frame) continue;
            try { t.Advance(t.unscaled ? unscaled : scaled); }
            catch (Exception e)
            {
                Log.Error($"tween on {Describe(t)} threw and was stopped: {e.Message}", e);
                t.Die(false);
            }
        }
        if (dirty) Compact();
    }

    /// <summary>Takes a body of kind T from the pool (or makes one) and starts tracking it.</summary>
    internal T Rent<T>() where T : TweenCore, new()
    {
        T core;
        if (pools.TryGetValue(typeof(T), out var stack) && stack.Count > 0) core = (T)stack.Pop();
        else core = new T();
        core.system = this;
        core.alive = true;
        core.createdFrame = Runtime.Current.Time.frameCount;
        core.slot = active.Count;
        active.Add(core);
        return core;
    }

    /// <summary>Stops updating <paramref name="core"/> on its own (it joined a sequence).</summary>
    internal void Detach(TweenCore core)
    {
        if (core.slot < 0) return;
        active[core.slot] = null;
        core.slot = -1;
        dirty = true;
    }

    internal void MarkDirty() => dirty = true;

    /// <summary>
    /// Applies <paramref name="op"/> to every live top-level tween with that id or target (every tween
    /// when null); tweens started meanwhile, by the callbacks this runs, are left alone.
    /// </summary>
    internal int Control(object? idOrTarget, TweenOp op)
    {
        var n = active.Count;
        var hits = 0;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t is null || !t.alive || t.parent is not null) continue;
            if (idOrTarget is not null && !Matches(t, idOrTarget)) continue;
            hits++;
            t.Control(op);
        }
        return hits;
    }

    /// <summary>True when some live top-level tween has that id or target.</summary>
    internal bool Any(object idOrTarget)
    {
        foreach (var t in active)
            if (t is { alive: true, parent: null } && Matches(t, idOrTarget)) return true;
        return false;
    }

    private static bool Matches(TweenCore t, object idOrTarget) =>
        ReferenceEquals(t.target, idOrTarget) || (t.id is not null && t.id.Equals(idOrTarget));

    private void Compact()
    {
        dirty = false;
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t is null) continue;
            if (!t.alive)
            {
                Recycle(t);
                continue;
            }
            t.slot = write;
            active[write++] = t;
        }
        active.RemoveRange(write, active.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        if (core is SequenceCore seq)
            for (var i = 0; i < seq.ChildCount; i++) Recycle(seq.ChildAt(i));
        core.Reset();
        var type = core.GetType();
        if (!pools.TryGetValue(type, out var stack))
        {
            stack = new Stack<TweenCore>();
            pools[type] = stack;
        }
        stack.Push(core);
    }

    private static string Describe(TweenCore t) => t.target?.ToString() ?? t.id?.ToString() ?? t.GetType().Name;
}
