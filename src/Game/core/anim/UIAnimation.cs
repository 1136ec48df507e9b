using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Game.Core.Anim;

/// <summary>
/// Makes a screen, pop-up or panel appear (slide in from an edge, or fade in) and disappear, keeps its
/// four-value status, cascades to child animations and registers screens and pop-ups with the UI root.
/// It tweens nothing itself: the UI root lends it the tweens and the routine runner (<see cref="UIAnimationHooks"/>),
/// so a show request works on an inactive element too. Durations and delays are seconds.
/// </summary>
public partial class UIAnimation : Behaviour
{

    /// <summary>The kinds of animation.</summary>
    public enum Type
    {
        /// <summary>No animation.</summary>
        None = 0,

        /// <summary>Slides to the rest position.</summary>
        SlideIn = 1,

        /// <summary>Slides away.</summary>
        SlideOut = 2,

        /// <summary>Fades to opaque at the rest position.</summary>
        FadeIn = 3,

        /// <summary>Fades to transparent.</summary>
        FadeOut = 4,
    }

    /// <summary>The element's kind; only screens and pop-ups register and are guarded.</summary>
    public enum NavigationType
    {
        /// <summary>A plain panel.</summary>
        None = 0,

        /// <summary>A screen.</summary>
        Screen = 1,

        /// <summary>A menu (behaves like a panel).</summary>
        Menu = 2,

        /// <summary>A pop-up.</summary>
        Popup = 3,

        /// <summary>A toast (behaves like a panel).</summary>
        Toast = 4,
    }

    /// <summary>Where a slide starts or ends.</summary>
    public enum MovePosition
    {
        /// <summary>The parent's anchored position.</summary>
        ParentPosition = 0,

        /// <summary>(0, 0).</summary>
        LocalPosition = 1,

        /// <summary>Just above the top edge.</summary>
        TopScreenEdge = 2,

        /// <summary>Just right of the right edge.</summary>
        RightScreenEdge = 3,

        /// <summary>Just below the bottom edge.</summary>
        BottomScreenEdge = 4,

        /// <summary>Just left of the left edge.</summary>
        LeftScreenEdge = 5,
    }

    /// <summary>The element's kind.</summary>
    public NavigationType navigation = NavigationType.None;

    /// <summary>A parent's cascade skips this element.</summary>
    public bool dontPlayWithParent;

    /// <summary>The first frame deactivates the element.</summary>
    public bool hideAtStart = true;

    /// <summary>A finished hide deactivates the element.</summary>
    public bool hideAtEnd = true;

    /// <summary>The first frame shows the element.</summary>
    public bool animationAtStart;

    /// <summary>Current status; the authored value is the initial one.</summary>
    public UIAnimStatus status = UIAnimStatus.IsHide;

    /// <summary>Animation played to show.</summary>
    public Type animationIn = Type.FadeIn;

    /// <summary>Where a slide-in starts (and where a played-back slide-out ends).</summary>
    public MovePosition startPos = MovePosition.ParentPosition;

    /// <summary>Show duration, seconds.</summary>
    public float timeAnimationIn = 0.25f;

    /// <summary>Delay before the show tween, seconds.</summary>
    public float timeDelayIn;

    /// <summary>Raised when the show tween starts.</summary>
    public UIEvent m_StartEvent = new();

    /// <summary>Raised when the show has completed.</summary>
    public UIEvent m_ShowCompletedEvent = new();

    /// <summary>Animation played to hide.</summary>
    public Type animationOut = Type.FadeOut;

    /// <summary>Where a slide-out ends (and where a played-back slide-in starts).</summary>
    public MovePosition endPos = MovePosition.ParentPosition;

    /// <summary>Hide duration, seconds.</summary>
    public float timeAnimationOut = 0.175f;

    /// <summary>Delay before the hide tween, seconds.</summary>
    public float timeDelayOut;

    /// <summary>Raised when the hide tween starts.</summary>
    public UIEvent m_HideStartEvent = new();

    /// <summary>Raised when the hide has completed.</summary>
    public UIEvent m_HideCompletedEvent = new();

    /// <summary>Raised when the status really changes.</summary>
    public OnStatusChangedDelegate? OnStatusChanged;

    private RectTransform? rectTransform;
    private CanvasGroup? canvasGroup;

    /// <summary>The hooks of the current run.</summary>
    public static UIAnimationHooks Hooks => GameWiring.Current.UIAnimation;

    /// <summary>Tweens an anchored position (filled by the UI root).</summary>
    public static Action<RectTransform, Vector2, float, float, Action?, Action?, Ease>? SlideAnim { get => Hooks.SlideAnim; set => Hooks.SlideAnim = value; }

    /// <summary>Tweens a canvas group's alpha (filled by the UI root).</summary>
    public static Action<CanvasGroup, float, float, float, Action?, Action?, Ease>? FadeCanvasAnim { get => Hooks.FadeCanvasAnim; set => Hooks.FadeCanvasAnim = value; }

    /// <summary>Tweens an image's alpha (filled by the UI root).</summary>
    public static Action<Image?, float, float, float, Action?, Action?, Ease>? FadeImageAnim { get => Hooks.FadeImageAnim; set => Hooks.FadeImageAnim = value; }

    /// <summary>Runs a routine on the UI root (filled by the UI root).</summary>
    public static Func<IEnumerator, Coroutine?>? DoStartCoroutine { get => Hooks.DoStartCoroutine; set => Hooks.DoStartCoroutine = value; }

    /// <summary>True while a registered screen of the type animates in (filled by the UI root).</summary>
    public static Func<NavigationType, bool>? CheckScreenExist { get => Hooks.CheckScreenExist; set => Hooks.CheckScreenExist = value; }

