namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The ironSource slot: the full adapter surface without a network. Nothing is ever ready, every show
/// request is answered ShowFailed at once, and the failure steps only send their analytics events.
/// </summary>
public sealed class IronHelper : AdsBase<IronHelper>
{
    /// <summary>The app key; ironSource is not supported in this game.</summary>
    public const string appKey = "UnSupport";

    /// <summary>Always true: there is nothing to set up.</summary>
    public static bool BannerIsInit => true;

    /// <summary>Where a banner would go.</summary>
    public static BannerPos bannerPos => BannerPos.BOTTOM;

    /// <summary>Never changes.</summary>
    public static bool tryLoadBanner => false;

    /// <summary>Always false.</summary>
    public static bool RewardIsReady => false;

    /// <summary>Always false.</summary>
    public static bool InterIsReady => false;

    /// <inheritdoc />
    protected override string Tag => "IRON ";

    /// <summary>Nothing to start.</summary>
    public static void Init(bool isDebug)
    {
    }

    /// <inheritdoc />
    public override void RewardInit()
    {
    }

    /// <inheritdoc />
    public override void RewardLoad()
    {
    }

    /// <inheritdoc />
    public override void InterInit()
    {
    }

    /// <inheritdoc />
    public override void InterLoad()
    {
    }

    /// <summary>Logs the banner set-up; no banner is shown.</summary>
    public static void InitBanner(BannerPos pos)
    {
        if (instance is null) return;
        AdsManager.Log(TAG + "InitBanner " + appKey + " IsNotShowAds: " + AdsManager.IsNotShowAds);
    }

    /// <summary>Nothing to load.</summary>
    public static void LoadBanner()
    {
    }

    /// <summary>Nothing to destroy.</summary>
    public static void DestroyBanner()
    {
    }

    /// <summary>Nothing to show.</summary>
    public static void ShowBanner()
    {
    }

    /// <summary>Nothing to hide.</summary>
    public static void HideBanner()
    {
    }

    /// <summary>Answers (ShowFailed, Reward) at once; no state is reported and nothing loads.</summary>
    public static void ShowRewarded(Action<AdEvent, AdType>? callback, string placementName, string itemName) =>
        Refuse(Reward, callback, () => { });

    /// <summary>Stores the request, then answers (ShowFailed, Inter) at once.</summary>
    public static void ShowInterstitial(Action<AdEvent, AdType>? callback, string placementName, string itemName) =>
        Refuse(Inter, callback, () =>
        {
            Inter.PlacementName = placementName;
            Inter.ItemName = itemName;
            if (!Inter.IsInit) instance!.InterInit();
        });

    private static void Refuse(AdSlot slot, Action<AdEvent, AdType>? callback, Action store)
    {
        var self = instance ?? throw new InvalidOperationException(TAG + "instance NULL");
        try
        {
            store();
            AdsManager.Answer(callback, AdEvent.ShowFailed, slot.Type);
        }
        catch (Exception e)
        {
            self.OnShowFailed(slot, null);
            AdsManager.LogException(e);
        }
    }

    /// <summary>A rewarded load failure: the shared step, then its analytics event.</summary>
    public void RewardOnLoadFailed(object? obj)
    {
        var parameters = AdsManager.ParamsBase(Reward.PlacementName, Reward.ItemName, mediation);
        LoadFailed(Reward);
        AdsManager.LogEvent(AdType.Reward, AdEvent.LoadNotAvaiable, parameters);
    }

    /// <summary>An interstitial load failure: its analytics event, then the shared step.</summary>
    public void InterOnLoadFailed(object? obj)
    {
        AdsManager.LogEvent(AdType.Inter, AdEvent.LoadNotAvaiable, AdsManager.ParamsBase(Inter.PlacementName, Inter.ItemName, mediation));
        LoadFailed(Inter);
    }

    /// <inheritdoc />
    protected override void OnShowFailed(AdSlot slot, object? record)
    {
        var parameters = AdsManager.ParamsBase(slot.PlacementName, slot.ItemName, mediation);
        if (slot.Type == AdType.Reward) AdsManager.LogEvent(AdType.Reward, AdEvent.ShowFailed, parameters);
        else AdsManager.LogEvent("ad_" + AdType.Inter + "show_error", parameters);
        ShowFailed(slot);
    }
}
