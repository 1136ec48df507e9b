using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI;

/// <summary>
/// The one toast banner: slides in, shows a message with an icon for a set time (seconds of game time)
/// and slides out. No queue: a new toast replaces the text of the one on screen. One per run.
/// </summary>
public class UIToast : Behaviour
{
    private const string MissingLine = "[UIToast]  instance NULL";

    /// <summary>Seconds the banner takes to slide in or out.</summary>
    public const float SlideSeconds = 0.125f;

    /// <summary>Seconds before the slide-in starts.</summary>
    public const float SlideDelay = 0.05f;

    /// <summary>Seconds of each half of the text swap's fade.</summary>
    public const float SwapFadeSeconds = 0.15f;

    private static readonly RunScoped<ToastState> state = new();
    private static readonly string[] samples =
    {
        "Has no empty slot", "Not enough coins", "Unit upgraded!", "New weapon unlocked",
        "Watch an ad to get more", "No internet connection", "Saved",
    };

    /// <summary>The toast's root, placed at the rest position at start.</summary>
    public RectTransform? mainTransform;

    /// <summary>The sliding banner.</summary>
    public RectTransform? contentTransform;

    /// <summary>Marker whose anchored position is the banner's hidden place.</summary>
    public RectTransform? contentStartPos;

    /// <summary>Fades the banner's content.</summary>
    public CanvasGroup? contents;

    /// <summary>Lays out icon and text; on only while a text is shown.</summary>
    public HorizontalLayoutGroup? horizontalLayoutGroup;

    /// <summary>Hides the toast.</summary>
    public Button? closeButton;

    /// <summary>The message.</summary>
    public Text? message;

    /// <summary>Full-screen touch blocker, up only for a loading toast.</summary>
    public GameObject? deActive;

    /// <summary>Shows the icon.</summary>
    public Image? iconImage;

    /// <summary>Default icon of the loading style.</summary>
    public Sprite? iconLoading;

    /// <summary>Default icon of the notice style.</summary>
    public Sprite? iconNotification;

    /// <summary>Default icon of the error style.</summary>
    public Sprite? iconError;

    /// <summary>Default icon of the unlock style.</summary>
    public Sprite? iconUnlock;

    /// <summary>Sound of a notice; empty means none.</summary>
    public string soundNotification = string.Empty;

    /// <summary>Sound of an error; empty means none.</summary>
    public string soundError = string.Empty;

    /// <summary>Sound of an unlock; empty means none.</summary>
    public string soundUnlock = string.Empty;

    /// <summary>An extra icon offered to callers.</summary>
    public Sprite? iconTip;

    private bool slidingOut;

    private static ToastState S => state.Value;

    /// <summary>The live toast, or null.</summary>
    public static UIToast? instance => S.Instance;

    /// <summary>Seconds left before the toast hides itself.</summary>
    public static float elapsedTime { get => S.ElapsedTime; set => S.ElapsedTime = value; }

    /// <summary>Style of the last toast asked for.</summary>
    public static ToastType toastType => S.Type;

    /// <summary>Hidden, sliding in, or shown (never "hiding": the slide-out still reads as shown).</summary>
    public static UIAnimStatus Status => S.Status;

    /// <summary>The notice icon, or null.</summary>
    public static Sprite? IconNotification => instance?.iconNotification;

    /// <summary>The error icon, or null.</summary>
    public static Sprite? IconError => instance?.iconError;

    /// <summary>The unlock icon, or null.</summary>
    public static Sprite? IconUnlock => instance?.iconUnlock;

    /// <summary>The tip icon, or null.</summary>
    public static Sprite? IconTip => instance?.iconTip;

    /// <summary>A notice for 3 s.</summary>
    public static void ShowNotice(string mes) => Show(mes, null, ToastType.Notification, 3f);

    /// <summary>An error for 5 s.</summary>
    public static void ShowError(string mes) => Show(mes, null, ToastType.Error, 5f);

    /// <summary>An unlock message for 5 s with <paramref name="sprite"/> (the style's icon when null).</summary>
    public static void ShowUnlock(string mes, Sprite? sprite = null) => Show(mes, sprite, ToastType.Unlock, 5f);

    /// <summary>The loading style with its touch blocker for <paramref name="seconds"/>, with <paramref name="icon"/> (the style's icon when null).</summary>
    public static void ShowLoading(string message, float seconds, Sprite? icon = null) => Show(message, icon, ToastType.Loading, seconds);

    /// <summary>A toast of <paramref name="type"/> for <paramref name="timeAutoHide"/> seconds.</summary>
    public static void Show(string mes, Sprite? icon, ToastType type, float timeAutoHide)
    {
        var i = instance;
        if (i == null)
        {
            Log.Warning(MissingLine);
            return;
        }
        i.ShowToast(mes ?? string.Empty, icon, type, timeAutoHide, string.Empty);
    }

    /// <summary>A notice for 3 s on this toast.</summary>
    public void Show(string mes) => ShowNotice(mes);

    /// <summary>Ends the current toast: the running countdown slides it out on its next pass. The flag has no effect.</summary>
    public static void Hide(bool active)
    {
        if (instance == null)
        {
            Log.Warning(MissingLine);
            return;
        }
        elapsedTime = 0f;
    }

    /// <summary>For a control: hides the toast unless it is a loading toast.</summary>
    public void Close()
    {
        if (toastType != ToastType.Loading) Hide(true);
    }

