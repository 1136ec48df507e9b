using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Timing;

/// <summary>
/// Calls an action after a delay on game or real time. Each call gets an id; calls can also be
/// grouped by an owner object (dropped silently once the owner is destroyed) or a text key.
/// </summary>
public sealed class DelayedCalls
{
    private readonly TimeState time;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private int nextId = 1;

    internal DelayedCalls(TimeState time) => this.time = time;

    /// <summary>Calls waiting now.</summary>
    public int Count => entries.Count;

    /// <summary>Schedules <paramref name="action"/> after <paramref name="delaySeconds"/>; returns its id.</summary>
    public int Call(Action action, float delaySeconds, bool realtime = false, object? owner = null, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var id = nextId++;
        var now = realtime ? time.unscaledTime : time.scaledTime;
        entries.Add(new Entry(id, action, now + Math.Max(0f, delaySeconds), realtime, owner, key, time.frameCount));
        return id;
    }

    /// <summary>Cancels one call; unknown ids are ignored.</summary>
    public bool Cancel(int id) => entries.RemoveAll(e => e.Id == id) > 0;

    /// <summary>Cancels one call only when <paramref name="owner"/> owns it; other owners' calls are left alone.</summary>
    public bool Cancel(int id, object owner) => entries.RemoveAll(e => e.Id == id && ReferenceEquals(e.Owner, owner)) > 0;

    /// <summary>Cancels every call of an owner.</summary>
    public int CancelOwner(object owner) => entries.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    /// <summary>Cancels every call with a key.</summary>
    public int CancelKey(string key) => entries.RemoveAll(e => e.Key == key);

    /// <summary>True when a call with that id still waits.</summary>
    public bool IsPending(int id) => entries.Exists(e => e.Id == id);

    /// <summary>Runs every call whose time has come (never in the frame it was scheduled).</summary>
    internal void Run()
    {
        if (entries.Count == 0) return;
        due.Clear();
        foreach (var e in entries)
        {
            if (e.Frame >= time.frameCount) continue;
            var now = e.Realtime ? time.unscaledTime : time.scaledTime;
            if (now >= e.At) due.Add(e);
        }
        if (due.Count == 0) return;
        foreach (var e in due) entries.Remove(e);
        foreach (var e in due)
        {
            if (e.Owner is EngineObject o && !o.IsAlive) continue;
            try { e.Action(); }
            catch (Exception ex) { Log.Error($"delayed call threw: {ex.Message}", ex); }
        }
    }

    private sealed record Entry(int Id, Action Action, float At, bool Realtime, object? Owner, string? Key, int Frame);
}
