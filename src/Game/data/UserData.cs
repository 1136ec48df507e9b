using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Data;

/// <summary>
/// The player's profile. Callers change it through the properties, which keep the balance rules and
/// raise the change events, and then ask the data manager to save.
/// </summary>
[Serializable]
public class UserData : UserAnalysic
{
    /// <summary>A balance at or above this is treated as tampered with and reset.</summary>
    public const int CoinCap = 2_000_000_000;

    /// <summary>What a tampered balance is reset to.</summary>
    public const int CoinAfterReset = 100;

    /// <summary>A limited offer further ahead than this is treated as a changed clock.</summary>
    public static readonly TimeSpan LimitedHorizon = TimeSpan.FromDays(30);

    private static readonly DateTime neverDate = new(1999, 1, 1, 0, 0, 0);
    private static readonly RunScoped<Events> events = new();

    /// <summary>The level to play next.</summary>
    public int level = 1;
    /// <summary>The shop hint was shown.</summary>
    public bool isShopTutShowed;
    /// <summary>Kept for the file layout.</summary>
    public bool isInPremiumProgress;
    /// <summary>Time of the last save, as text.</summary>
    public string lastTimeUpdate = DateTimeConverter.ToRoundTripText(neverDate);
    /// <summary>Kept for the file layout.</summary>
    public bool didShownGDPRConsent;
    /// <summary>Room decor kinds bought once (eight kinds).</summary>
    public bool[] isDecorByeOnce = new bool[8];
    /// <summary>When the daily reward was last claimed, as text.</summary>
    public string lastDayReward = DateTimeConverter.ToRoundTripText(neverDate);
    /// <summary>Day of the daily-reward cycle, 0 to 6.</summary>
    public int dayCountReward;
    /// <summary>First start of the game, as text.</summary>
    public string fistTimeOpen = DateTimeConverter.ToRoundTripText(DateTimeConverter.localNow());
    /// <summary>Ads removed.</summary>
    public bool _isRemovedAds;
    /// <summary>VIP.</summary>
    public bool _isVip;
    /// <summary>Coin multiplier.</summary>
    public float _scaleCoin = 1f;
    /// <summary>End of a limited offer, in ticks.</summary>
    public long _limitedDateTime;
    /// <summary>Kept for the file layout.</summary>
    public double limitedPassTimeCountDown;
    /// <summary>Coin balance.</summary>
    public int coin = 50;
    /// <summary>Coins earned in total.</summary>
    public int totalCoinEarn;
    /// <summary>Coins spent in total.</summary>
    public int totalCoinSpend;
    /// <summary>Diamond balance.</summary>
    public int diamond;
    /// <summary>Diamonds earned.</summary>
    public int totalDiamondEarn;
    /// <summary>Diamonds spent.</summary>
    public int totalDiamondSpend;
    /// <summary>Star balance.</summary>
    public int star;
    /// <summary>Stars earned.</summary>
    public int totalStarEarn;
    /// <summary>Stars spent.</summary>
    public int totalStarSpend;
    /// <summary>Purchases made.</summary>
    public int totalPurchased;
    /// <summary>Units generated so far; the roster's id counter.</summary>
    public uint unitGenCount;
    /// <summary>Ranged units bought with coins.</summary>
    public int totalUnitBuyWithGold;
    /// <summary>Melee units bought.</summary>
    public int totalMeleeUnitBuy;
    /// <summary>Stored heal-buff charges.</summary>
    public int buffHp = 1;
    /// <summary>Stored bomb-rain charges.</summary>
    public int buffBombRain = 1;
    /// <summary>Stored freeze charges.</summary>
    public int buffFreeze = 1;
    /// <summary>Stored shield charges.</summary>
    public int buffShield = 1;
    /// <summary>Tutorial step reached.</summary>
    public int tutStep;

    /// <summary>Coins changed: (absolute change, new balance).</summary>
    public static event Action<int, int>? OnCoinChanged { add => events.Value.coin += value; remove => events.Value.coin -= value; }
    /// <summary>Diamonds changed: (absolute change, new balance).</summary>
    public static event Action<int, int>? OnDiamondChanged { add => events.Value.diamond += value; remove => events.Value.diamond -= value; }
    /// <summary>Stars changed: (absolute change, new balance).</summary>
    public static event Action<int, int>? OnStarChanged { add => events.Value.star += value; remove => events.Value.star -= value; }
    /// <summary>VIP flag changed, with the new flag.</summary>
    public static event Action<bool>? OnVIPChanged { add => events.Value.vip += value; remove => events.Value.vip -= value; }
    /// <summary>A tampered coin balance was reset (the ui tells the player off with an error toast).</summary>
    public static event Action? OnCoinBalanceReset { add => events.Value.coinReset += value; remove => events.Value.coinReset -= value; }
    /// <summary>Removed-ads flag changed, with the new flag.</summary>
    public static event Action<bool>? OnRemovedAdsChanged { add => events.Value.removedAds += value; remove => events.Value.removedAds -= value; }

    /// <summary>
    /// The coin balance. A balance already at <see cref="CoinCap"/> or more is reset to
    /// <see cref="CoinAfterReset"/> with <see cref="OnCoinBalanceReset"/> (the error toast) and no change event; otherwise a change updates the
    /// earn or spend total and raises <see cref="OnCoinChanged"/>.
    /// </summary>
    public int totalCoin
    {
        get => coin;
        set
        {
            if (coin >= CoinCap)
            {
                events.Value.coinReset?.Invoke();
                coin = CoinAfterReset;
                totalCoinEarn = 0;
                totalCoinSpend = 0;
                return;
            }
            if (!Change(ref coin, ref totalCoinEarn, ref totalCoinSpend, value, out var change)) return;
            events.Value.coin?.Invoke(change, value);
        }
    }

