using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// The pooled body of one tween: its timing, options, callbacks and the value it drives (in a subclass).
/// Game code never sees it; it holds a <see cref="Tween"/> handle whose version goes stale once the
/// body has ended, so a kept handle can never steer a recycled tween.
/// </summary>
internal abstract class TweenCore
{
    // Frame steps of 1/60 s do not add up to round numbers in float; without a little slack a
    // 0.5 s tween would need a 31st frame to finish.
    internal const float Epsilon = 1e-5f;

    internal TweenSystem system = null!;
    internal int version;
    internal int slot = -1;
    internal bool alive;
    internal bool paused;
    internal bool started;
    internal bool completeFired;
    internal bool completing;
    internal SequenceCore? parent;
    internal int createdFrame;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Easing.Default;
    internal bool unscaled;
    internal bool relative;
    internal object? id;
    internal object? target;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;
    internal TaskCompletionSource<bool>? completion;

    /// <summary>Seconds on the tween's own clock, delay included (endless tweens fold whole cycle pairs out).</summary>
    internal float elapsed;

    /// <summary>Cycles folded out of <see cref="elapsed"/> by an endless tween (always even, so yoyo keeps its direction).</summary>
    internal int loopBase;

    /// <summary>Timeline position of the last move, seconds, delay included.</summary>
    internal float position;

    /// <summary>Whole cycles reported through OnStepComplete so far.</summary>
    internal int stepsDone;

    /// <summary>Linear progress of the current cycle, 0..1, read by kinds whose shape must not follow the ease (jump hops).</summary>
    protected float rawProgress;

    /// <summary>Cycles to play; endless tweens report int.MaxValue.</summary>
    internal int LoopCount => loops < 0 ? int.MaxValue : Math.Max(1, loops);

    /// <summary>Delay plus every cycle, seconds; infinite for endless tweens.</summary>
    internal float FullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * LoopCount;

    /// <summary>True when the tween drives an engine object that has been destroyed.</summary>
    internal bool TargetGone => target is EngineObject o && !o.IsAlive;

    /// <summary>Reads the start value (and the end value of relative tweens) when the tween really starts.</summary>
    protected abstract void Capture();

    /// <summary>
    /// Writes the value at progress <paramref name="p"/>: 0 is the start, 1 the end, above 1 for later
    /// cycles of incremental loops, and outside 0..1 for overshooting eases.
    /// </summary>
    protected abstract void Apply(float p);

    /// <summary>Drops the kind's references so a pooled body keeps nothing alive.</summary>
    protected virtual void ResetKind() { }

