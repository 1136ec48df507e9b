/*
 * Wraps a SimMax and forwards each member to it except ShowAd, which throws, so a test can see how
 * its caller copes when a show fails inside the call rather than through a callback.
 */
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Tests.Services.Ads;

/// <summary>The simulated network, except that showing an ad throws from inside the call.</summary>
internal sealed class ThrowingShowSdk : IMaxSdk
{
    private readonly SimMax inner;

    public ThrowingShowSdk(SimMax inner) => this.inner = inner;

    /// <summary>
    /// The listener is kept by the inner simulator, so the callbacks it raises, such as those for
    /// loads, go straight to the caller's listener.
    /// </summary>
    public IMaxSdkListener? Listener { get => inner.Listener; set => inner.Listener = value; }
    public string CountryCode => inner.CountryCode;
    public void SetSdkKey(string? key) => inner.SetSdkKey(key);
    public void Initialize() => inner.Initialize();
    public void ShowMediationDebugger() => inner.ShowMediationDebugger();
    public void SetCreativeDebuggerEnabled(bool enabled) => inner.SetCreativeDebuggerEnabled(enabled);
    public void LoadAd(AdType type, string unitId) => inner.LoadAd(type, unitId);
    public bool IsAdReady(AdType type, string unitId) => inner.IsAdReady(type, unitId);
    /// <summary>
    /// Throws before reaching the inner simulator, which therefore never learns of the show.
    /// IsAdReady is still forwarded, so an ad can report ready and then fail here.
    /// </summary>
    public void ShowAd(AdType type, string unitId, string placement) => throw new InvalidOperationException("show blew up");
    public void CreateBanner(string unitId, BannerPos position) => inner.CreateBanner(unitId, position);
    public void SetBannerWidth(string unitId, float width) => inner.SetBannerWidth(unitId, width);
    public void ShowBanner(string unitId) => inner.ShowBanner(unitId);
    public void HideBanner(string unitId) => inner.HideBanner(unitId);
    public void DestroyBanner(string unitId) => inner.DestroyBanner(unitId);
}
