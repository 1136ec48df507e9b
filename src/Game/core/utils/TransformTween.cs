using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Utils;

/// <summary>
/// One-call transform tweens: pulse a scale, push along z, turn, shake, spin and hop. Durations and
/// delays are seconds of scaled game time; each kills the target's running tweens first unless said.
/// </summary>
public static class TransformTween
{
    private const string Prefix = "[TransformExtend] ";

    /// <summary>Scales to <paramref name="scaleTo"/> in 0.35·t (ease-in); with <paramref name="autoRevese"/>, after <paramref name="delayTime"/>, and back to <paramref name="scaleFrom"/> in 0.65·t.</summary>
    public static void DoScale(Transform? transform, float scaleFrom, float scaleTo, float timeAnimation, float delayTime, bool autoRevese)
    {
        if (transform is null)
        {
            Log.Error(Prefix + "DoScale: " + Named(transform) + " NULL");
            return;
        }
        // Without the return trip earlier tweens keep running, as the one-way pulse always did.
        ScalePulse(transform, scaleFrom, scaleTo, timeAnimation, delayTime, autoRevese, killFirst: autoRevese);
    }

    /// <summary>Moves the local z to <paramref name="to"/>, and with <paramref name="autoRevese"/> back to <paramref name="from"/>; then <paramref name="onDone"/>.</summary>
    public static void DoMoveZ(Transform? tran, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone = null)
    {
        if (tran is null)
        {
            Log.Error(Prefix + "DoMoveZ: " + Named(tran) + " NULL");
            return;
        }
        MoveZ(tran, from, to, timeAnimation, delayTime, autoRevese, onDone);
    }

    /// <summary>Turns the world z angle to <paramref name="to"/> degrees in 0.7·t the short way, after the delay; then <paramref name="onDone"/>.</summary>
    public static void DoRotateZ(Transform? tran, float to, float timeAnimation, float delayTime, Action? onDone = null)
    {
        if (tran is null)
        {
            Log.Error(Prefix + "DoRotateZ: " + Named(tran) + " NULL");
            return;
        }
        RotateZ(tran, to, timeAnimation, delayTime, onDone);
    }

    /// <summary>Shakes the local position for t seconds with <paramref name="strength"/> after the delay; then <paramref name="onDone"/>. Earlier tweens keep running.</summary>
    public static void DoShakeScreen(Transform tran, float timeAnimation, float strength, float timeDelay, Action? onDone = null) =>
        tran.TweenShakePosition(timeAnimation, strength, 10, 90f, true).SetDelay(timeDelay).OnComplete(onDone);

    /// <summary>Spins −360° about z in t seconds, <paramref name="loop"/> times (−1 endless), each turn adding to the last; then <paramref name="onAnimationDone"/>.</summary>
    public static void DoRotate(Transform? transform, float timeAnimation, int loop, Action? onAnimationDone = null, bool resetLocal = false)
    {
        if (transform is null) return;
        Tweens.Kill(transform);
        if (resetLocal) ResetLocal(transform);
        transform.TweenLocalRotate(transform.LocalAngle2D - 360f, timeAnimation, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(loop, LoopType.Incremental).OnComplete(onAnimationDone);
    }

    /// <summary>Hops the local y to <paramref name="detalY"/> in t seconds, back and forth <paramref name="loop"/> times; then <paramref name="onAnimationDone"/>.</summary>
    public static void DoJump(Transform? transform, float timeAnimation, int loop, float detalY, Action? onAnimationDone = null, bool resetLocal = false)
    {
        if (transform is null) return;
        Tweens.Kill(transform);
        if (resetLocal) ResetLocal(transform);
        transform.TweenLocalMoveY(detalY, timeAnimation).SetLoops(loop, LoopType.Yoyo).OnComplete(onAnimationDone);
    }

    private static void ResetLocal(Transform transform)
    {
        transform.SetLocalY(0f);
        transform.SetLocalRotation2D(0f);
    }

    internal static string Named(EngineObject? o) => o is null ? "null" : o.name;

    internal static void ScalePulse(Transform tran, float back, float to, float t, float delay, bool autoReverse, bool killFirst)
    {
        if (killFirst) Tweens.Kill(tran);
        if (!autoReverse)
        {
            // The one-way pulse starts at once: the delay only spaces out the return trip's pair.
            tran.TweenScale(to, 0.35f * t).SetEase(Ease.InCubic);
            return;
        }
        Tweens.Sequence().SetTarget(tran)
            .Append(tran.TweenScale(to, 0.35f * t).SetEase(Ease.InCubic))
            .Append(tran.TweenScale(back, 0.65f * t).SetEase(Ease.OutCubic))
            .SetDelay(delay);
    }

    internal static void MoveZ(Transform tran, float from, float to, float t, float delay, bool autoReverse, Action? onDone)
    {
        Tweens.Kill(tran);
        if (!autoReverse)
        {
            tran.TweenLocalMoveZ(to, t).SetEase(Ease.OutCubic).SetDelay(delay).OnComplete(onDone);
            return;
        }
        Tweens.Sequence().SetTarget(tran)
            .Append(tran.TweenLocalMoveZ(to, 0.7f * t).SetEase(Ease.InCubic))
            .Append(tran.TweenLocalMoveZ(from, 0.3f * t).SetEase(Ease.OutCubic))
            .SetDelay(delay).OnComplete(onDone);
    }

    internal static void RotateZ(Transform tran, float to, float t, float delay, Action? onDone)
    {
        Tweens.Kill(tran);
        tran.TweenRotate(to, 0.7f * t, RotateMode.Fast).SetEase(Ease.InOutCubic).SetDelay(delay).OnComplete(onDone);
    }
}
