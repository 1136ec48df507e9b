using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Tweening.Kinds;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// Entry points of the tween library that have no natural target (values, the time scale, delayed
/// calls, sequences) and the look-ups by id or target. The kinds bound to an object are extension
/// methods named Tween... on that object (<see cref="TransformTweens"/>, <see cref="GraphicTweens"/>).
/// Every tween starts moving on the frame after it was made, on game time with the OutQuad ease.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.Current;

    /// <summary>Random source of shakes and scrambled texts for the running engine; null uses <see cref="GameRandom"/>.</summary>
    public static IRandom? Random
    {
        get => System.Random;
        set => System.Random = value;
    }

    /// <summary>Top-level tweens alive now.</summary>
    public static int ActiveCount => Runtime.HasCurrent ? System.ActiveCount : 0;

    /// <summary>A float read through <paramref name="getter"/> when the tween starts and written through <paramref name="setter"/> every step.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var c = Start<FloatTween>(duration, null);
        c.getter = getter;
        c.setter = setter;
        c.endValue = endValue;
        return new Tween(c);
    }

    /// <summary>An integer read through <paramref name="getter"/> when the tween starts and written (rounded) through <paramref name="setter"/> every step.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration)
    {
        var c = Start<IntTween>(duration, null);
        c.getter = getter;
        c.setter = setter;
        c.endValue = endValue;
        return new Tween(c);
    }

    /// <summary>A float running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onStep"/> every step (counting labels).</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onStep)
    {
        var c = Start<FloatTween>(duration, null);
        c.from = from;
        c.endValue = to;
        c.setter = onStep;
        return new Tween(c);
    }

    /// <summary>
    /// The game's time scale to <paramref name="endValue"/>. Like every tween it runs on game time unless
    /// <c>SetUpdate(true)</c>: on game time a slow-down also slows itself, and a tween towards 0 must run
    /// unscaled or it never arrives.
    /// </summary>
    public static Tween TimeScale(float endValue, float duration)
    {
        var c = Start<TimeScaleTween>(duration, null);
        c.time = Runtime.Current.Time;
        c.endValue = endValue;
        return new Tween(c);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time (or real time when <paramref name="unscaled"/>); kill it by id to cancel.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        var c = Start<IntervalTween>(seconds, null);
        c.onComplete = callback;
        c.unscaled = unscaled;
        c.ease = Ease.Linear;
        return new Tween(c);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static Sequence Sequence() => new(System.Rent<SequenceCore>());

    /// <summary>Stops every tween with that id or target; with <paramref name="complete"/> each first jumps to its end and runs OnComplete. Returns how many.</summary>
    public static int Kill(object? idOrTarget, bool complete = false) =>
        idOrTarget is null || !Runtime.HasCurrent ? 0 : System.Control(idOrTarget, complete ? TweenOp.Complete : TweenOp.Kill);

    /// <summary>Completes every tween with that id or target (end values, OnComplete). Returns how many.</summary>
    public static int Complete(object? idOrTarget) =>
        idOrTarget is null || !Runtime.HasCurrent ? 0 : System.Control(idOrTarget, TweenOp.Complete);

    /// <summary>Pauses every tween with that id or target. Returns how many.</summary>
    public static int Pause(object? idOrTarget) =>
        idOrTarget is null || !Runtime.HasCurrent ? 0 : System.Control(idOrTarget, TweenOp.Pause);

    /// <summary>Resumes every paused tween with that id or target. Returns how many.</summary>
    public static int Play(object? idOrTarget) =>
        idOrTarget is null || !Runtime.HasCurrent ? 0 : System.Control(idOrTarget, TweenOp.Play);

    /// <summary>True while some tween with that id or target is alive (paused or still in its delay included).</summary>
    public static bool IsTweening(object? idOrTarget) =>
        idOrTarget is not null && Runtime.HasCurrent && System.Any(idOrTarget);

    /// <summary>Stops every tween; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int KillAll(bool complete = false) =>
        Runtime.HasCurrent ? System.Control(null, complete ? TweenOp.Complete : TweenOp.Kill) : 0;

    /// <summary>Rents a body of kind T with the common settings.</summary>
    internal static T Start<T>(float duration, object? target) where T : TweenCore, new()
    {
        var c = System.Rent<T>();
        c.duration = Tween.Clean(duration);
        c.target = target;
        return c;
    }
}
