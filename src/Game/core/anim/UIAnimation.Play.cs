using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Anim;

// Playing one animation now, the cascade to children, and where the screen edges are.
public partial class UIAnimation
{
    /// <summary>Registers the element and plays <paramref name="type"/> now, with no status guard.</summary>
    public void Play(Type type, bool playBack, Action? onStart, Action? onShowCompleted, Action? onHideCompleted) =>
        Play(type, playBack, onStart, onShowCompleted, onHideCompleted, onHideCompleted is not null || status == UIAnimStatus.IsAnimationHide || (type is Type.SlideOut or Type.FadeOut));

    private void Play(Type type, bool playBack, Action? onStart, Action? onShowCompleted, Action? onHideCompleted, bool hiding)
    {
        try
        {
            if (navigation == NavigationType.Popup) Need(AddNewPopup, nameof(AddNewPopup))(this);
            else if (navigation == NavigationType.Screen) Need(AddNewScreen, nameof(AddNewScreen))(this);
            var rect = GetRectTransform;
            switch (type)
            {
                case Type.SlideIn:
                    SlideIn(rect, GetPosition(playBack ? endPos : startPos), timeAnimationIn, timeDelayIn, onStart, onShowCompleted, Ease.OutCubic);
                    break;
                case Type.SlideOut:
                    SlideOut(rect, GetPosition(playBack ? startPos : endPos), timeAnimationOut, timeDelayOut, onHideCompleted, Ease.InCubic);
                    break;
                case Type.FadeIn:
                    FaceIn(rect, timeAnimationIn, timeDelayIn, 1f, onStart, onShowCompleted, Ease.OutCubic);
                    break;
                case Type.FadeOut:
                    FaceOut(rect, timeAnimationOut, timeDelayOut, 0f, onHideCompleted, Ease.InCubic);
                    break;
                default:
                    Log.Warning("[UIAnimaion] " + startPos + " not implemented!");
                    // Nothing to play: settle at once in the state asked for, so neither this element's
                    // later requests nor a parent waiting on its cascade wait forever.
                    if (hiding) HideFinished(onHideCompleted);
                    else ShowFinished(onShowCompleted);
                    break;
            }
        }
        catch (Exception e)
        {
            Status = UIAnimStatus.IsHide;
            var gone = !IsAlive || !gameObject.IsAlive;
            Log.Error("[UIAnimaion] SlideIn: " + (gone ? "True" : "False") + "  " + name + " | " + e.StackTrace + " " + e.Message);
        }
    }

    private static T Need<T>(T? hook, string what) where T : class =>
        hook ?? throw new InvalidOperationException("the UI root has not set " + what);

