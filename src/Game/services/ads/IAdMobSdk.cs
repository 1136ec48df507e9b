using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// What the AdMob adapter and the app-open controller ask of the AdMob network. The simulated network
/// implements it; answers come through the ad objects' events on a later frame, never inside the call.
/// </summary>
public interface IAdMobSdk
{
    /// <summary>Lets the app pause while an ad is in the background (an iOS setting; others ignore it).</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    /// <summary>Switches off the start of the mediation adapters.</summary>
    void DisableMediationInitialization();

    /// <summary>Marks requests as coming from the test devices, with the child-directed tag.</summary>
    void SetRequestConfiguration(IReadOnlyList<string> testDeviceIds, bool tagForChildDirectedTreatment);

    /// <summary>Starts the SDK; <paramref name="onComplete"/> hears the status text once it has started.</summary>
    void Initialize(Action<string> onComplete);

    /// <summary>The network's published test unit id of an ad type for Apple or other builds.</summary>
    string TestUnitId(AdType type, bool apple);

    /// <summary>A rewarded or interstitial ad object of the unit (not loaded yet).</summary>
    AdMobAd CreateAd(AdType type, string unitId);

    /// <summary>Loads the ad object.</summary>
    void LoadAd(AdMobAd ad);

    /// <summary>Shows the loaded ad object.</summary>
    void ShowAd(AdMobAd ad);

    /// <summary>Loads an app-open ad of the unit; <paramref name="done"/> hears the ad or the error.</summary>
    void LoadAppOpen(string unitId, ScreenOrientation orientation, Action<AdMobAd?, AdMobError?> done);

    /// <summary>A banner view of the unit: a standard banner (<see cref="AdType.Banner"/>) or a medium rectangle (<see cref="AdType.Rectangle"/>) at a named position.</summary>
    AdMobBannerView CreateBanner(string unitId, AdType size, AdBannerPosition position);

    /// <summary>A banner view at x and y, reference pixels from the top-left.</summary>
    AdMobBannerView CreateBanner(string unitId, AdType size, int x, int y);

    /// <summary>Loads the banner view.</summary>
    void LoadBanner(AdMobBannerView view);
}
