/*
 * Turns per-frame polling of conditions into tasks: Add stores a condition with a completion
 * source, and Run completes, fails or cancels that source once the outcome is known. Continuations
 * may run inside the completing call and add new waits, so Run walks a copy.
 */
namespace HordeSquad.Engine.Timing;

/// <summary>Pending awaitable waits, checked once per frame on the main thread.</summary>
public sealed class TaskWaiters
{
    private readonly TimeState time;
    private readonly List<Waiter> waiters = new();
    private readonly List<Waiter> batch = new();

    internal TaskWaiters(TimeState time) => this.time = time;

    internal Task Add(Func<bool> ready, CancellationToken token)
    {
        var source = new TaskCompletionSource();
        if (token.IsCancellationRequested) { source.SetCanceled(token); return source.Task; }
        waiters.Add(new Waiter(ready, source, token, time.frameCount));
        return source.Task;
    }

    internal void Run()
    {
        if (waiters.Count == 0) return;
        batch.Clear();
        batch.AddRange(waiters);
        foreach (var w in batch)
        {
            // Cancellation is checked first, so it wins over a condition that holds and applies
            // even in the frame the wait was added.
            if (w.Token.IsCancellationRequested) { waiters.Remove(w); w.Source.TrySetCanceled(w.Token); continue; }
            // A wait added in frame 10 is first tested in frame 11; this alone delays a condition
            // that is always true.
            if (w.Frame >= time.frameCount) continue;
            bool done;
            try { done = w.Ready(); }
            catch (Exception e) { waiters.Remove(w); w.Source.TrySetException(e); continue; }
            if (!done) continue;
            // Removed before completing, so a continuation never finds its own finished wait still
            // listed.
            waiters.Remove(w);
            w.Source.TrySetResult();
        }
    }

    internal void CancelAll()
    {
        foreach (var w in waiters) w.Source.TrySetCanceled();
        waiters.Clear();
    }

    private sealed record Waiter(Func<bool> Ready, TaskCompletionSource Source, CancellationToken Token, int Frame);
}
