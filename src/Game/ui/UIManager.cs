using System.Collections;
using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Utils;
using HordeSquad.Game.Data;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI;

/// <summary>
/// The UI root: lends every screen animation its tweens, registry and routine runner; watches the UI
/// rectangle and orientation and rescales a list of transforms with the aspect ratio; holds the
/// build's identity (bundle version, store links, version line); and hosts the screenshot, sharing,
/// link and feedback operations. One per run, on the persistent root.
/// </summary>
public partial class UIManager : Behaviour
{
    private static readonly RunScoped<UIManagerState> state = new();

    /// <summary>The UI container; <see cref="UIContainer"/> fills it lazily.</summary>
    public RectTransform? uiContainer;

    /// <summary>Build number, read through <see cref="BundleVersion"/>.</summary>
    public int bundleVersion = DesktopDeviceInfo.DesktopBundleVersion;

    /// <summary>Labels that show the version line at start.</summary>
    public List<Text> versionBuildTexts = new();

    /// <summary>Android application id.</summary>
    public string appIdDROI = "com.hordesquad.game";

    /// <summary>App Store id.</summary>
    public string appIdIOS = "123456789";

    /// <summary>Feedback recipient.</summary>
    public string email = string.Empty;

    /// <summary>Feedback copy recipient; empty means none.</summary>
    public string emailCC = string.Empty;

    /// <summary>The developer screenshot button, shown when the developer flag turns on.</summary>
    public Button? takeScreenshot;

    /// <summary>Objects switched off when running on Android.</summary>
    public List<GameObject> androidList = new();

    /// <summary>Objects switched off when running on iOS.</summary>
    public List<GameObject> iOSList = new();

    /// <summary>Transforms whose local scale follows <see cref="scaleRatio"/>.</summary>
    public List<Transform>? scaleRatioTransform;

    /// <summary>The UI rectangle the size watch compares against, reference pixels.</summary>
    public Rect uiRect = new(0, 0, 1080, 1920);

    /// <summary>The three orientations the root tells apart.</summary>
    public enum Orientation
    {
        /// <summary>Wider than tall.</summary>
        Landscape = 0,

        /// <summary>Taller than wide.</summary>
        Portrait = 1,

        /// <summary>Not measured yet.</summary>
        Unknown = 2,
    }

    /// <summary>Slide positions, as the animation component has them.</summary>
    public enum Position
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

    /// <summary>Raised after the UI rectangle changed.</summary>
    public delegate void ScreenSizeChangedDelegate();

    /// <summary>Raised when the orientation changes.</summary>
    public delegate void OrientationChangedDelegate(Orientation currentOrientation);

    /// <summary>The last measured UI rectangle.</summary>
    public sealed class UIScreenRect
    {
        /// <summary>Size, reference pixels.</summary>
        public Vector2 size;

        /// <summary>Position, reference pixels.</summary>
        public Vector2 position;
    }

    private static UIManagerState S => state.Value;

    /// <summary>The live component, or null.</summary>
    public static UIManager? instance => S.Instance;

    /// <summary>Link for sharing; the store page of the platform once started on a phone.</summary>
    public static string shareUrl { get => S.ShareUrl; set => S.ShareUrl = value; }

    /// <summary>The screen registered last; setting stores only a different value.</summary>
    public static UIAnimation? CurScreen { get => S.CurScreen; set { if (!ReferenceEquals(S.CurScreen, value)) S.CurScreen = value; } }

    /// <summary>The pop-up registered last; setting stores only a different value.</summary>
    public static UIAnimation? CurPopup { get => S.CurPopup; set { if (!ReferenceEquals(S.CurPopup, value)) S.CurPopup = value; } }

    /// <summary>Every live screen registered so far, each once, in order of first registration.</summary>
    public static List<UIAnimation> listScreen { get => S.Screens; set => S.Screens = value ?? new List<UIAnimation>(); }

    /// <summary>Every live pop-up registered so far, each once.</summary>
    public static List<UIAnimation> listPopup { get => S.Popups; set => S.Popups = value ?? new List<UIAnimation>(); }

    /// <summary>Where slid-in panels rest, reference pixels.</summary>
    public static Vector2 startAnchoredPosition2D { get => S.StartPosition; set => S.StartPosition = value; }

    /// <summary>Raised after the UI rectangle changed.</summary>
    public static event ScreenSizeChangedDelegate? OnSizeChanged { add => S.SizeChanged += value; remove => S.SizeChanged -= value; }

    /// <summary>Raised when the orientation changes.</summary>
    public static event OrientationChangedDelegate? OnOrientationChanged { add => S.OrientationChanged += value; remove => S.OrientationChanged -= value; }

    /// <summary>True until the first measurement of the UI rectangle.</summary>
    public static bool firstPass { get => S.FirstPass; set => S.FirstPass = value; }

    /// <summary>The last measured UI rectangle, or null.</summary>
    public static UIScreenRect? uiScreenRect => S.ScreenRect;

    /// <summary>Height over width of the last measured UI rectangle.</summary>
    public static float screenRatio => S.ScreenRatio;

