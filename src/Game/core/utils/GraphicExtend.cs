using System.Numerics;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Tweens on a widget's rectangle or colour. None kills earlier tweens; each runs its done action at its end. Seconds of game time.</summary>
public static class GraphicExtend
{
    /// <summary>Moves the anchored y by <paramref name="yOffset"/> after <paramref name="timeDelay"/>.</summary>
    public static Tween DOOffsetY(this Graphic graphic, float yOffset, float timeAnimation, float timeDelay = 0f, Action? actionOnDone = null) =>
        graphic.rectTransform.TweenAnchorPosY(graphic.rectTransform.anchoredPosition.Y + yOffset, timeAnimation).SetDelay(timeDelay).OnComplete(actionOnDone);

    /// <summary>Sets the uniform scale to <paramref name="startValue"/>, then tweens it to <paramref name="endValue"/> after the delay.</summary>
    public static Tween DOScale(this Graphic graphic, float timeAnimation, float startValue, float endValue, float timeDelay = 0f, Action? actionOnDone = null)
    {
        graphic.transform.SetScale(startValue);
        return graphic.transform.TweenScale(endValue, timeAnimation).SetDelay(timeDelay).OnComplete(actionOnDone);
    }

    /// <summary>Alpha to <paramref name="startValue"/>, fade to <paramref name="endValue"/>; with <paramref name="reverse"/> hold and fade back. The done action follows the last fade.</summary>
    public static Sequence DOFadeInOut(this Graphic graphic, float timeAnimationIn, float timeAppear, float timeAnimationOut, float startValue, float endValue,
        float delayTime = 0f, bool reverse = true, Action? actionOnDone = null)
    {
        graphic.SetAlpha(startValue);
        var s = Tweens.Sequence().SetTarget(graphic).Append(graphic.TweenFade(endValue, timeAnimationIn));
        if (reverse) s.AppendInterval(timeAppear).Append(graphic.TweenFade(startValue, timeAnimationOut));
        return s.SetDelay(delayTime).OnComplete(actionOnDone);
    }

    /// <summary>One fade from <paramref name="startValue"/> to <paramref name="endValue"/> after the delay.</summary>
    public static Sequence DOFadeIn(this Graphic graphic, float timeAnimation, float delayTime, float startValue, float endValue, Action? actionOnDone = null) =>
        graphic.DOFadeInOut(timeAnimation, 0f, 0f, startValue, endValue, delayTime, false, actionOnDone);

    /// <summary>Pops in over t/8, holds 0.75·t, pops out over t/8.</summary>
    public static Sequence DOScaleInOut(this Graphic graphic, float timeAnimation, Action? actionOnDone = null) =>
        graphic.DOScaleInOut(timeAnimation / 8f, 0.75f * timeAnimation, timeAnimation / 8f, actionOnDone);

    /// <summary>Scale 0, to 1 in <paramref name="timeIn"/>, hold, to 0 in <paramref name="timeOut"/>.</summary>
    public static Sequence DOScaleInOut(this Graphic graphic, float timeIn, float timeAppear, float timeOut, Action? actionOnDone = null)
    {
        graphic.transform.SetScale(0f);
        return Tweens.Sequence().SetTarget(graphic.transform)
            .Append(graphic.transform.TweenScale(1f, timeIn)).AppendInterval(timeAppear)
            .Append(graphic.transform.TweenScale(0f, timeOut)).OnComplete(actionOnDone);
    }

    /// <summary>Tweens the anchored y to <paramref name="posY"/>.</summary>
    public static Tween DoMoveY(this Graphic graphic, float posY, float timeAnimation, Action? actionOnDone = null) =>
        graphic.rectTransform.TweenAnchorPosY(posY, timeAnimation).OnComplete(actionOnDone);

    /// <summary>Sets the anchored position, no tween.</summary>
    public static void SetAnchorPos(this Graphic graphic, Vector2 vector2) => graphic.rectTransform.anchoredPosition = vector2;
}
