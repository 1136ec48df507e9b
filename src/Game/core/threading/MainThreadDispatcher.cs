using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Core.Threading;

/// <summary>
/// Carries work from other threads (SDK callbacks) to the main thread. Work goes into one locked
/// queue; every frame each dispatcher drains it on the main thread, and a queued action runs one
/// frame after that drain, as a routine of the dispatcher, in the order it was queued.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private static readonly RunScoped<Queue<Action<MainThreadDispatcher>>> pending = new();
    private static readonly RunScoped<Registration> registration = new();

    /// <summary>Keep this dispatcher across scene loads (on by default).</summary>
    public bool dontDestroyOnLoad = true;

    /// <summary>True when a registered dispatcher is alive; safe from any thread.</summary>
    public static bool Exists() => registration.Value.dispatcher is { IsAlive: true };

    /// <summary>The registered dispatcher; throws when there is none (test <see cref="Exists"/>, or use <see cref="Post"/>).</summary>
    public static MainThreadDispatcher Instance()
    {
        var d = registration.Value.dispatcher;
        if (d is null || !d.IsAlive)
            throw new InvalidOperationException("MainThreadDispatcher could not find the dispatcher object. Please add the main-thread executor object (a MainThreadDispatcher component) to the scene.");
        return d;
    }

    /// <summary>
    /// Queues <paramref name="action"/> for the main thread whether or not a dispatcher exists yet;
    /// the next dispatcher to drain runs it. From any thread.
    /// </summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(d => d.StartCoroutine(ActionWrapper(action)));
    }

    /// <summary>Queues a routine to start on this dispatcher at the next drain. From any thread.</summary>
    public void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Add(_ => StartCoroutine(routine));
    }

    /// <summary>Queues <paramref name="action"/> to run on the main thread one frame after the next drain. From any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(ActionWrapper(action));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var reg = registration.Value;
        if (reg.dispatcher is not { IsAlive: true }) reg.dispatcher = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Only the registered one clears the registration: a stray second dispatcher dying must
        // not leave the live one unreachable.
        var reg = registration.Value;
        if (ReferenceEquals(reg.dispatcher, this)) reg.dispatcher = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var queue = pending.Value;
        // Monitor is re-entrant, so an item that queues more from the main thread is drained in this
        // same pass; other threads wait for the lock. An item that throws ends this frame's drain.
        lock (queue)
        {
            while (queue.Count > 0) queue.Dequeue()(this);
        }
    }

    private static void Add(Action<MainThreadDispatcher> item)
    {
        var queue = pending.Value;
        lock (queue) queue.Enqueue(item);
    }

    // The first step yields inside the drain, so the action itself runs a frame later, outside the lock.
    private static IEnumerator ActionWrapper(Action action)
    {
        yield return null;
        action();
    }

    private sealed class Registration
    {
        public volatile MainThreadDispatcher? dispatcher;
    }
}
