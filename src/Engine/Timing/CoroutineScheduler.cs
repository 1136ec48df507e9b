/*
 * Drives enumerators as cooperative routines held in one list. Start adds a routine and advances
 * it at once through Step, which records the next wait on the Coroutine itself. The Resume methods
 * then walk the list once per phase, asking Ready whether that wait is over before calling Step
 * again. Stopping, failing and running to the end all go through Finish, which only marks the
 * entry; the list shrinks in ResumeEndOfFrame alone, so that call is needed for finished routines
 * to be let go.
 */
using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Scenes;

namespace HordeSquad.Engine.Timing;

/// <summary>
/// Runs coroutines. The first step runs inside Start; afterwards each routine resumes in the phase
/// its wait belongs to (fixed step, update, end of frame). An exception ends only that routine.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly TimeState time;
    private readonly List<Coroutine> running = new();
    /// <summary>
    /// Number of entries in the list that are done but not yet removed; Finish raises it once per
    /// routine, which keeps Count right between clean-ups.
    /// </summary>
    private int stoppedCount;

    internal CoroutineScheduler(TimeState time) => this.time = time;

    /// <summary>Routines alive now.</summary>
    public int Count => running.Count - stoppedCount;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? tag)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"coroutine not started: {owner.name} is inactive or destroyed");
            return Coroutine.Finished(owner);
        }
        var c = new Coroutine(owner, routine, tag);
        running.Add(c);
        // Runs up to the first wait before returning, so a routine that never waits comes back
        // already done.
        Step(c);
        return c;
    }

    internal void Stop(Coroutine? c)
    {
        if (c is null || c.isDone) return;
        Finish(c);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in running)
            if (!c.isDone && ReferenceEquals(c.owner, owner)) Finish(c);
    }

    internal void StopTagged(Behaviour owner, string tag)
    {
        foreach (var c in running)
            if (!c.isDone && ReferenceEquals(c.owner, owner) && c.tag == tag) Finish(c);
    }

    /// <summary>Resumes routines waiting for the fixed step.</summary>
    internal void ResumeFixed() => Resume(Phase.Fixed);

    /// <summary>Resumes routines waiting for the next frame, time, conditions, routines, operations and tasks.</summary>
    internal void ResumeUpdate() => Resume(Phase.Update);

    /// <summary>Resumes routines waiting for the end of the frame, then drops finished ones.</summary>
    internal void ResumeEndOfFrame()
    {
        Resume(Phase.EndOfFrame);
        if (stoppedCount == 0) return;
        // Removal waits until the pass is over because Resume walks by index, and taking entries
        // out under it would shift routines past the loop.
        running.RemoveAll(c => c.isDone);
        stoppedCount = 0;
    }

    private enum Phase { Fixed, Update, EndOfFrame }

    private void Resume(Phase phase)
    {
        // The count is taken up front, so routines started during this pass, which have already
        // had their first step, are not visited until a later one.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var c = running[i];
            if (c.isDone) continue;
            // An inactive owner ends the routine for good; it is not paused and does not continue
            // when the owner is activated again.
            if (c.owner is { } o && (!o.IsAlive || !o.gameObject.activeInHierarchy)) { Finish(c); continue; }
            if (Ready(c, phase)) Step(c);
        }
    }

    private bool Ready(Coroutine c, Phase phase)
    {
        switch (c.wait)
        {
            case WaitKind.FixedUpdate: return phase == Phase.Fixed;
            case WaitKind.EndOfFrame: return phase == Phase.EndOfFrame;
        }
        // A routine that yielded in frame 10 is not tested before frame 11, so even a zero-second
        // wait costs a frame. Fixed-step and end-of-frame waits are answered above and skip this
        // check.
        if (phase != Phase.Update || c.waitFrame >= time.frameCount) return false;
        // A task counts as over when it failed or was cancelled too; the routine must inspect the
        // task itself to find out.
        return c.wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => time.scaledTime >= c.waitUntil,
            WaitKind.RealSeconds => time.unscaledTime >= c.waitUntil,
            WaitKind.Custom => !((CustomYieldInstruction)c.waitTarget!).keepWaiting,
            WaitKind.Routine => ((Coroutine)c.waitTarget!).isDone,
            WaitKind.Operation => ((AsyncOperation)c.waitTarget!).isDone,
            WaitKind.Task => ((Task)c.waitTarget!).IsCompleted,
            _ => true,
        };
    }

    private void Step(Coroutine c)
    {
        while (!c.isDone)
        {
            var top = c.stack.Peek();
            bool moved;
            c.stepping = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // Must be cleared before Finish, which otherwise leaves the stack undisposed. The
                // whole stack ends here, so an outer routine cannot catch what a nested one threw.
                c.stepping = false;
                Log.Error($"coroutine on {c.owner?.name ?? "(none)"} threw: {e.Message}", e);
                Finish(c);
                return;
            }
            c.stepping = false;
            if (c.isDone)
            {
                // Stopped from inside its own step: its finally blocks run now that it is suspended.
                DisposeStack(c);
                return;
            }
            if (!moved)
            {
                // The parent resumes in this same loop, so returning from a nested routine costs
                // no extra frame.
                c.stack.Pop();
                if (c.stack.Count == 0) { Finish(c); return; }
                continue;
            }
            c.waitFrame = time.frameCount;
            c.waitTarget = null;
            // The first matching case wins, so an enumerator that is also one of the wait types is
            // waited on, not run as nested. With scaled time at 2.0, a wait of 0.5 seconds stores
            // 2.5 and ends in the first update at or past it.
            switch (top.Current)
            {
                case null: c.wait = WaitKind.NextFrame; return;
                case WaitForSeconds w: c.wait = WaitKind.ScaledSeconds; c.waitUntil = time.scaledTime + w.seconds; return;
                case WaitForSecondsRealtime w: c.wait = WaitKind.RealSeconds; c.waitUntil = time.unscaledTime + w.seconds; return;
                case WaitForEndOfFrame: c.wait = WaitKind.EndOfFrame; return;
                case WaitForFixedUpdate: c.wait = WaitKind.FixedUpdate; return;
                case CustomYieldInstruction custom: c.wait = WaitKind.Custom; c.waitTarget = custom; return;
                case Coroutine other: c.wait = WaitKind.Routine; c.waitTarget = other; return;
                case AsyncOperation op: c.wait = WaitKind.Operation; c.waitTarget = op; return;
                case Task task: c.wait = WaitKind.Task; c.waitTarget = task; return;
                case IEnumerator nested: c.stack.Push(nested); continue;
                default: c.wait = WaitKind.NextFrame; return;
            }
        }
    }

    private void Finish(Coroutine c)
    {
        if (c.isDone) return;
        // Set before disposal, so a finally block that stops this same routine returns at the
        // guard above and is not counted twice.
        c.isDone = true;
        c.waitTarget = null;
        stoppedCount++;
        if (!c.stepping) DisposeStack(c);
    }

    // A stopped routine still gets its finally blocks (and using blocks) run, innermost first, so
    // requests and handles it holds are released.
    private static void DisposeStack(Coroutine c)
    {
        while (c.stack.Count > 0)
        {
            var e = c.stack.Pop();
            if (e is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception ex) { Log.Error($"disposing a stopped coroutine threw: {ex.Message}", ex); }
        }
    }
}
