using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Services.Ads;

/// <summary>Kind of ad.</summary>
public enum AdType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
    AppOpen = 3,
    Rectangle = 4,
}

/// <summary>What happened to an ad request; the names are sent to analytics as they stand.</summary>
public enum AdEvent
{
    Load = 0,
    LoadAvaiable = 1,
    LoadNotAvaiable = 2,
    LoadNoInternet = 3,
    Offer = 4,
    Show = 5,
    ShowStart = 6,
    ShowFailed = 7,
    ShowSuccess = 8,
    Click = 9,
    Close = 10,
    Cancel = 11,
    ShowNoInternet = 12,
    ShowNotAvailable = 13,
    ShowNotTime = 14,
    Exception = 15,
}

/// <summary>
/// The ad facade. No ad network is wired yet: initialising does nothing and every rewarded request
/// is answered "not available" at once, so callers already see the answers they must handle.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>Starts the ad layer; finishes after one frame while there is nothing to start.</summary>
    public static IEnumerator DOInit()
    {
        yield return null;
    }

    /// <summary>Shows or hides the banner placeholders; there are none yet.</summary>
    public static void UpdateBannerArea()
    {
    }

    /// <summary>Asks for a rewarded video; answered (<see cref="AdEvent.ShowNotAvailable"/>, <see cref="AdType.Reward"/>) until a network exists.</summary>
    public static void ShowVideoReward(Action<AdEvent, AdType>? status, string? placement, string? item)
    {
        Log.Error("[AdsManager] no ads manager in the scene");
        status?.Invoke(AdEvent.ShowNotAvailable, AdType.Reward);
    }
}
