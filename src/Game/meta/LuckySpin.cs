using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The lucky-spin screen: an eight-slice prize wheel with one free spin every configured interval (the
/// wait runs on while the screen is closed) and further spins for a video. A spin picks the prize by
/// fixed weights, turns the wheel 15 s so the prize stops at the pointer, counts the spin and hands the
/// prize to the reward pop-up a second later.
/// </summary>
public partial class LuckySpin : Behaviour
{
    /// <summary>Toast while the wheel turns.</summary>
    public const string WaitText = "Please Wait...!!!";
    /// <summary>Toast of a free spin asked for too early; {0} the seconds left.</summary>
    public const string FreeSpinLaterText = "Free spin will be availble in: {0} seconds";
    /// <summary>Timer text of a ready free spin.</summary>
    public const string ReadyText = "Spin Now";
    /// <summary>Placement of the video spin.</summary>
    public const string VideoPlacement = "rv_lucky_spin";
    /// <summary>Degrees of eleven full turns.</summary>
    public const int FullTurns = 3960;
    /// <summary>Degrees per slice of an eight-slice wheel.</summary>
    public const int SliceDegrees = 45;

    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>Configuration.</summary>
    public LuckySpinAsset? spinAsset;
    /// <summary>Slice template, taken from the pool.</summary>
    public SpinContent? contentPrefab;
    /// <summary>The turning wheel, parent of the slices.</summary>
    public Transform? contentContainer;
    /// <summary>Free-spin countdown; its first child is the clock shown while counting.</summary>
    public Text? timerTxt;
    /// <summary>Seconds a spin turns.</summary>
    public float timeSpin = 15f;
    /// <summary>Milestone views (nothing fills it).</summary>
    public List<GiftBoxContent> giftBoxContents = new();
    /// <summary>The slices of the current showing.</summary>
    public List<SpinContent> spinContents = new();
    /// <summary>Slice weights, summing to 1.</summary>
    public float[] probabilities = { 0.2f, 0.2f, 0.2f, 0.0875f, 0.0875f, 0.0875f, 0.0875f, 0.05f };
    /// <summary>The prize at the pointer (the last won).</summary>
    public LuckySpinReward? currentReward;
    /// <summary>Degrees of the next turn.</summary>
    public int targetAngle;
    /// <summary>A turn is running.</summary>
    public bool isSpinning;
    /// <summary>The ads a video spin asks for.</summary>
    public MetaAds ads = new();

    private Coroutine? countDown;
    private Action<object?>? onSpinDone, onReceiverGift;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake()
    {
        spinAsset ??= LuckySpinAsset.LoadStored();
        Anim?.m_StartEvent.AddListener(FillData);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onSpinDone ??= prize => { if (prize is LuckySpinReward reward) OnSpinDone(reward); };
        onReceiverGift ??= gift => this.PostEvent(EventID.OnShowRewardPopup, gift);
        this.RegisterListener(EventID.OnSpinDone, onSpinDone);
        this.RegisterListener(EventID.OnReceiverGift, onReceiverGift);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (EventDispatcher.Instance is not { } bus) return;
        if (onSpinDone is not null) bus.RemoveListener((int)EventID.OnSpinDone, onSpinDone);
        if (onReceiverGift is not null) bus.RemoveListener((int)EventID.OnReceiverGift, onReceiverGift);
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        if (Anim?.Status == UIAnimStatus.IsShow && DataManager.UserData is { } user) user.TimeOnQuitSpinner = DateTimeConverter.localNow();
    }

    /// <summary>Plays the show animation.</summary>
    public void Show() => Anim?.Show();

    /// <summary>The screen's build: lays the slices out, turns the wheel to rest and sets the free-spin state from the time away.</summary>
    public void FillData()
    {
        foreach (var slice in spinContents) if (slice != null) slice.gameObject.Recycle();
        spinContents.Clear();
        if (contentContainer is not null) contentContainer.LocalAngle2D = 0f;
        var rewards = spinAsset?.luckySpinRewards ?? Array.Empty<LuckySpinReward>();
        var n = rewards.Length;
        for (var i = 0; i < n && contentPrefab is not null && contentContainer is not null; i++)
        {
            var slice = contentPrefab.gameObject.Spawn(contentContainer).GetComponent<SpinContent>()!;
            slice.transform.SetAsFirstSibling();
            slice.transform.LocalAngle2D = SliceAngle(i, n);
            spinContents.Add(slice);
            slice.Init(rewards[i]);
        }
        if (n > 0) currentReward = rewards[0];
        if (contentContainer is not null) contentContainer.LocalAngle2D = 180f;
        if (DataManager.UserData is { } user) StartFreeSpinState(user, DateTimeConverter.localNow());
    }

    /// <summary>The z angle of slice <paramref name="i"/> of <paramref name="n"/>, in whole degrees (for eight: −45 i + 22).</summary>
    public static int SliceAngle(int i, int n) => -360 / n * i + 360 / n / 2;

    private void StartFreeSpinState(UserData user, DateTime now)
    {
        StopCountDown();
        var never = user.timeOnQuitSpinner == DateTime.MinValue;
        // 0 means "not set" only on a profile that never left the screen: afterwards it is the last second of a wait.
        if (user.remainSpinTime == 0 && never) user.RemainSpinTime = Interval;
        if (!never)
        {
            var away = (long)(now - user.timeOnQuitSpinner).TotalSeconds;
            var left = user.remainSpinTime - away;
            if (user.remainSpinTime < 0 || left < 0) SetReady(user);
            else
            {
                user.RemainSpinTime = (int)left;
                countDown = StartCoroutine(CountDown());
            }
        }
        else SetReady(user);
    }

    private int Interval => spinAsset?.timeBetweenTwoFreeSpinInSeconds ?? 1800;

    private void SetReady(UserData user)
    {
        user.RemainSpinTime = -1;
        if (timerTxt is null) return;
        if (timerTxt.transform.childCount > 0) timerTxt.transform.GetChild(0).gameObject.SetActive(false);
        timerTxt.text = ReadyText;
    }

    /// <summary>The countdown: shows the time left, once a second of game time takes a second off, and shows the ready state at −1.</summary>
    public IEnumerator CountDown()
    {
        if (timerTxt is not null && timerTxt.transform.childCount > 0) timerTxt.transform.GetChild(0).gameObject.SetActive(true);
        while (DataManager.UserData is { } user && user.remainSpinTime >= 0)
        {
            if (timerTxt is not null) timerTxt.text = Timer(user.remainSpinTime);
            yield return new WaitForSeconds(1f);
            user.RemainSpinTime = user.remainSpinTime - 1;
            if (user.remainSpinTime == -1) SetReady(user);
        }
    }

    private void StopCountDown()
    {
        if (countDown is not null) StopCoroutine(countDown);
        countDown = null;
    }

    /// <summary>Seconds as "{m}m : {s}s", or "{h}h : {m}m : {s}s" from an hour up.</summary>
    public static string Timer(int seconds)
    {
        var t = Math.Max(0, seconds);
        var (h, m, s) = (t / 3600, t % 3600 / 60, t % 60);
        return h > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}h : {1}m : {2}s", h, m, s)
            : string.Format(CultureInfo.InvariantCulture, "{0}m : {1}s", m, s);
    }
}
