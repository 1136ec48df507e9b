/*
 * Checks how ad areas and backdrops follow the banner settings and the removal of ads. Each test
 * builds an AdsRig, creates its objects inside Host.Do, changes Settings or the link, then lets
 * AdsManager.UpdateBannerArea or a single frame do the layout and reads the anchors back. Area
 * builds the shared scene and Anchors reads it. The expected margins come from one sum: a banner
 * 68 high under a parent 1360 high takes 68 / 1360 = 0.05 of the anchors.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class BannerAreaTests
{
    /// <summary>
    /// All four values lie away from 0 and 1, so an area that reset its anchors to a full stretch,
    /// instead of to what it was built with, would be caught.
    /// </summary>
    private static readonly Vector2 BuiltMin = new(0.1f, 0.2f), BuiltMax = new(0.9f, 0.8f);

    /// <summary>
    /// A banner area with anchors (0.1, 0.2) to (0.9, 0.8) under a parent 1360 high that the facade measures
    /// the banner's 68 against; the settings put the banner at <paramref name="position"/> on MAX.
    /// </summary>
    internal static AdsBannerArea Area(AdsRig rig, BannerPos position, float parentHeight = 1360f, AdMediation useBanner = AdMediation.MAX) => rig.Host.Do(() =>
    {
        // The settings go in before the area exists, because the area reads them as soon as it is
        // enabled. This also replaces the settings the rig started with.
        AdsManager.Settings = new AdsSettings { useBanner = useBanner, bannerPosition = position };
        var parent = new GameObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(1080f, parentHeight);
        AdsManager.instance!.parentTransform = parent;
        var rt = new GameObject("Area").AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        (rt.anchorMin, rt.anchorMax, rt.sizeDelta) = (BuiltMin, BuiltMax, Vector2.Zero);
        // The component comes last: adding it lays the area out at once, so the parent height and
        // the built anchors must already be set.
        return rt.gameObject.AddComponent<AdsBannerArea>();
    });

    private static (Vector2 Min, Vector2 Max) Anchors(AdsRig rig, AdsBannerArea area) =>
        rig.Host.Do(() => (((RectTransform)area.transform).anchorMin, ((RectTransform)area.transform).anchorMax));

    /// <summary>
    /// At the bottom the lower edge rises from 0.2 to 0.25, and at the top the upper edge drops
    /// from 0.8 to 0.75. With ads off both edges stay as built.
    /// </summary>
    public static TheoryData<BannerPos, bool, Vector2, Vector2> Layouts => new()
    {
        { BannerPos.BOTTOM, false, new Vector2(0.1f, 0.25f), BuiltMax },
        { BannerPos.TOP, false, BuiltMin, new Vector2(0.9f, 0.75f) },
        { BannerPos.BOTTOM, true, BuiltMin, BuiltMax },
        { BannerPos.TOP, true, BuiltMin, BuiltMax },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_area_makes_room_on_the_banners_side_only_while_ads_are_on_and_repeats_do_not_add_up(BannerPos position, bool adsOff, Vector2 min, Vector2 max)
    {
        using var rig = new AdsRig(banner: true);
        rig.Link.isRemovedAds = adsOff;
        var area = Area(rig, position);
        // The margin has to be worked out from the built anchors each time. Added to the current
        // ones, it would move the edge another 0.05 with each pass.
        for (var i = 0; i < 3; i++) rig.Host.Do(AdsManager.UpdateBannerArea);
        var (gotMin, gotMax) = Anchors(rig, area);
        Assert.Equal(min.X, gotMin.X, 5);
        Assert.Equal(min.Y, gotMin.Y, 5);
        Assert.Equal(max.X, gotMax.X, 5);
        Assert.Equal(max.Y, gotMax.Y, 5);

        // Turning ads off puts the anchors back exactly.
        rig.Link.isRemovedAds = true;
        rig.Host.Do(AdsManager.UpdateBannerArea);
        // Compared without tolerance, unlike the margins above, so the built values themselves
        // must come back; subtracting the margin again could leave a rounding error.
        Assert.Equal((BuiltMin, BuiltMax), Anchors(rig, area));
    }

    [Fact]
    public void Without_a_banner_network_nothing_moves_hides_or_is_destroyed()
    {
        using var rig = new AdsRig(banner: true);
        var area = Area(rig, BannerPos.TOP, useBanner: AdMediation.NONE);
        // The rig has started with a banner on MAX before Area switches the network to NONE, so
        // only destroy calls made after this count matter.
        var destroysBefore = rig.Sim.Calls.Count(c => c.StartsWith("banner destroy", StringComparison.Ordinal));
        var backdrop = rig.Host.Do(() => new GameObject("Backdrop").AddComponent<AdsBannerObj>());
        // Removing ads would hide the backdrop and destroy the banner if a network were set, so
        // the NONE setting alone has to hold both back.
        rig.Link.isRemovedAds = true;
        rig.Host.Do(AdsManager.UpdateBannerArea);
        Assert.Equal((BuiltMin, BuiltMax), Anchors(rig, area));
        Assert.True(rig.Host.Do(() => backdrop.gameObject.activeSelf));
        Assert.Equal(destroysBefore, rig.Sim.Calls.Count(c => c.StartsWith("banner destroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void Ad_removal_hides_the_backdrops_and_destroys_the_banner_and_turning_ads_on_brings_the_backdrops_back()
    {
        using var rig = new AdsRig(banner: true, start: false);
        // The position and the backdrop must be in place before start-up creates the banner, which
        // is why the rig is built unstarted.
        rig.Host.Do(() => AdsManager.Settings = new AdsSettings { bannerPosition = BannerPos.TOP });
        var backdrop = rig.Host.Do(() => new GameObject("Backdrop").AddComponent<AdsBannerObj>());
        rig.Start();
        // Shows that a banner exists first; without this the null check below would prove nothing.
        Assert.NotNull(rig.Host.Do(() => rig.Sim.BannerOf(AdsRig.BannerUnit)));
        rig.Link.isRemovedAds = true;
        rig.Host.Do(AdsManager.UpdateBannerArea);
        rig.Host.Step();
        Assert.Null(rig.Host.Do(() => rig.Sim.BannerOf(AdsRig.BannerUnit)));
        Assert.False(rig.Host.Do(() => backdrop.gameObject.activeSelf));
        rig.Link.isRemovedAds = false;
        rig.Host.Do(AdsManager.UpdateBannerArea);
        Assert.True(rig.Host.Do(() => backdrop.gameObject.activeSelf));
    }

    [Fact]
    public void An_area_enabled_while_ads_are_on_takes_its_margin_at_once()
    {
        using var rig = new AdsRig(banner: true);
        var area = Area(rig, BannerPos.TOP);
        // No update is requested here: 0.8 - 0.05 = 0.75 comes from enabling the area alone.
        Assert.Equal(0.75f, Anchors(rig, area).Max.Y, 5);
    }

    [Fact]
    public void A_parent_without_height_is_skipped_with_a_warning_and_laid_out_once_it_has_one()
    {
        using var rig = new AdsRig(banner: true);
        // Dividing 68 by a height of zero gives infinity, so the area has to leave its anchors
        // alone.
        var area = Area(rig, BannerPos.TOP, parentHeight: 0f);
        var (min, max) = Anchors(rig, area);
        Assert.Equal((BuiltMin, BuiltMax), (min, max));
        Assert.True(float.IsFinite(max.Y));
        Assert.Contains(rig.Logs.Lines(LogLevel.Warning), l => l.Contains("UpdateBannerArea", StringComparison.Ordinal));
        // Only the height changes and one frame passes. The area must pick the new height up
        // without another call to UpdateBannerArea.
        rig.Host.Do(() => AdsManager.instance!.parentTransform!.sizeDelta = new Vector2(1080f, 1360f));
        rig.Host.Step();
        Assert.Equal(0.75f, Anchors(rig, area).Max.Y, 5);
    }

    [Theory]
    [InlineData(1920f, 1080f, AspectMode.WidthControlsHeight, 4f)]
    [InlineData(1080f, 1920f, AspectMode.HeightControlsWidth, 3.375f)]
    public void A_backdrop_keeps_its_proportions_by_the_parents_orientation(float width, float height, AspectMode mode, float scale)
    {
        using var rig = new AdsRig(banner: true);
        var backdrop = rig.Host.Do(() =>
        {
            var parent = new GameObject("Screen").AddComponent<RectTransform>();
            parent.sizeDelta = new Vector2(width, height);
            var go = new GameObject("Backdrop");
            go.AddComponent<RectTransform>().SetParent(parent, false);
            go.AddComponent<AspectRatioFitter>();
            return go.AddComponent<AdsBannerObj>();
        });
        // The parent size and the fitter are set before the backdrop component is added; the mode
        // and scale are read after one frame.
        rig.Host.Step();
        Assert.Equal((mode, scale), rig.Host.Do(() => (backdrop.aspectRatioFitter!.aspectMode, backdrop.scaleDelta)));
    }
}
