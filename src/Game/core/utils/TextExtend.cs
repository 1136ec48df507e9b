using System.Globalization;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Counting numbers and changing texts on a text widget.</summary>
public static class TextExtend
{
    /// <summary>Seconds a count of <paramref name="endValue"/> takes at <paramref name="scale"/> seconds per unit, kept between 0.25 and 1.5.</summary>
    public static float CountSeconds(float endValue, float scale) => Math.Clamp(endValue * scale, 0.25f, 1.5f);

    /// <summary>
    /// Counts from <paramref name="startValue"/> to <paramref name="endValue"/> over <paramref name="timeAnimation"/>
    /// seconds (−1: a hundredth of a second per unit, 0.25 to 1.5 s) after <paramref name="delayTime"/>. Each new
    /// whole value is shown through <paramref name="format"/> and passed to <paramref name="onChanged"/>; the end
    /// value is shown at the end, then <paramref name="onDone"/>. A second count on the widget stops the first without its done call.
    /// </summary>
    public static Tween DOText(this Text uiText, int startValue, int endValue, float timeAnimation = -1f, float delayTime = 0f,
        string format = "{0}", Action<int>? onChanged = null, Action? onDone = null)
    {
        object id = uiText.InstanceId;
        Tweens.Kill(id);
        if (timeAnimation == -1f) timeAnimation = CountSeconds(endValue, 0.01f);
        return Count(uiText, startValue, endValue, endValue, timeAnimation, format, v => onChanged?.Invoke(v), () =>
        {
            Show(uiText, format, endValue);
            onDone?.Invoke();
        }).SetDelay(delayTime).SetId(id);
    }

    /// <summary>Shows <paramref name="startValue"/>, then changes the text to <paramref name="endValue"/> over <paramref name="timeAnimation"/> seconds after the delay (rich text off, with the scramble mode); then <paramref name="onDone"/>.</summary>
    public static Tween DOText(this Text uiText, string startValue, string endValue, float timeAnimation, float delayTime = 0f,
        string fomat = "{0}", Action? onDone = null, ScrambleMode scrambleMode = ScrambleMode.None)
    {
        uiText.text = startValue;
        return uiText.TweenText(endValue, timeAnimation, false, scrambleMode).SetDelay(delayTime).OnComplete(onDone);
    }

    /// <summary>
    /// A count tween from <paramref name="from"/> to <paramref name="to"/>: each step floors the value and, when it differs
    /// from the last shown (starting at <paramref name="lastShown"/>), shows it and calls <paramref name="onStep"/>.
    /// </summary>
    internal static Tween Count(Text text, int from, int to, int lastShown, float seconds, string format, Action<int> onStep, Action onComplete)
    {
        var shown = lastShown;
        return Tweens.Value(from, to, seconds, value =>
        {
            var v = (int)MathF.Floor(value);
            if (v == shown) return;
            shown = v;
            Show(text, format, v);
            onStep(v);
        }).OnComplete(onComplete);
    }

    internal static void Show(Text text, string format, int value) =>
        text.text = string.Format(CultureInfo.InvariantCulture, format, value);
}