    /// <summary>The diamond balance; a change updates the totals and raises <see cref="OnDiamondChanged"/>.</summary>
    public int totalDiamond
    {
        get => diamond;
        set { if (Change(ref diamond, ref totalDiamondEarn, ref totalDiamondSpend, value, out var change)) events.Value.diamond?.Invoke(change, value); }
    }

    /// <summary>The star balance; a change updates the totals and raises <see cref="OnStarChanged"/>.</summary>
    public int totalStar
    {
        get => star;
        set { if (Change(ref star, ref totalStarEarn, ref totalStarSpend, value, out var change)) events.Value.star?.Invoke(change, value); }
    }

    /// <summary>Purchases made; stores only values above 0.</summary>
    public int TotalPurchased { get => totalPurchased; set { if (value > 0) totalPurchased = value; } }
    /// <summary>Heal-buff charges.</summary>
    public int BuffHp { get => buffHp; set => buffHp = value; }
    /// <summary>Bomb-rain charges.</summary>
    public int BuffBombRain { get => buffBombRain; set => buffBombRain = value; }
    /// <summary>Freeze charges.</summary>
    public int BuffFreeze { get => buffFreeze; set => buffFreeze = value; }
    /// <summary>Shield charges.</summary>
    public int BuffShield { get => buffShield; set => buffShield = value; }
    /// <summary>Tutorial step reached.</summary>
    public int TutStep { get => tutStep; set => tutStep = value; }

    /// <summary>When the daily reward was last claimed (the minimum date for unreadable text).</summary>
    public DateTime LastTimeDayReward { get => DateTimeConverter.ToDateTime(lastDayReward); set => lastDayReward = DateTimeConverter.ToRoundTripText(value); }
    /// <summary>Time of the last save.</summary>
    public DateTime LastTimeUpdate { get => DateTimeConverter.ToDateTime(lastTimeUpdate); set => lastTimeUpdate = DateTimeConverter.ToRoundTripText(value); }
    /// <summary>First start of the game.</summary>
    public DateTime FistTimeOpen { get => DateTimeConverter.ToDateTime(fistTimeOpen); set => fistTimeOpen = DateTimeConverter.ToRoundTripText(value); }

    /// <summary>Ads removed; a change sends "is_removed_ads" and raises <see cref="OnRemovedAdsChanged"/>.</summary>
    public bool isRemovedAds
    {
        get => _isRemovedAds;
        set
        {
            if (value == _isRemovedAds) return;
            _isRemovedAds = value;
            SetUserProperty("is_removed_ads", value);
            events.Value.removedAds?.Invoke(value);
        }
    }

    /// <summary>VIP; a change sends "is_VIP" (lower-cased) and raises <see cref="OnVIPChanged"/>.</summary>
    public bool isVIP
    {
        get => _isVip;
        set
        {
            if (value == _isVip) return;
            _isVip = value;
            SetUserProperty("is_VIP", value);
            events.Value.vip?.Invoke(value);
        }
    }

    /// <summary>The coin multiplier, always in [1, 2): a stored value outside is replaced by 1.</summary>
    public float scaleCoin
    {
        get
        {
            if (!(_scaleCoin >= 1f && _scaleCoin < 2f)) _scaleCoin = 1f;
            return _scaleCoin;
        }
        set => _scaleCoin = value;
    }

    /// <summary>
    /// End of the limited offer in ticks (0 when never set). A stored end more than 30 days ahead reads
    /// as now plus one minute. A set of a new positive value sends "Limited" and updates the banner area.
    /// </summary>
    public long limitedDateTime
    {
        get
        {
            var now = DateTimeConverter.localNow();
            if (_limitedDateTime > now.Ticks && _limitedDateTime - now.Ticks > LimitedHorizon.Ticks) _limitedDateTime = now.AddMinutes(1).Ticks;
            return _limitedDateTime;
        }
        set
        {
            if (value <= 0 || value == _limitedDateTime) return;
            _limitedDateTime = value;
            try { FirebaseManager.SetUser("Limited", value.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
            catch (Exception e) { Engine.Diagnostics.Log.Error("[UserData] Limited: " + e.Message); }
            AdsManager.UpdateBannerArea();
        }
    }

    /// <summary>True once the tutorial is past step 10.</summary>
    public bool IsTutDone() => tutStep > 10;

    // The difference of two 32-bit balances can exceed 32 bits, so it is taken in 64 bits and the
    // reported change and the totals stop at the largest 32-bit value instead of wrapping negative.
    private static bool Change(ref int balance, ref int earned, ref int spent, int value, out int change)
    {
        change = 0;
        if (value == balance) return false;
        var difference = (long)value - balance;
        change = (int)Math.Min(Math.Abs(difference), int.MaxValue);
        if (difference < 0) spent = (int)Math.Min((long)spent + change, int.MaxValue);
        else earned = (int)Math.Min((long)earned + change, int.MaxValue);
        balance = value;
        return true;
    }

    private sealed class Events
    {
        public Action<int, int>? coin;
        public Action<int, int>? diamond;
        public Action<int, int>? star;
        public Action<bool>? vip;
        public Action<bool>? removedAds;
        public Action? coinReset;
    }
}
