using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening.Kinds;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// A handle on a sequence: tweens, pauses and callbacks laid on one timeline and played as a single
/// tween with one OnComplete at the end. Build it before the next frame (it starts moving then), and
/// give each child its delay and loops before adding it, since its place on the timeline is fixed
/// then. Children stop being controlled on their own (look-ups by id or target do not reach them).
/// Sequences play linearly unless eased, and incremental loops play like restart loops.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = new Tween(core);

    private SequenceCore? Editable
    {
        get
        {
            if (handle.IsActive && handle.core is SequenceCore { Editable: true } s) return s;
            if (handle.IsActive) Log.Warning("a sequence cannot change once it has started");
            return null;
        }
    }

    /// <summary>The sequence as a plain tween handle.</summary>
    public Tween AsTween => handle;

    /// <summary>The sequence as a plain tween handle.</summary>
    public static implicit operator Tween(Sequence s) => s.handle;

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => handle.IsActive;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => handle.IsPlaying;

    /// <summary>Length of the timeline, seconds (one cycle, delay excluded).</summary>
    public float Duration => handle.Duration;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Editable is { } s && Child(tween, s) is { } c) s.Add(c, s.End);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the last added item (tween, callback or interval).</summary>
    public Sequence Join(Tween tween)
    {
        if (Editable is { } s && Child(tween, s) is { } c) s.Add(c, s.LastStart);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting <paramref name="atSeconds"/> into the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (Editable is { } s && Child(tween, s) is { } c) s.Add(c, Tween.Clean(atSeconds));
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Editable?.AddInterval(Tween.Clean(seconds));
        return this;
    }

    /// <summary>Adds a callback at the end of what is there so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (Editable is { } s) s.Add(CallbackCore(s, callback), s.End);
        return this;
    }

    /// <summary>Adds a callback at <paramref name="atSeconds"/> into the timeline.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (Editable is { } s) s.Add(CallbackCore(s, callback), Tween.Clean(atSeconds));
        return this;
    }

    /// <summary>See <see cref="Tween.SetDelay"/>.</summary>
    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }

    /// <summary>Eases the whole timeline (linear when not set).</summary>
    public Sequence SetEase(Ease ease) { handle.SetEase(ease); return this; }

    /// <summary>See <see cref="Tween.SetUpdate"/>; the children follow the sequence's clock.</summary>
    public Sequence SetUpdate(bool unscaled) { handle.SetUpdate(unscaled); return this; }

    /// <summary>See <see cref="Tween.SetId"/>.</summary>
    public Sequence SetId(object? id) { handle.SetId(id); return this; }

    /// <summary>See <see cref="Tween.SetTarget"/>.</summary>
    public Sequence SetTarget(object? target) { handle.SetTarget(target); return this; }

    /// <summary>See <see cref="Tween.SetLoops"/>.</summary>
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) { handle.SetLoops(count, type); return this; }

    /// <summary>See <see cref="Tween.OnStart"/>.</summary>
    public Sequence OnStart(Action? callback) { handle.OnStart(callback); return this; }

    /// <summary>See <see cref="Tween.OnUpdate"/>.</summary>
    public Sequence OnUpdate(Action? callback) { handle.OnUpdate(callback); return this; }

    /// <summary>See <see cref="Tween.OnStepComplete"/>.</summary>
    public Sequence OnStepComplete(Action? callback) { handle.OnStepComplete(callback); return this; }

    /// <summary>Called once when the whole timeline has played.</summary>
    public Sequence OnComplete(Action? callback) { handle.OnComplete(callback); return this; }

    /// <summary>See <see cref="Tween.OnKill"/>.</summary>
    public Sequence OnKill(Action? callback) { handle.OnKill(callback); return this; }

    /// <summary>Stops the sequence; with <paramref name="complete"/> every child and callback first plays to its end.</summary>
    public void Kill(bool complete = false) => handle.Kill(complete);

    /// <summary>See <see cref="Tween.Complete"/>.</summary>
    public void Complete() => handle.Complete();

    /// <summary>See <see cref="Tween.Pause"/>.</summary>
    public Sequence Pause() { handle.Pause(); return this; }

    /// <summary>See <see cref="Tween.Play"/>.</summary>
    public Sequence Play() { handle.Play(); return this; }

    /// <summary>See <see cref="Tween.WaitForCompletion"/>.</summary>
    public CustomYieldInstruction WaitForCompletion() => handle.WaitForCompletion();

    /// <summary>See <see cref="Tween.AsTask"/>.</summary>
    public Task<bool> AsTask() => handle.AsTask();

    private static TweenCore? Child(Tween tween, SequenceCore s)
    {
        if (!tween.IsActive || tween.core is not { } c)
        {
            Log.Warning("a sequence was given a tween that has already ended");
            return null;
        }
        if (c.parent is not null || c.started || ReferenceEquals(c, s) || c.system != s.system)
        {
            Log.Warning("a sequence was given a tween that is already running or in a sequence");
            return null;
        }
        return c;
    }

    private static TweenCore CallbackCore(SequenceCore s, Action callback)
    {
        var c = s.system.Rent<IntervalTween>();
        c.onComplete = callback;
        c.ease = Ease.Linear;
        return c;
    }
}