    /// <summary>Shows the next of the sample notices in turn.</summary>
    public void Test()
    {
        ShowNotice(samples[S.SampleIndex]);
        S.SampleIndex = (S.SampleIndex + 1) % samples.Length;
    }

    /// <inheritdoc />
    protected override void Awake() => S.Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(S.Instance, this)) S.Instance = null;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        closeButton?.onClick.AddListener(() => Hide(true));
        if (deActive != null) deActive.SetActive(false);
        if (contentTransform != null) contentTransform.gameObject.SetActive(false);
        if (mainTransform != null) mainTransform.anchoredPosition = UIManager.startAnchoredPosition2D;
    }

    private void ShowToast(string mes, Sprite? icon, ToastType type, float seconds, string sound)
    {
        S.Type = type;
        elapsedTime = seconds;
        if (icon is null)
        {
            var fallback = DefaultIcon(type);
            if (fallback is not null && iconImage != null) iconImage.sprite = fallback;
            var own = DefaultSound(type);
            if (!string.IsNullOrEmpty(own)) sound = own;
        }
        else if (iconImage != null) iconImage.sprite = icon;
        if (!string.IsNullOrEmpty(sound)) Audio.SoundManager.Play(sound);
        var text = mes.Trim();
        if (Status == UIAnimStatus.IsShow && message != null && message.text == text && !slidingOut)
        {
            Log.Warning("Sample mes... return");
            return;
        }
        StopAllCoroutines();
        if (Status != UIAnimStatus.IsHide) SwapText(text);
        else SlideIn(text);
        if (isActiveAndEnabled) StartCoroutine(AutoHide());
        if (deActive != null) deActive.SetActive(type == ToastType.Loading);
    }

    private void SwapText(string text)
    {
        if (slidingOut && contentTransform != null)
        {
            // Asked again while sliding out: come back rather than vanish right after the new text shows.
            slidingOut = false;
            Tweens.Kill(contentTransform);
            contentTransform.TweenAnchorPos(UIManager.startAnchoredPosition2D, SlideSeconds);
        }
        if (horizontalLayoutGroup != null) horizontalLayoutGroup.enabled = false;
        if (contents == null)
        {
            SetText(text);
            return;
        }
        Tweens.Kill(contents, true);
        var group = contents;
        group.TweenFade(0f, SwapFadeSeconds).OnComplete(() =>
        {
            SetText(text);
            if (message != null) message.gameObject.SetActive(false);
            group.TweenFade(text.Length == 0 ? 0f : 1f, SwapFadeSeconds)
                .OnStart(() => Reveal(text, false))
                .OnComplete(() => Reveal(text, false));
        });
    }

    private void SlideIn(string text)
    {
        S.Status = UIAnimStatus.IsAnimationShow;
        var banner = contentTransform;
        if (banner == null)
        {
            SetText(text);
            S.Status = UIAnimStatus.IsShow;
            return;
        }
        banner.gameObject.SetActive(true);
        Tweens.Kill(banner, true);
        SetText(text);
        if (message != null) message.gameObject.SetActive(false);
        if (horizontalLayoutGroup != null) horizontalLayoutGroup.enabled = false;
        banner.anchoredPosition = HiddenPosition();
        banner.TweenAnchorPos(UIManager.startAnchoredPosition2D, SlideSeconds).SetDelay(SlideDelay)
            .OnStart(() => Reveal(text, true))
            .OnComplete(() =>
            {
                Reveal(text, true);
                S.Status = UIAnimStatus.IsShow;
            });
    }

    private IEnumerator AutoHide()
    {
        while (elapsedTime > 0f)
        {
            elapsedTime -= Engine.Timing.Time.deltaTime;
            yield return null;
        }
        if (deActive != null) deActive.SetActive(false);
        var banner = contentTransform;
        if (banner == null)
        {
            S.Status = UIAnimStatus.IsHide;
            yield break;
        }
        slidingOut = true;
        banner.TweenAnchorPos(HiddenPosition(), SlideSeconds).OnComplete(() =>
        {
            slidingOut = false;
            S.Status = UIAnimStatus.IsHide;
            banner.gameObject.SetActive(false);
        });
    }

    private void SetText(string text)
    {
        if (message != null) message.text = text;
    }

    // Content alpha (only when asked), the text shown, the layout on exactly while there is a text.
    private void Reveal(string text, bool setAlpha)
    {
        if (setAlpha && contents != null) contents.alpha = text.Length == 0 ? 0f : 1f;
        if (message != null) message.gameObject.SetActive(true);
        if (horizontalLayoutGroup != null) horizontalLayoutGroup.enabled = text.Length != 0;
    }

    private Vector2 HiddenPosition() => contentStartPos != null ? contentStartPos.anchoredPosition : UIManager.startAnchoredPosition2D;

    private Sprite? DefaultIcon(ToastType type) => type switch
    {
        ToastType.Loading => iconLoading,
        ToastType.Notification => iconNotification,
        ToastType.Error => iconError,
        _ => iconUnlock,
    };

    private string DefaultSound(ToastType type) => type switch
    {
        ToastType.Notification => soundNotification,
        ToastType.Error => soundError,
        ToastType.Unlock => soundUnlock,
        _ => string.Empty,
    };

    private sealed class ToastState
    {
        public UIToast? Instance;
        public float ElapsedTime;
        public ToastType Type;
        public UIAnimStatus Status = UIAnimStatus.IsHide;
        public int SampleIndex;
    }
}
