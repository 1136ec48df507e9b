using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.UI.Coins;

/// <summary>
/// The one way to change the player's coins on screen: writes the profile's balance and animates the
/// coin counter, with coins flying from where they were won to the counter icon. The static operations
/// work without a counter too (the balance still changes, nothing animates).
/// </summary>
public sealed class CoinManager : Behaviour
{
    /// <summary>Coins a flight shows at most.</summary>
    public const int MaxFlyingCoins = 10;

    /// <summary>Seconds a count lasts when there is no emitter to time it by.</summary>
    public const float CountSecondsWithoutEmitter = 0.5f;

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The counter label.</summary>
    public UITextNumber? number;
    /// <summary>The coin emitter.</summary>
    public ParticleLockAt? particle;
    /// <summary>Where coins fly when the caller names no target: the counter icon.</summary>
    public Transform? defaultTarget;

    private LoadedDelegate? onLoaded;

    /// <summary>The live counter, or null.</summary>
    public static CoinManager? instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>The live counter's label, or null.</summary>
    public static UITextNumber? Number => instance?.number;

    /// <summary>The live counter's emitter, or null.</summary>
    public static ParticleLockAt? Particle => instance?.particle;

    /// <summary>The profile's coin balance (0 without a profile); setting it goes through the profile, which keeps the earn and spend totals.</summary>
    public static int totalCoin
    {
        get => DataManager.UserData?.totalCoin ?? 0;
        set
        {
            if (DataManager.UserData is { } user) user.totalCoin = value;
        }
    }

    /// <summary>Coins one rewarded coin ad pays.</summary>
    public static int CoinByAds => DataManager.GameConfig?.goldByAds ?? GameConfig.DefaultGoldByAds;

    /// <summary>
    /// Changes the balance by <paramref name="numb"/> coins (negative to spend) and animates the counter:
    /// a gain counts up over half the coins' flight, with coins flying from <paramref name="fromTrans"/> to
    /// <paramref name="toTrans"/> (the counter icon when null); a spend or zero jumps.
    /// </summary>
    public static void Add(int numb, Transform? fromTrans = null, Transform? toTrans = null)
    {
        var start = totalCoin;
        // Summed wide and held to the int range: a sum past the top must not wrap to a debt; the profile's own guard takes it from there.
        totalCoin = (int)Math.Clamp((long)start + numb, int.MinValue, int.MaxValue);
        var end = totalCoin;
        var manager = instance;
        if (manager?.number == null) return;
        if (numb <= 0)
        {
            manager.number.DOAnimation(start, end, 0f, 0f, "{0}");
            return;
        }
        var emitter = manager.particle;
        var target = toTrans ?? manager.defaultTarget;
        if (fromTrans != null && emitter != null && target != null) emitter.Emit(Math.Min(numb, MaxFlyingCoins - 1) + 1, fromTrans, target);
        var seconds = emitter != null ? emitter.startLifetime * 0.5f : CountSecondsWithoutEmitter;
        manager.number.DOAnimation(start, end, seconds, 0f, "{0}");
    }

    /// <summary>
    /// Asks for a rewarded video under <paramref name="placement"/> for the item "coin"; on success pays
    /// <see cref="CoinByAds"/> with coins flying from <paramref name="transform"/>. Every outcome gets the
    /// ad layer's notice and then reaches <paramref name="status"/>.
    /// </summary>
    public static void GetByAds(Transform? transform, string placement, Action<AdEvent>? status = null) =>
        AdsManager.ShowVideoReward((outcome, _) =>
        {
            if (outcome == AdEvent.ShowSuccess) Add(CoinByAds, transform, null);
            AdsManager.ShowNotice(outcome);
            status?.Invoke(outcome);
        }, placement, "coin");

    /// <summary>"&lt;size=N&gt;+&lt;/size&gt;" and the coins an ad pays, for button labels.</summary>
    public static string CoinByAdsFormat(int fontSize) =>
        "<size=" + fontSize.ToString(CultureInfo.InvariantCulture) + ">+</size>" + CoinByAds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Scene button: a rewarded coin ad placed under this object's name, coins flying from <paramref name="transform"/>.</summary>
    public void Ins_GetByAds(Transform transform) => GetByAds(transform, gameObject.name);

    /// <summary>Developer hook: changes the balance by <paramref name="numb"/> without a flight.</summary>
    public void Test(int numb) => Add(numb);

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        onLoaded = OnDataLoaded;
        DataManager.OnLoaded += onLoaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        DataManager.OnLoaded -= onLoaded;
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    // A freshly loaded profile shows its balance at once.
    private void OnDataLoaded(GameData gameData) => number?.DOAnimation(0, totalCoin, 0f, 0f, "{0}");

    private sealed class Holder
    {
        public CoinManager? instance;
    }
}
