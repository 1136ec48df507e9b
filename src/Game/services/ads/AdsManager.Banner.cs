using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    private static readonly RunScoped<BannerLayout> bannerLayout = new();

    /// <summary>The live banner areas.</summary>
    public static List<AdsBannerArea> AdsBannerAreaList => bannerLayout.Value.areas;

    /// <summary>
    /// Lays out every banner area and backdrop for the current no-ads state: areas make room for the
    /// banner while ads are on and get their anchors back when off, backdrops show or hide, and the banner
    /// is destroyed for a player without ads. Nothing changes while the settings use no banner.
    /// </summary>
    public static void UpdateBannerArea()
    {
        var facade = instance;
        if (facade is null || Settings.useBanner == AdMediation.NONE) return;
        var off = IsNotShowAds;
        foreach (var backdrop in EngineObject.FindObjectsOfType<AdsBannerObj>(includeInactive: true)) backdrop.SetActive(!off);
        var parent = facade.parentTransform ?? Game.Core.Anim.UIAnimManager.RootRectTransform;
        if (parent != null)
        {
            var height = parent.rect.height;
            var areas = AdsBannerAreaList.ToArray();
            if (off)
            {
                foreach (var area in areas) area.SetArea(0f, BannerPos.NONE);
                bannerLayout.Value.laidOutHeight = height;
            }
            else if (height > 0f && float.IsFinite(height))
            {
                var fraction = facade.bannerHeight / height;
                foreach (var area in areas) area.SetArea(fraction, Settings.bannerPosition);
                bannerLayout.Value.laidOutHeight = height;
            }
            else
            {
                // Before the first layout (or minimised) the parent has no height: a margin from it would be infinite.
                LogWarning("[AdsManager] UpdateBannerArea: the banner's parent has no height yet; the areas wait for its next size");
                bannerLayout.Value.laidOutHeight = null;
            }
        }
        if (off) DestroyBanner();
    }

    /// <summary>Lays the areas out again when the parent's height changed since the last layout (or had none then).</summary>
    private void RedoBannerLayoutOnResize()
    {
        if (Settings.useBanner == AdMediation.NONE) return;
        var parent = parentTransform ?? Game.Core.Anim.UIAnimManager.RootRectTransform;
        if (parent == null) return;
        var height = parent.rect.height;
        if (height > 0f && float.IsFinite(height) && height != bannerLayout.Value.laidOutHeight) UpdateBannerArea();
    }

    /// <summary>Sets up the banner at <paramref name="bannerPos"/> on the network the settings choose.</summary>
    public static void InitBanner(BannerPos bannerPos)
    {
        if (instance is null)
        {
            LogError("[AdsManager] InitBanner: the AdsManager object is missing from the scene");
            return;
        }
        switch (Settings.useBanner)
        {
            case AdMediation.IRON: IronHelper.InitBanner(bannerPos); break;
            case AdMediation.MAX: MaxHelper.InitBanner(bannerPos); break;
            case AdMediation.ADMOD: AdmobHelper.InitBanner(bannerPos); break;
        }
    }

    /// <summary>Destroys the banner on the network the settings choose.</summary>
    public static void DestroyBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.MAX: MaxHelper.DestroyBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.DestroyBanner(); break;
        }
    }

    /// <summary>Shows the banner on the network the settings choose.</summary>
    public static void ShowBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.MAX: MaxHelper.ShowBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.ShowBanner(); break;
        }
    }

    /// <summary>Hides the banner on the network the settings choose.</summary>
    public static void HideBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.MAX: MaxHelper.HideBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.HideBanner(); break;
        }
    }

    /// <summary>Shows AdMob's medium rectangle at x and y (reference pixels from the top-left), or the top left for (0, 0).</summary>
    public static void ShowBannerMediumRectangle(string placementName, float customPosition_x, float customPosition_y) =>
        AdmobHelper.ShowBannerMediumRectangle(placementName, new System.Numerics.Vector2(customPosition_x, customPosition_y));

    /// <summary>Hides AdMob's medium rectangle.</summary>
    public static void HideBannerMediumRectangle() => AdmobHelper.HideBannerMediumRectangle();

    private sealed class BannerLayout
    {
        public readonly List<AdsBannerArea> areas = new();
        public float? laidOutHeight;
    }
}
