using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Game.Core.Anim;

/// <summary>
/// What the UI root lends every screen animation for one run: its tweens, its registry of screens and
/// pop-ups, its routine runner and its rest position. Kept per run so a new run never calls into the
/// last run's UI root.
/// </summary>
public sealed class UIAnimationHooks
{
    /// <summary>Moves a rectangle's anchored position: (rect, target, seconds, delay seconds, on start, on done, ease).</summary>
    public Action<RectTransform, Vector2, float, float, Action?, Action?, Ease>? SlideAnim;

    /// <summary>Fades a canvas group: (group, seconds, delay seconds, end alpha, on start, on done, ease).</summary>
    public Action<CanvasGroup, float, float, float, Action?, Action?, Ease>? FadeCanvasAnim;

    /// <summary>Fades an image: (image or null, seconds, delay seconds, end alpha, on start, on done, ease).</summary>
    public Action<Image?, float, float, float, Action?, Action?, Ease>? FadeImageAnim;

    /// <summary>Runs a routine on the UI root, whatever the state of the element asking.</summary>
    public Func<IEnumerator, Coroutine?>? DoStartCoroutine;

    /// <summary>True while a registered screen of the navigation type is animating in.</summary>
    public Func<UIAnimation.NavigationType, bool>? CheckScreenExist;

    /// <summary>True while a registered pop-up of the navigation type is animating in.</summary>
    public Func<UIAnimation.NavigationType, bool>? CheckPopupExist;

    /// <summary>Registers a screen and makes it the current one.</summary>
    public Action<UIAnimation>? AddNewScreen;

    /// <summary>Registers a pop-up and makes it the current one.</summary>
    public Action<UIAnimation>? AddNewPopup;

    /// <summary>The rectangle used when an element's parent has none; nothing fills it.</summary>
    public Func<RectTransform?>? GetUIParent;

    /// <summary>Plays a named sound.</summary>
    public Action<string>? SoundPlay;

    /// <summary>Anchored position every element rests at, reference pixels.</summary>
    public Vector2 startAnchoredPosition2D;
}