    private void SlideIn(RectTransform rect, Vector2 from, float time, float delay, Action? onStart, Action? onDone, Ease ease)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is not null) canvasGroup.alpha = 1f;
        gameObject.SetActive(true);
        Tweens.Complete(rect);
        rect.anchoredPosition = from;
        Need(SlideAnim, nameof(SlideAnim))(rect, startAnchoredPosition2D, time, delay,
            () => { onStart?.Invoke(); m_StartEvent.Invoke(); },
            () => ShowElements(() => ShowFinished(onDone)), ease);
    }

    private void SlideOut(RectTransform rect, Vector2 to, float time, float delay, Action? onDone, Ease ease)
    {
        Tweens.Kill(rect, true);
        Need(SlideAnim, nameof(SlideAnim))(rect, to, time, delay, m_HideStartEvent.Invoke, () => HideFinished(onDone), ease);
        HideElements(null);
    }

    private void FaceIn(RectTransform rect, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
    {
        var group = Group();
        group.alpha = 0f;
        gameObject.SetActive(true);
        Tweens.Kill(group, true);
        Tweens.Kill(rect, true);
        var fade = Need(FadeCanvasAnim, nameof(FadeCanvasAnim));
        Need(SlideAnim, nameof(SlideAnim))(rect, startAnchoredPosition2D, 0f, 0f, null,
            () => fade(group, time, delay, end,
                () => { onStart?.Invoke(); m_StartEvent.Invoke(); },
                () => ShowElements(() => ShowFinished(onDone)), ease),
            Ease.Linear);
    }

    private void FaceOut(RectTransform rect, float time, float delay, float end, Action? onDone, Ease ease)
    {
        var group = Group();
        Tweens.Kill(group, true);
        Need(FadeCanvasAnim, nameof(FadeCanvasAnim))(group, time, delay, end, m_HideStartEvent.Invoke, () => HideFinished(onDone), ease);
        HideElements(null);
    }

    private CanvasGroup Group() => canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    private void ShowFinished(Action? callback)
    {
        Status = UIAnimStatus.IsShow;
        callback?.Invoke();
        m_ShowCompletedEvent.Invoke();
    }

    private void HideFinished(Action? callback)
    {
        Status = UIAnimStatus.IsHide;
        callback?.Invoke();
        m_HideCompletedEvent.Invoke();
        var once = onHideCompleted;
        if (once is not null)
        {
            onHideCompleted = null;
            once();
        }
        // A callback above may have shown the element again (a pop-up re-opened from its own button):
        // switching it off now would leave it "shown" but invisible and dead to input.
        if (Status != UIAnimStatus.IsHide) return;
        if (IsAlive && gameObject.IsAlive) gameObject.SetActive(!hideAtEnd);
    }

    /// <summary>Plays every qualifying direct child's show; <paramref name="callback"/> follows the last child's (at once when there is none).</summary>
    public void ShowElements(Action? callback) => Cascade(true, callback);

    /// <summary>Plays every qualifying direct child's hide; <paramref name="callback"/> follows the last child's (at once when there is none).</summary>
    public void HideElements(Action? callback) => Cascade(false, callback);

    private void Cascade(bool show, Action? callback)
    {
        var children = new List<UIAnimation>();
        foreach (var child in transform.children)
        {
            var anim = child.gameObject.GetComponent<UIAnimation>();
            if (anim is not null && !anim.dontPlayWithParent) children.Add(anim);
        }
        if (children.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        for (var i = 0; i < children.Count; i++)
        {
            var last = i == children.Count - 1 ? callback : null;
            var c = children[i];
            if (show) c.Play(c.animationIn, false, null, last, null, false);
            else c.Play(c.animationOut, false, null, null, last, true);
        }
    }

    /// <summary>The anchored position <paramref name="movePosition"/> stands for, reference pixels; (0, 0) when it cannot be measured.</summary>
    public Vector2 GetPosition(MovePosition movePosition)
    {
        var rect = transform as RectTransform;
        return rect is null ? Vector2.Zero : PositionFor(rect, rect.parentRectTransform ?? GetUIParent?.Invoke(), movePosition, startAnchoredPosition2D);
    }

    /// <summary>
    /// Where <paramref name="movePosition"/> puts <paramref name="rect"/>, with <paramref name="s"/> the rest position:
    /// an edge position lies just outside that edge of the canvas (half the canvas plus the pivot's share of the
    /// element's own size). (0, 0), with the error logged, when the rectangle cannot be measured.
    /// </summary>
    public static Vector2 PositionFor(RectTransform rect, RectTransform? parent, MovePosition movePosition, Vector2 s)
    {
        try
        {
            var canvasSize = CanvasSize(rect);
            var size = rect.rect.size;
            var pivot = rect.pivot;
            var hx = canvasSize.X / 2f + size.X * pivot.X;
            var hy = canvasSize.Y / 2f + size.Y * pivot.Y;
            switch (movePosition)
            {
                case MovePosition.ParentPosition: return parent is null ? s : parent.anchoredPosition;
                case MovePosition.LocalPosition: return parent is null ? s : Vector2.Zero;
                case MovePosition.TopScreenEdge: return new Vector2(s.X, hy);
                case MovePosition.RightScreenEdge: return new Vector2(hx, s.Y);
                case MovePosition.BottomScreenEdge: return new Vector2(s.X, -hy);
                case MovePosition.LeftScreenEdge: return new Vector2(-hx, s.Y);
                default:
                    Log.Warning("[UIAnimaion] This should not happen! DoMoveIn in UIAnimator went to the default setting!");
                    return s;
            }
        }
        catch (Exception e)
        {
            Log.Error("[UIAnimaion] GetPosition: " + rect.name + " " + e.Message + "\n" + e.StackTrace);
            return Vector2.Zero;
        }
    }

    private static Vector2 CanvasSize(RectTransform rect)
    {
        var own = rect.GetComponent<Canvas>();
        Canvas? canvas = own?.rootCanvas;
        if (canvas is null)
        {
            var top = rect.transform;
            while (top.parent is not null) top = top.parent;
            canvas = top.gameObject.GetComponentInChildren<Canvas>(true);
        }
        if (canvas is null) throw new InvalidOperationException("no canvas above " + rect.name);
        return canvas.rectTransform.rect.size;
    }
}
