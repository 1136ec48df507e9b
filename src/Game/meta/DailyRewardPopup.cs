using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The daily-reward pop-up: seven day cells of the cycle and a claim button. Once a day after the
/// tutorial a claim pays the buff charges of the cycle's step, moves the cycle on and stamps the day;
/// the video button claims the same day with the charges doubled.
/// </summary>
public class DailyRewardPopup : Behaviour
{
    /// <summary>Tutorial steps above this count as a finished tutorial.</summary>
    public const int TutorialDoneAfter = 10;

    /// <summary>Placement of the interstitial shown on a claim from the second step on.</summary>
    public const string ClaimPlacement = "daily_get_item";

    /// <summary>Placement of the video that doubles a claim.</summary>
    public const string VideoPlacement = "daily_get_x2_item";

    /// <summary>The pop-up's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>Parent of the day cells.</summary>
    public RectTransform? _container;
    /// <summary>Template of a day cell.</summary>
    public Daily? _dailyRewardPrefab;
    /// <summary>Claim button.</summary>
    public Button? _claimBtn;
    /// <summary>Claim-by-video button.</summary>
    public Button? _claimedAdsBtn;
    /// <summary>Time to the next day's claim.</summary>
    public Text? _timeToNextDay;
    /// <summary>The day cells of the last redraw.</summary>
    public List<Daily> dayList = new();
    /// <summary>The cycle step the cells show (the profile's, read at every redraw).</summary>
    public int _dayCount;
    /// <summary>Drawn 0 or 1 each time the pop-up is enabled; nothing reads it.</summary>
    public int _idBooster;
    /// <summary>The ads a claim asks for.</summary>
    public MetaAds ads = new();

    private LoadedDelegate? onLoaded;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = Anim;
        _claimBtn?.onClick.AddListener(Ins_OnClickClaimBtn);
        _claimedAdsBtn?.onClick.AddListener(Ins_OnClickClaimAdsBtn);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _idBooster = GameRandom.Range(0, 2);
        onLoaded ??= _ => FetchDaily();
        DataManager.OnLoaded += onLoaded;
        FetchDaily();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onLoaded is not null) DataManager.OnLoaded -= onLoaded;
    }

    /// <summary>Shows the pop-up when <see cref="IsDue"/> says so for the loaded profile and today.</summary>
    public void CheckToShow()
    {
        if (!IsDue(DataManager.UserData, DateTimeConverter.localNow())) return;
        FetchDaily();
        Anim?.Show();
    }

    /// <summary>
    /// True when the tutorial is done and the last claim was not on <paramref name="today"/>'s date. The
    /// whole date counts: a claim on the same day and month of another year does not make today claimed.
    /// </summary>
    public static bool IsDue(UserData? user, DateTime today)
    {
        if (user is null || user.tutStep <= TutorialDoneAfter) return false;
        return user.LastTimeDayReward.Date != today.Date;
    }

    /// <summary>Reads the cycle step from the profile, redraws the cells and the time to the next day.</summary>
    public void FetchDaily()
    {
        _dayCount = DataManager.UserData?.dayCountReward ?? 0;
        SetListItemUI(_dayCount);
        if (_timeToNextDay != null) _timeToNextDay.text = Timer(DateTimeConverter.localNow());
    }

    /// <summary>Rebuilds the seven day cells: the days before <paramref name="dayCount"/> claimed, that one today, the rest to come.</summary>
    public void SetListItemUI(int dayCount)
    {
        foreach (var cell in dayList) if (cell != null) Destroy(cell.gameObject);
        dayList.Clear();
        if (_dailyRewardPrefab is null || _container is null) return;
        for (var i = 0; i < DailyPay.Steps; i++)
        {
            var cell = Instantiate(_dailyRewardPrefab, _container);
            cell.gameObject.SetActive(true);
            dayList.Add(cell);
            var state = i < dayCount ? DailyState.IsClaimed : i == dayCount ? DailyState.IsToday : DailyState.IsNextDay;
            cell.InitDay(state, i + 1);
        }
    }

    /// <summary>"Next in : {h}h{m}m": the hours and minutes left until local midnight after <paramref name="now"/>.</summary>
    public static string Timer(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        var minutes = (int)Math.Ceiling(left.TotalMinutes - 1e-9);
        return string.Format(CultureInfo.InvariantCulture, "Next in : {0}h{1}m", minutes / 60, minutes % 60);
    }

    /// <summary>Claim button: pays today's step once (an interstitial first from the second step on), then redraws and closes.</summary>
    public void Ins_OnClickClaimBtn()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        var user = DataManager.UserData;
        if (!IsDue(user, DateTimeConverter.localNow())) return;
        if (user!.dayCountReward >= 1) ads.interstitial((_, _) => { }, ClaimPlacement, "default", false);
        Claim(user, 1);
    }

    /// <summary>Video button: a completed video claims today with the charges doubled; any other answer changes nothing.</summary>
    public void Ins_OnClickClaimAdsBtn()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (!IsDue(DataManager.UserData, DateTimeConverter.localNow())) return;
        ads.rewarded((outcome, _) =>
        {
            if (outcome == AdEvent.ShowSuccess && DataManager.UserData is { } user && IsDue(user, DateTimeConverter.localNow())) Claim(user, 2);
            else ads.notice(outcome);
        }, VideoPlacement, "default");
    }

    private void Claim(UserData user, int factor)
    {
        DailyPay.For(user.dayCountReward).PayTo(user, factor);
        UpdateRewardCount();
        DataManager.Save(true);
        FetchDaily();
        Anim?.Hide();
    }

    /// <summary>Moves the cycle on (after step 6 back to 0) and stamps the claim time.</summary>
    public void UpdateRewardCount()
    {
        if (DataManager.UserData is not { } user) return;
        user.dayCountReward = user.dayCountReward < DailyPay.Steps - 1 ? user.dayCountReward + 1 : 0;
        user.LastTimeDayReward = DateTimeConverter.localNow();
    }

    /// <summary>Developer test: forgets the last claim, redraws and asks again.</summary>
    public void TestNextReward()
    {
        if (DataManager.UserData is { } user) user.LastTimeDayReward = new DateTime(1999, 1, 1);
        FetchDaily();
        CheckToShow();
    }
}
