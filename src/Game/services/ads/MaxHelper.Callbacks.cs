using System.Globalization;

namespace HordeSquad.Game.Services.Ads;

public sealed partial class MaxHelper
{
    private void OnLoadFailed(AdSlot slot, object? obj)
    {
        var parameters = AdsManager.ParamsBase(slot.PlacementName, slot.ItemName, mediation);
        try
        {
            if (obj is MaxErrorInfo error)
            {
                AddError(parameters, error);
                if (error.Waterfall is { } waterfall)
                {
                    parameters["waterfall"] = waterfall.Name;
                    parameters["latency"] = waterfall.LatencyMillis.ToString(CultureInfo.InvariantCulture);
                    AdsManager.Log("Waterfall Name: " + waterfall.Name + " and Test Name: " + waterfall.TestName);
                    AdsManager.Log("Waterfall latency was: " + waterfall.LatencyMillis + " milliseconds");
                    foreach (var response in waterfall.Responses)
                        AdsManager.Log("Network -> " + response.MediatedNetwork + "...latency: " + response.LatencyMillis + " milliseconds...error: " + response.Error);
                }
                AdsManager.LogError(TAG + slot.Word + "OnLoadFailed Error: " + error.CodeName + " " + error.Message + " re-trying in 15 seconds "
                    + slot.CountTry + "/" + slot.CountMax);
            }
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        AdsManager.LogEvent(slot.Type, AdEvent.LoadNotAvaiable, parameters);
        LoadFailed(slot);
    }

    /// <inheritdoc />
    protected override void OnShowFailed(AdSlot slot, object? record)
    {
        var parameters = AdsManager.ParamsBase(slot.PlacementName, slot.ItemName, mediation);
        try
        {
            if (record is MaxErrorInfo error)
            {
                AddError(parameters, error);
                AdsManager.LogError(TAG + slot.Word + "OnShowFailed Error: " + error);
                // One answer per request: the network's reason, so the caller can tell "offline" from "failed".
                if (slot.Type == AdType.Reward && error.Code == MaxErrorInfo.NoNetworkCode)
                    Answer(slot, AdEvent.ShowNoInternet);
            }
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        if (slot.Type == AdType.Reward) AdsManager.LogEvent(AdType.Reward, AdEvent.ShowFailed, parameters);
        else AdsManager.LogEvent("ad_" + AdType.Inter + "show_error", parameters);
        ShowFailed(slot);
    }

    private static void AddError(Dictionary<string, object> parameters, MaxErrorInfo error)
    {
        parameters["errorCode"] = error.CodeName;
        parameters["errorDescription"] = error.Message;
        parameters["error"] = error.ToString();
    }

    void IMaxSdkListener.OnSdkInitialized()
    {
        InterInit();
        RewardInit();
        if (AdsManager.Settings.useBanner == AdMediation.MAX) InitBanner(AdsManager.BannerPos);
    }

    void IMaxSdkListener.OnAdLoaded(AdType type, string unitId)
    {
        if (SlotOf(type) is { } slot) OnReady(slot);
    }

    void IMaxSdkListener.OnAdLoadFailed(AdType type, string unitId, MaxErrorInfo error)
    {
        if (SlotOf(type) is { } slot) OnLoadFailed(slot, error);
    }

    void IMaxSdkListener.OnAdDisplayed(AdType type, string unitId, MaxAdInfo ad)
    {
        if (type == AdType.Inter && SlotOf(type) is { } slot) ShowSuccess(slot);
    }

    void IMaxSdkListener.OnRewardReceived(string unitId, MaxAdInfo ad)
    {
        if (SlotOf(AdType.Reward) is { } slot) ShowSuccess(slot);
    }

    void IMaxSdkListener.OnAdDisplayFailed(AdType type, string unitId, MaxErrorInfo error, MaxAdInfo ad)
    {
        if (SlotOf(type) is { } slot) OnShowFailed(slot, error);
    }

    void IMaxSdkListener.OnAdHidden(AdType type, string unitId, MaxAdInfo ad)
    {
        if (SlotOf(type) is { } slot) Closed(slot);
    }

    void IMaxSdkListener.OnAdRevenuePaid(AdType type, string unitId, MaxAdInfo ad)
    {
        var subscribed = type == AdType.Banner ? M.bannerSubscribed : SlotOf(type) is not null;
        if (subscribed) AdsManager.LogImpressionData(AdMediation.MAX, ad, unitId);
    }

    void IMaxSdkListener.OnBannerLoaded(string unitId)
    {
        if (M.bannerSubscribed) OnBannerAdLoadedEvent();
    }

    void IMaxSdkListener.OnBannerLoadFailed(string unitId, MaxErrorInfo error)
    {
        if (M.bannerSubscribed) OnBannerAdLoadFailedEvent();
    }
}
