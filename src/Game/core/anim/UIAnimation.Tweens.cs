using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core.Utils;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Anim;

// One-shot tweens the screens call on their own widgets (the twins of TransformTween's).
public partial class UIAnimation
{
    /// <summary>Kills the transform's tweens, scales to <paramref name="scaleTo"/> in 0.35·t; with <paramref name="autoRevese"/>, after the delay, then back to 1 in 0.65·t.</summary>
    public static void DoScale(Transform? tran, float scaleTo, float timeAnimation, float delayTime, bool autoRevese)
    {
        if (tran is null)
        {
            Log.Error("[UIAnimation] DoScale: " + TransformTween.Named(tran) + " NULL");
            return;
        }
        TransformTween.ScalePulse(tran, 1f, scaleTo, timeAnimation, delayTime, autoRevese, killFirst: true);
    }

    /// <summary>Moves the local z to <paramref name="to"/> (and with <paramref name="autoRevese"/> back to <paramref name="from"/>) after the delay; then <paramref name="onDone"/>.</summary>
    public static void DoMoveZ(Transform? tran, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone = null)
    {
        if (tran is null)
        {
            Log.Error("[UIAnimation] DoMoveZ: " + TransformTween.Named(tran) + " NULL");
            return;
        }
        TransformTween.MoveZ(tran, from, to, timeAnimation, delayTime, autoRevese, onDone);
    }

    /// <summary>Turns the world z angle to <paramref name="to"/> degrees in 0.7·t after the delay; then <paramref name="onDone"/>.</summary>
    public static void DoRotateZ(Transform? tran, float to, float timeAnimation, float delayTime, Action? onDone = null)
    {
        if (tran is null)
        {
            Log.Error("[UIAnimation] DoRotateZ: " + TransformTween.Named(tran) + " NULL");
            return;
        }
        TransformTween.RotateZ(tran, to, timeAnimation, delayTime, onDone);
    }

    /// <summary>Shakes the local position; see <see cref="TransformTween.DoShakeScreen"/>.</summary>
    public static void DoShakeScreen(Transform tran, float timeAnimation, float strength, float timeDelay, Action? onDone = null) =>
        TransformTween.DoShakeScreen(tran, timeAnimation, strength, timeDelay, onDone);

    /// <summary>Through the UI root's image fade: snaps to <paramref name="from"/>, fades to <paramref name="to"/> (and with <paramref name="autoRevese"/> back); then <paramref name="onDone"/>.</summary>
    public static void DoAlpha(Image? img, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone = null)
    {
        var fade = FadeImageAnim;
        if (fade is null)
        {
            Log.Error("[UIAnimation] DoAlpha: the UI root has not set FadeImageAnim");
            return;
        }
        fade(img, 0f, 0f, from, null, () =>
        {
            if (autoRevese)
                fade(img, 0.7f * timeAnimation, delayTime, to, null, () => fade(img, 0.3f * timeAnimation, 0f, from, null, onDone, Ease.OutCubic), Ease.Linear);
            else fade(img, timeAnimation, 0f, to, null, onDone, Ease.OutCubic);
        }, Ease.Linear);
    }

    /// <summary>Counts with a hundredth of a second per unit and the score sounds.</summary>
    public static Tween DoNumber(Text text, int startValue, int endValue, string fomat, Action? onDone = null) =>
        DoNumber(text, startValue, endValue, fomat, 0.01f, "sfx_score_loop", "sfx_score_stop", onDone);

    /// <summary>
    /// Shows <paramref name="startValue"/>, then counts to <paramref name="endValue"/> over endValue·scale seconds
    /// (0.25 to 1.5 s), playing <paramref name="soundCount"/> on each new value and <paramref name="soundCompleted"/> at the end.
    /// </summary>
    public static Tween DoNumber(Text text, int startValue, int endValue, string fomat, float timeAnimationScale, string soundCount, string soundCompleted, Action? onDone = null)
    {
        text.text = startValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return TextExtend.Count(text, startValue, endValue, startValue, TextExtend.CountSeconds(endValue, timeAnimationScale), fomat,
            _ => { if (!string.IsNullOrEmpty(soundCount)) SoundPlay?.Invoke(soundCount); },
            () =>
            {
                if (!string.IsNullOrEmpty(soundCompleted)) SoundPlay?.Invoke(soundCompleted);
                TextExtend.Show(text, fomat, endValue);
                onDone?.Invoke();
            });
    }
}
