using System.Numerics;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI;

/// <summary>The tweens the UI root lends the screen animations. Slides and group fades run on unscaled time, so screens move while the game is paused.</summary>
internal static class UIRootTweens
{
    /// <summary>Moves the rectangle's anchored position to <paramref name="to"/> over <paramref name="time"/> seconds after <paramref name="delay"/>.</summary>
    public static void Slide(RectTransform rect, Vector2 to, float time, float delay, Action? onStart, Action? onDone, Ease ease) =>
        rect.TweenAnchorPos(to, time).SetDelay(delay).SetEase(ease).SetUpdate(true).OnStart(onStart).OnComplete(onDone);

    /// <summary>Fades the group's alpha to <paramref name="end"/> over <paramref name="time"/> seconds after <paramref name="delay"/>.</summary>
    public static void FadeGroup(CanvasGroup group, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease) =>
        group.TweenFade(end, time).SetDelay(delay).SetEase(ease).SetUpdate(true).OnStart(onStart).OnComplete(onDone);

    /// <summary>Kills the image's tweens and fades its alpha on game time; an error line without an image.</summary>
    public static void FadeImage(Image? image, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
    {
        if (image is null)
        {
            Log.Error("[UIAnimation] DoScale: " + "null" + " NULL");
            return;
        }
        Tweens.Kill(image);
        image.TweenFade(end, time).SetDelay(delay).SetEase(ease).OnStart(onStart).OnComplete(onDone);
    }
}