    /// <summary>The last orientation seen.</summary>
    public static Orientation currentOrientation => S.Orientation;

    /// <summary>The UI container: the instance's, or else the root's own rectangle.</summary>
    public static RectTransform? UIContainer
    {
        get
        {
            var i = instance;
            if (i is null) return null;
            if (i.uiContainer == null) i.uiContainer = FindObjectOfType<UIManager>(true)?.transform as RectTransform;
            return i.uiContainer;
        }
        set
        {
            if (instance is not null) instance.uiContainer = value;
        }
    }

    /// <summary>The running build's bundle version (the device's when no root exists yet).</summary>
    public static int BundleVersion => instance?.bundleVersion ?? DeviceInfo.Current.bundleVersion;

    /// <summary>The Android application id (empty without a root).</summary>
    public static string AppId => instance?.appIdDROI ?? string.Empty;

    /// <summary>The application's version text.</summary>
    public static string appVersion => Application.version;

    /// <summary>"ver " + version + " build " + bundle version.</summary>
    public static string appVerstionDetail => "ver " + appVersion + " build " + BundleVersion.ToString(CultureInfo.InvariantCulture);

    /// <summary>The Android store page of this application.</summary>
    public static string urlAndroid => "https://play.google.com/store/apps/details?id=" + Application.identifier;

    /// <summary>Same as <see cref="urlAndroid"/>.</summary>
    public static string UrlAndroid => urlAndroid;

    /// <summary>The App Store page of this application.</summary>
    public static string urlIOS => "https://apps.apple.com/app/id" + (instance?.appIdIOS ?? "123456789");

    /// <summary>UI scale factor for the aspect ratio of the last measured UI rectangle.</summary>
    public static float scaleRatio => ScaleFor(screenRatio);

    /// <summary>The UI scale factor for a height-over-width ratio <paramref name="r"/>.</summary>
    public static float ScaleFor(float r)
    {
        if (r <= 1f) return 1.22f;
        // Float bounds: a float ratio against a double literal misplaces the exact boundary values.
        if (r <= 1.34f) return 1.12f;
        if (r <= 1.67f) return 1.02f;
        if (r <= 1.78f) return 1.0f;
        if (r <= 2f) return 0.96f;
        if (r <= 2.06f) return 0.95f;
        return 1.0f;
    }

    /// <summary>Starts a routine on the root; null without one.</summary>
    public static Coroutine? StartRoutine(IEnumerator routine)
    {
        var i = instance;
        return i is not null && i.isActiveAndEnabled ? i.StartCoroutine(routine) : null;
    }

    /// <summary>Stops a routine started on the root.</summary>
    public static void StopRoutine(Coroutine? routine)
    {
        if (instance is not null && routine is not null) instance.StopCoroutine(routine);
    }

    /// <summary>Hides every registered pop-up, then every screen, then runs <paramref name="actionOnDone"/>.</summary>
    public static void ResetAllUIAnimaion(Action? actionOnDone = null)
    {
        foreach (var p in Live(listPopup)) p.Hide();
        foreach (var s in Live(listScreen)) s.Hide();
        actionOnDone?.Invoke();
    }

    // A destroyed screen reads as null: walking a copy of the live ones keeps the registry safe to change meanwhile.
    private static UIAnimation[] Live(List<UIAnimation> list)
    {
        list.RemoveAll(a => a == null);
        return list.ToArray();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        S.Instance = this;
        Screen.autorotateToLandscapeLeft = false;
        Screen.autorotateToLandscapeRight = false;
        DebugMode.OnDebugModeChanged += DebugMode_OnDebugModeChanged;
        DebugMode.ShareService = Share;
        InitUIAnimation();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        DebugMode.OnDebugModeChanged -= DebugMode_OnDebugModeChanged;
        if (ReferenceEquals(S.Instance, this)) S.Instance = null;
    }

    /// <summary>Shows the developer screenshot button when the developer flag turns on.</summary>
    public void DebugMode_OnDebugModeChanged(bool isOn)
    {
        if (isOn && takeScreenshot != null) takeScreenshot.gameObject.SetActive(true);
    }

    /// <summary>Fills the screen animation's hooks with this root's registry, tweens and runner.</summary>
    public void InitUIAnimation()
    {
        UIAnimation.startAnchoredPosition2D = startAnchoredPosition2D;
        UIAnimation.DoStartCoroutine = routine => isActiveAndEnabled ? StartCoroutine(routine) : null;
        UIAnimation.CheckScreenExist = n => AnimatingIn(listScreen, n);
        UIAnimation.CheckPopupExist = n => AnimatingIn(listPopup, n);
        UIAnimation.AddNewScreen = screen => { Register(listScreen, screen); CurScreen = screen; };
        UIAnimation.AddNewPopup = popup => { Register(listPopup, popup); CurPopup = popup; };
        UIAnimation.SlideAnim = UIRootTweens.Slide;
        UIAnimation.FadeCanvasAnim = UIRootTweens.FadeGroup;
        UIAnimation.FadeImageAnim = UIRootTweens.FadeImage;
        UIAnimation.SoundPlay = sound => Log.Warning("Play sound '" + sound + "'");
    }

