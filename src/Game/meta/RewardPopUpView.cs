using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Builds the reward pop-up into its full-canvas rectangle: a dimmed backdrop, the panel with the prize
/// icon and amount, the claim and x2 group, and the watch-to-claim group. Positions are reference pixels from the centre, y up.
/// </summary>
public static class RewardPopUpView
{
    /// <summary>Fills <paramref name="screen"/> (carrying its animation) and returns the wired pop-up.</summary>
    public static RewardPopUp Build(RectTransform screen, SpriteLibrary sprites)
    {
        screen.gameObject.SetActive(false);
        var dim = screen.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiKit.Sliced(screen, "Panel", sprites.Get("ui/popup"), new Rect(0, 0, 860, 900)).rectTransform;
        UiKit.Label(panel, "Title", "REWARD", new Rect(0, 350, 760, 120), 90, ArtPalette.Outline, FontKeys.Bold);
        var popup = screen.gameObject.AddComponent<RewardPopUp>();
        popup.rewardImg = UiKit.Simple(panel, "Icon", sprites.Get("ui/coin"), new Rect(0, 110, 260, 260));
        popup.rewardTxtValue = UiKit.Label(panel, "Amount", string.Empty, new Rect(0, -80, 600, 110), 90, ArtPalette.Gold, FontKeys.Bold);
        var free = UiKit.Rect(panel, "Free Claim", new Rect(0, -280, 800, 180));
        popup.freeClaimGroup = free.gameObject;
        var (claim, claimLabel) = UiKit.TextButton(free, "Claim", sprites.Get("ui/button/green"), new Rect(-190, 0, 340, 150));
        claimLabel.text = "CLAIM";
        popup.claimRewardBtn = claim;
        var (x2, x2Label) = UiKit.TextButton(free, "X2", sprites.Get("ui/button/yellow"), new Rect(190, 0, 340, 150));
        x2Label.text = "    x2";
        UiKit.Simple(x2.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-100, 0, 90, 90));
        popup.x2RewardBtn = x2;
        var watch = UiKit.Rect(panel, "Watch To Claim", new Rect(0, -280, 800, 180));
        popup.watchVideoToClaimGroup = watch.gameObject;
        var (video, videoLabel) = UiKit.TextButton(watch, "Watch", sprites.Get("ui/button/yellow"), new Rect(-190, 0, 340, 150));
        videoLabel.text = "CLAIM";
        popup.claimByWatchingVideoButton = video;
        var (no, noLabel) = UiKit.TextButton(watch, "No Thanks", sprites.Get("ui/button/grey"), new Rect(190, 0, 340, 150));
        noLabel.text = "NO";
        popup.noThanksButton = no;
        watch.gameObject.SetActive(false);
        screen.gameObject.SetActive(true);
        return popup;
    }
}
