/*
 * Checks three small parts of the ads code on an AdsRig: the in-game ad placeholder, the
 * attribution counters and the components on the ads object. Access to game objects and static
 * state goes through rig.Host.Do, and rig.Host.Step lets a frame pass so that the effects of
 * enabling a component can be seen.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Services.Ads;
using Prefs = HordeSquad.Engine.Platform.Settings;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class AdHelpersTests
{
    [Fact]
    public void An_in_game_ad_placeholder_is_gone_the_frame_it_is_enabled_and_when_the_switch_changes()
    {
        using var rig = new AdsRig(start: false);
        var (enabled, waiting) = rig.Host.Do(() =>
        {
            var a = new GameObject("Billboard");
            a.AddComponent<AdvertyGO>();
            // The poster is switched off before it gets the component, so the component is first
            // enabled by the later SetActive(true).
            var b = new GameObject("Poster");
            b.SetActive(false);
            b.AddComponent<AdvertyGO>();
            return (a, b);
        });
        rig.Host.Step();
        Assert.False(enabled.IsAlive);
        Assert.True(waiting.IsAlive);
        rig.Host.Do(() => waiting.SetActive(true));
        rig.Host.Step();
        Assert.False(waiting.IsAlive);
    }

    [Fact]
    public void The_attribution_counters_count_only_once_loaded_and_send_the_new_count()
    {
        using var rig = new AdsRig(start: false);
        // A null dictionary is the state before LoadEvent; SetEvent must then return 0 without
        // throwing.
        rig.Host.Do(() => AppsflyerHelper.eventDic = null);
        Assert.Equal(0, rig.Host.Do(() => AppsflyerHelper.SetEvent(AppsflyerEventId.ad_videorewared_show, true)));
        var sent = rig.Host.Do(() =>
        {
            // Removes any stored count first, so that LoadEvent starts this event at zero and the
            // first Log sends exactly 1.
            Prefs.DeleteKey(nameof(AppsflyerEventId.ad_videorewared_show));
            AppsflyerHelper.LoadEvent();
            return AppsflyerHelper.Log(AppsflyerEventId.ad_videorewared_show);
        });
        Assert.Equal(new Dictionary<string, string?> { ["ad_videorewared_show"] = "1" }, sent);
        Assert.Equal(1, rig.Host.Do(() => AppsflyerHelper.eventDic![AppsflyerEventId.ad_videorewared_show]));
        Assert.Equal(8, rig.Host.Do(() => AppsflyerHelper.eventDic!.Count));
    }

    [Fact]
    public void The_ads_object_carries_every_ad_component_once()
    {
        using var rig = new AdsRig(start: false);
        var go = rig.Host.Do(() => AdsManager.instance!.gameObject);
        Assert.True(rig.Host.Do(() => AdOpen.instance is not null && AdvertyHelper.instance is not null && AppsflyerHelper.instance is not null));
        Assert.Equal("[AdsManager] ", rig.Host.Do(() => AppsflyerHelper.TAG));
        Assert.Same(go, rig.Host.Do(() => AdOpen.instance!.gameObject));
    }
}
