using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Children are placed at fixed times; moving
/// the timeline moves every child that the move passes, in the order they were added, so a tween
/// appended after another captures its start value where the first one ended.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<(TweenCore Tween, float At)> items = new();
    private float lastAt;
    private float cursor;
    private int cycleShown;

    public SequenceCore() => ease = Ease.Linear;

    /// <summary>True while children may still be added (before the sequence first moved).</summary>
    internal bool Editable => alive && !started;

    /// <summary>The children, for recycling.</summary>
    internal int ChildCount => items.Count;

    internal TweenCore ChildAt(int index) => items[index].Tween;

    /// <summary>Places <paramref name="child"/> at <paramref name="at"/> seconds; it stops being updated on its own.</summary>
    internal void Add(TweenCore child, float at)
    {
        if (child.loops < 0)
        {
            // An endless child would make the timeline endless; play it once instead of hanging the sequence.
            Log.Warning("an endless tween put into a sequence plays one cycle");
            child.loops = 1;
        }
        system.Detach(child);
        child.parent = this;
        child.paused = false;
        items.Add((child, at));
        lastAt = at;
        duration = Math.Max(duration, at + child.FullDuration);
    }

    /// <summary>Where the next appended child starts, seconds.</summary>
    internal float End => duration;

    /// <summary>Where the last added child starts (a joined child starts there too), seconds.</summary>
    internal float LastStart => lastAt;

    /// <summary>Lengthens the timeline by an empty stretch.</summary>
    internal void AddInterval(float seconds)
    {
        lastAt = duration;
        duration += seconds;
    }

    protected override void Capture()
    {
        cursor = 0f;
        cycleShown = 0;
    }

    protected override void Apply(float p) { }

    protected override void ApplyProgress(float eased, int cycle, bool backward)
    {
        // Crossing into later cycles in one step: finish the cycle shown first, so its callbacks run
        // and the children end where they should before the next cycle starts over.
        while (cycleShown < cycle)
        {
            var wasBackward = loopType == LoopType.Yoyo && (cycleShown & 1) == 1;
            MoveTo(wasBackward ? 0f : duration);
            if (!alive) return;
            cycleShown++;
            if (loopType != LoopType.Yoyo) RewindChildren();
        }
        MoveTo(eased * duration);
    }

    internal override void Rewind()
    {
        RewindChildren();
        cursor = 0f;
        cycleShown = 0;
        position = 0f;
        stepsDone = 0;
        completeFired = false;
    }

    internal override void Die(bool completed)
    {
        if (!alive) return;
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (child.alive) child.Die(child.completeFired);
        }
        base.Die(completed);
    }

    protected override void ResetKind()
    {
        items.Clear();
        lastAt = cursor = 0f;
        cycleShown = 0;
        ease = Ease.Linear;
    }

    private void MoveTo(float t)
    {
        if (t >= cursor)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var (child, at) = items[i];
                if (!child.alive || child.completeFired || t < at) continue;
                child.Goto(Math.Min(t - at, child.FullDuration), true);
                if (!alive) return;
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var (child, at) = items[i];
                if (!child.alive || !child.started) continue;
                var local = Math.Clamp(t - at, 0f, child.FullDuration);
                if (local >= child.position) continue;
                child.Goto(local, false);
                if (!alive) return;
            }
        }
        cursor = t;
    }

    private void RewindChildren()
    {
        // Latest first, so where children share a property the earliest one's start value wins.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child.alive) child.Rewind();
        }
        cursor = 0f;
    }
}
