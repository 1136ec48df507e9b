namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// What the MAX adapter asks of the MAX network. The simulated network implements it; a real network
/// would be plugged in behind the same calls. Answers come through <see cref="Listener"/> on the main thread, never inside the call.
/// </summary>
public interface IMaxSdk
{
    /// <summary>Where the network's callbacks go.</summary>
    IMaxSdkListener? Listener { get; set; }

    /// <summary>Country code of the SDK configuration ("" before initialising).</summary>
    string CountryCode { get; }

    /// <summary>Hands over the SDK key (may be absent).</summary>
    void SetSdkKey(string? key);

    /// <summary>Starts the SDK; completion is reported by <see cref="IMaxSdkListener.OnSdkInitialized"/>.</summary>
    void Initialize();

    /// <summary>Opens the mediation debugger.</summary>
    void ShowMediationDebugger();

    /// <summary>Switches the creative debugger.</summary>
    void SetCreativeDebuggerEnabled(bool enabled);

    /// <summary>Loads a full-screen ad of the unit.</summary>
    void LoadAd(AdType type, string unitId);

    /// <summary>A full-screen ad of the unit is loaded.</summary>
    bool IsAdReady(AdType type, string unitId);

    /// <summary>Shows the loaded ad of the unit for the placement.</summary>
    void ShowAd(AdType type, string unitId, string placement);

    /// <summary>Creates and loads a banner of the unit at the position.</summary>
    void CreateBanner(string unitId, BannerPos position);

    /// <summary>Fixes the banner's width, UI units.</summary>
    void SetBannerWidth(string unitId, float width);

    /// <summary>Shows the banner of the unit.</summary>
    void ShowBanner(string unitId);

    /// <summary>Hides the banner of the unit.</summary>
    void HideBanner(string unitId);

    /// <summary>Destroys the banner of the unit.</summary>
    void DestroyBanner(string unitId);
}
