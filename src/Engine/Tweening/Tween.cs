using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// A handle on one running tween, returned by every Tween... call and by <see cref="Tweens"/>. The
/// setters chain (<c>t.TweenMove(p, 0.3f).SetEase(Ease.OutCubic).OnComplete(done)</c>). Once the tween has
/// ended (completed, killed, or its target destroyed) the handle goes inactive and every call on it
/// does nothing, so keeping an old handle is always safe. The default handle is never active.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    private TweenCore? Live => core is not null && core.version == version && core.alive ? core : null;

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => Live is not null;

    /// <summary>True while active and not paused (a tween still in its delay counts as playing).</summary>
    public bool IsPlaying => Live is { paused: false };

    /// <summary>True once the delay is over and the tween has taken its start value.</summary>
    public bool HasStarted => Live is { started: true };

    /// <summary>Length of one cycle in seconds (for a sequence, its whole timeline).</summary>
    public float Duration => Live?.duration ?? 0f;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => Live?.elapsed ?? 0f;

    /// <summary>The id given with <see cref="SetId"/>, or null.</summary>
    public object? Id => Live?.id;

    /// <summary>The object the tween drives (or was given with <see cref="SetTarget"/>), or null.</summary>
    public object? Target => Live?.target;

    /// <summary>Waits <paramref name="seconds"/> before starting (on the tween's own clock).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.delay = Clean(seconds);
        return this;
    }

    /// <summary>Shapes the progress with <paramref name="ease"/> (OutQuad when not set).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.ease = ease;
        return this;
    }

    /// <summary>Runs on real time (true: keeps going while the game is paused at time scale 0) or on game time (false, the default).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c) c.unscaled = unscaled;
        return this;
    }

    /// <summary>Tags the tween so <see cref="Tweens.Kill"/> and friends can find it; any object or text.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c) c.id = id;
        return this;
    }

    /// <summary>Sets the object the tween belongs to: look-ups by target find it, and it stops silently when that engine object is destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c) c.target = target;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1 for endless) of the given kind.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            if (c.parent is not null && count < 0) count = 1;
            c.loops = count < 0 ? -1 : Math.Max(1, count);
            c.loopType = type;
        }
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value read when the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c) c.relative = relative;
        return this;
    }

    /// <summary>Called once when the tween really starts, after its delay. Replaces an earlier callback.</summary>
    public Tween OnStart(Action? callback)
    {
        if (Live is { } c) c.onStart = callback;
        return this;
    }

    /// <summary>Called after every step that changed the value. Replaces an earlier callback.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } c) c.onUpdate = callback;
        return this;
    }

    /// <summary>Called at the end of each cycle of a looping tween. Replaces an earlier callback.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (Live is { } c) c.onStepComplete = callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when killed without completing). Replaces an earlier callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } c) c.onComplete = callback;
        return this;
    }

    /// <summary>Called once when the tween ends for any reason, after OnComplete. Replaces an earlier callback.</summary>
    public Tween OnKill(Action? callback)
    {
        if (Live is { } c) c.onKill = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs OnComplete.</summary>
    public void Kill(bool complete = false) => Live?.Control(complete ? TweenOp.Complete : TweenOp.Kill);

    /// <summary>Jumps to the end, runs OnComplete and ends the tween (an endless one ends after its current cycle's end value).</summary>
    public void Complete() => Live?.Control(TweenOp.Complete);

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        Live?.Control(TweenOp.Pause);
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        Live?.Control(TweenOp.Play);
        return this;
    }

    /// <summary>A coroutine yield that resumes once the tween has ended (completed or killed).</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenWait(this);

    /// <summary>
    /// A task that finishes when the tween ends: true when it completed, false when it was killed or
    /// lost its target. Awaited from game code, the continuation runs on the main thread next frame.
    /// </summary>
    public Task<bool> AsTask()
    {
        if (Live is not { } c) return Task.FromResult(false);
        c.completion ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return c.completion.Task;
    }

    /// <inheritdoc />
    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    internal static float Clean(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