    /// <summary>True while a registered pop-up of the type animates in (filled by the UI root).</summary>
    public static Func<NavigationType, bool>? CheckPopupExist { get => Hooks.CheckPopupExist; set => Hooks.CheckPopupExist = value; }

    /// <summary>Registers a screen (filled by the UI root).</summary>
    public static Action<UIAnimation>? AddNewScreen { get => Hooks.AddNewScreen; set => Hooks.AddNewScreen = value; }

    /// <summary>Registers a pop-up (filled by the UI root).</summary>
    public static Action<UIAnimation>? AddNewPopup { get => Hooks.AddNewPopup; set => Hooks.AddNewPopup = value; }

    /// <summary>Rectangle for elements whose parent has none (left empty).</summary>
    public static Func<RectTransform?>? GetUIParent { get => Hooks.GetUIParent; set => Hooks.GetUIParent = value; }

    /// <summary>Plays a named sound (filled by the UI root).</summary>
    public static Action<string>? SoundPlay { get => Hooks.SoundPlay; set => Hooks.SoundPlay = value; }

    /// <summary>The rest position of every element, reference pixels.</summary>
    public static Vector2 startAnchoredPosition2D { get => Hooks.startAnchoredPosition2D; set => Hooks.startAnchoredPosition2D = value; }

    /// <summary>Current status; setting it raises <see cref="OnStatusChanged"/> when it differs.</summary>
    public UIAnimStatus Status
    {
        get => status;
        set
        {
            if (status == value) return;
            status = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    /// <summary>The element's kind.</summary>
    public NavigationType Navigation => navigation;

    /// <summary>True while showing or hiding.</summary>
    public bool IsAnimation => status is UIAnimStatus.IsAnimationShow or UIAnimStatus.IsAnimationHide;

    /// <summary>Raised when the show tween starts.</summary>
    public UIEvent OnStart { get => m_StartEvent; set => m_StartEvent = value; }

    /// <summary>Raised when the show has completed.</summary>
    public UIEvent OnShowCompleted { get => m_ShowCompletedEvent; set => m_ShowCompletedEvent = value; }

    /// <summary>Raised when the hide tween starts.</summary>
    public UIEvent OnHideStart { get => m_HideStartEvent; set => m_HideStartEvent = value; }

    /// <summary>Raised when the hide has completed.</summary>
    public UIEvent OnHideCompleted { get => m_HideCompletedEvent; set => m_HideCompletedEvent = value; }

    /// <summary>Run once after the next completed hide, then cleared.</summary>
    public Action? onHideCompleted { get; set; }

    /// <summary>The element's rectangle.</summary>
    public RectTransform GetRectTransform => rectTransform ??= transform as RectTransform ?? throw new InvalidOperationException(name + " has no rectangle");

    /// <summary>Caches the rectangle.</summary>
    protected override void Awake() => rectTransform = transform as RectTransform;

    /// <summary>Applies the start flags.</summary>
    protected override void Start()
    {
        try
        {
            gameObject.SetActive(!hideAtStart);
            if (animationAtStart) Show(null, null, false);
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Error("[UIAnimation] " + name + new string('!', 37) + e.Message);
        }
    }

    /// <summary>Shows the element.</summary>
    public void Show() => Show(null, null, false);

    /// <summary>Shows the element; with <paramref name="playback"/> a slide comes from the other edge.</summary>
    public void Show(bool playback) => Show(null, null, playback);

    /// <summary>Shows the element; <paramref name="onStart"/> runs when the tween starts, <paramref name="onCompleted"/> when shown.</summary>
    public virtual void Show(Action? onStart, Action? onCompleted, bool playback = false) => Show(onStart, onCompleted, null, playback);

    /// <summary>As the three-argument show, storing <paramref name="onHide"/> to run after the next completed hide (even when this show is refused).</summary>
    public virtual void Show(Action? onStart, Action? onCompleted, Action? onHide, bool playback)
    {
        onHideCompleted = onHide;
        Run(ShowAsync(playback, onStart, onCompleted));
    }

    /// <summary>Hides the element.</summary>
    public void Hide() => Hide(null);

    /// <summary>Hides the element; <paramref name="onCompleted"/> runs when hidden.</summary>
    public virtual void Hide(Action? onCompleted) => Run(HideAsync(onCompleted));

    private void Run(IEnumerator routine)
    {
        var start = DoStartCoroutine;
        if (start is not null && start(routine) is not null) return;
        // Without a running UI root the element runs its own routine; an inactive one cannot, so it is said.
        if (isActiveAndEnabled) StartCoroutine(routine);
        else Engine.Diagnostics.Log.Error("[UIAnimation] " + name + ": no UI root to run the animation on");
    }

    private bool Guarded() =>
        (CheckScreenExist?.Invoke(navigation) ?? false) || (CheckPopupExist?.Invoke(navigation) ?? false);

    private IEnumerator ShowAsync(bool playback, Action? onStart, Action? onCompleted)
    {
        // Another screen (or pop-up) of this kind is animating in: wait for it rather than drop the
        // request, so a caller waiting for onCompleted is never stranded.
        while (Guarded()) yield return null;
        while (IsAnimation) yield return null;
        if (status == UIAnimStatus.IsShow) yield break;
        Status = UIAnimStatus.IsAnimationShow;
        Play(animationIn, playback, onStart, onCompleted, null, false);
    }

    private IEnumerator HideAsync(Action? onCompleted)
    {
        while (IsAnimation) yield return null;
        if (status == UIAnimStatus.IsHide) yield break;
        Status = UIAnimStatus.IsAnimationHide;
        Play(animationOut, false, null, null, onCompleted, true);
    }
}