    private static bool AnimatingIn(List<UIAnimation> list, UIAnimation.NavigationType n)
    {
        foreach (var a in list)
            if (a != null && a.navigation == n && a.status == UIAnimStatus.IsAnimationShow) return true;
        return false;
    }

    private static void Register(List<UIAnimation> list, UIAnimation entry)
    {
        // Destroyed screens would otherwise stay listed for the whole run.
        list.RemoveAll(a => a == null);
        if (!list.Contains(entry)) list.Add(entry);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        listScreen = new List<UIAnimation>();
        listPopup = new List<UIAnimation>();
        Time.targetFrameRate = 60;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        var platform = DeviceInfo.Current.platform;
        if (platform == RuntimePlatform.Android)
        {
            foreach (var o in androidList) if (o != null) o.SetActive(false);
            shareUrl = urlAndroid;
        }
        else if (platform == RuntimePlatform.IPhonePlayer)
        {
            foreach (var o in iOSList) if (o != null) o.SetActive(false);
            shareUrl = urlIOS;
        }
        foreach (var t in versionBuildTexts) if (t != null) t.text = appVerstionDetail;
        if (takeScreenshot != null)
        {
            takeScreenshot.gameObject.SetActive(false);
            takeScreenshot.onClick.AddListener(TakeScreenshotAndShare);
        }
        StartCoroutine(GetScreenSize());
        StartCoroutine(GetOrientation());
    }

    private IEnumerator GetScreenSize()
    {
        for (var pass = 0; firstPass && pass < 1000; pass++)
        {
            yield return new WaitForEndOfFrame();
            UpdateUIScreenRect();
            firstPass = false;
        }
    }

    private IEnumerator GetOrientation()
    {
        if (currentOrientation != Orientation.Unknown)
        {
            Log.Info("DeviceOrientation_" + currentOrientation);
            yield break;
        }
        for (var pass = 0; currentOrientation == Orientation.Unknown && pass < 1000; pass++)
        {
            CheckDeviceOrientation();
            yield return null;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var cached = uiScreenRect;
        var size = new Vector2(uiRect.width, uiRect.height);
        var position = new Vector2(uiRect.x, uiRect.y);
        if (cached is not null && Vector2.DistanceSquared(cached.size, size) < 1e-10f && Vector2.DistanceSquared(cached.position, position) < 1e-10f) return;
        UpdateUIScreenRect();
        CheckDeviceOrientation();
        S.SizeChanged?.Invoke();
    }

    /// <summary>Measures the UI rectangle, its ratio, and rescales the listed transforms.</summary>
    public static void UpdateUIScreenRect()
    {
        var i = instance;
        if (i is null) return;
        var rect = new UIScreenRect { size = new Vector2(i.uiRect.width, i.uiRect.height), position = new Vector2(i.uiRect.x, i.uiRect.y) };
        S.ScreenRect = rect;
        S.ScreenRatio = rect.size.X != 0f ? rect.size.Y / rect.size.X : 1.78f;
        if (i.scaleRatioTransform is null) return;
        var scale = new Vector3(scaleRatio);
        foreach (var t in i.scaleRatioTransform) if (t != null) t.SetScale(scale);
    }

    /// <summary>Reads the screen's orientation and switches to landscape or portrait when it changed.</summary>
    public static void CheckDeviceOrientation()
    {
        switch (Screen.orientation)
        {
            case ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight:
                if (currentOrientation != Orientation.Landscape) ChangeOrientation(Orientation.Landscape);
                break;
            case ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown:
                if (currentOrientation != Orientation.Portrait) ChangeOrientation(Orientation.Portrait);
                break;
            default:
                ChangeOrientation(Orientation.Landscape);
                break;
        }
    }

    /// <summary>Logs the switch and, when <paramref name="value"/> differs, stores it and raises <see cref="OnOrientationChanged"/>.</summary>
    public static void ChangeOrientation(Orientation value)
    {
        Log.Info("OnOrientationChanged: " + currentOrientation + " " + value);
        if (value == currentOrientation) return;
        S.Orientation = value;
        S.OrientationChanged?.Invoke(value);
    }

    /// <summary>
    /// Where <paramref name="position"/> puts <paramref name="rect"/>, reference pixels: as the screen animation
    /// measures it, with the container standing in for a parent without a rectangle.
    /// </summary>
    public static Vector2 GetPosition(RectTransform rect, Position position) =>
        UIAnimation.PositionFor(rect, rect.parentRectTransform ?? UIContainer, (UIAnimation.MovePosition)position, startAnchoredPosition2D);

    /// <summary>Allows turning to landscape exactly when <paramref name="toggle"/> is on, and says so in a notice.</summary>
    public void SupportLandScape(Toggle toggle)
    {
        Screen.autorotateToLandscapeLeft = toggle.isOn;
        Screen.autorotateToLandscapeRight = toggle.isOn;
        CheckDeviceOrientation();
        UIToast.ShowNotice("Support LandScape: " + Screen.orientation);
    }
}