    /// <summary>Moves a top-level tween on by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Advance(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) dt = 0f;
        elapsed += dt;
        var full = FullDuration;
        var done = elapsed + Epsilon >= full;
        Goto(done ? full : elapsed, true);
        if (!alive) return;
        if (done) { Die(true); return; }
        FoldEndless();
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds of its timeline (delay included): starts it when
    /// the delay is over, applies the value and fires the callbacks met on the way. Going backwards (a
    /// sequence playing in reverse) applies values but fires no start, step or completion callbacks.
    /// </summary>
    internal virtual void Goto(float time, bool forward)
    {
        if (time < delay)
        {
            // Rewinding past the start puts the start value back once.
            if (started && position >= delay) ApplyCycle(0, 0f);
            position = time;
            if (completeFired && !forward) completeFired = false;
            return;
        }
        if (!started)
        {
            if (TargetGone) { Die(false); return; }
            started = true;
            Capture();
            onStart?.Invoke();
            if (!alive) return;
        }
        if (TargetGone) { Die(false); return; }
        var full = FullDuration;
        var atEnd = time >= full;
        CycleAt(time - delay, out var cycle, out var fraction);
        ApplyCycle(cycle, fraction);
        position = time;
        onUpdate?.Invoke();
        if (!alive) return;
        if (!forward)
        {
            if (!atEnd) completeFired = false;
            return;
        }
        var steps = atEnd ? LoopCount : cycle;
        if (steps > stepsDone)
        {
            stepsDone = steps;
            onStepComplete?.Invoke();
            if (!alive) return;
        }
        if (atEnd && !completeFired)
        {
            completeFired = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Jumps to the end (the end of the current cycle for endless tweens) and fires OnComplete once.</summary>
    internal void CompleteNow()
    {
        if (!alive || completing) return;
        completing = true;
        try
        {
            if (loops < 0)
            {
                if (!started) Goto(delay, true);
                if (!alive) return;
                CycleAt(Math.Max(0f, elapsed - delay), out var cycle, out _);
                ApplyCycle(cycle, 1f);
                onUpdate?.Invoke();
                if (alive && !completeFired)
                {
                    completeFired = true;
                    onComplete?.Invoke();
                }
            }
            else
            {
                elapsed = FullDuration;
                Goto(elapsed, true);
            }
        }
        finally { completing = false; }
    }

    /// <summary>Runs one control operation from a handle or a look-up by id.</summary>
    internal void Control(TweenOp op)
    {
        if (!alive) return;
        switch (op)
        {
            case TweenOp.Kill:
                Die(false);
                break;
            case TweenOp.Complete:
                // Inside a sequence only the sequence decides when its children end.
                if (parent is not null) return;
                CompleteNow();
                if (alive) Die(completeFired);
                break;
            case TweenOp.Pause:
                paused = true;
                break;
            case TweenOp.Play:
                paused = false;
                break;
        }
    }

    /// <summary>Puts a started tween back at its start without firing anything (a restarting sequence).</summary>
    internal virtual void Rewind()
    {
        if (started) ApplyCycle(0, 0f);
        position = 0f;
        stepsDone = 0;
        completeFired = false;
    }

    /// <summary>Ends the tween: its handles go stale, OnKill runs and awaiting code resumes.</summary>
    internal virtual void Die(bool completed)
    {
        if (!alive) return;
        alive = false;
        version++;
        system.MarkDirty();
        var kill = onKill;
        var task = completion;
        completion = null;
        task?.TrySetResult(completed);
        kill?.Invoke();
    }

    /// <summary>Makes the body ready for the pool.</summary>
    internal void Reset()
    {
        alive = false;
        slot = -1;
        paused = started = completeFired = completing = false;
        parent = null;
        delay = duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Easing.Default;
        unscaled = relative = false;
        id = target = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        completion = null;
        elapsed = position = rawProgress = 0f;
        loopBase = stepsDone = 0;
        ResetKind();
    }

    /// <summary>The cycle index (folded cycles included) and the linear fraction into it for a time past the delay.</summary>
    protected void CycleAt(float local, out int cycle, out float fraction)
    {
        var count = LoopCount;
        if (duration <= 0f)
        {
            cycle = loops < 0 ? loopBase : count - 1;
            fraction = 1f;
            return;
        }
        var cycles = local / duration;
        var whole = (int)MathF.Floor(cycles);
        fraction = cycles - whole;
        if (loops >= 0 && whole >= count)
        {
            whole = count - 1;
            fraction = 1f;
        }
        cycle = whole + loopBase;
    }

    protected void ApplyCycle(int cycle, float fraction)
    {
        var backward = loopType == LoopType.Yoyo && (cycle & 1) == 1;
        rawProgress = backward ? 1f - fraction : fraction;
        ApplyProgress(Easing.Evaluate(ease, rawProgress), cycle, backward);
    }

    /// <summary>Hands eased progress of one cycle to the kind; sequences override it to move their timeline instead.</summary>
    protected virtual void ApplyProgress(float eased, int cycle, bool backward) =>
        Apply(loopType == LoopType.Incremental ? eased + cycle : eased);

    private void FoldEndless()
    {
        if (loops >= 0 || duration <= 0f) return;
        var pair = 2f * duration;
        var local = elapsed - delay;
        if (local < pair) return;
        var folds = (int)(local / pair);
        elapsed -= folds * pair;
        position -= folds * pair;
        loopBase += 2 * folds;
    }
}
