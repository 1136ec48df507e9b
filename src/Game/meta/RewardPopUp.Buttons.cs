using System.Globalization;
using HordeSquad.Game.Core;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Meta;

public partial class RewardPopUp
{
    /// <summary>
    /// Doubles a coin prize for a video and closes at once: a completed video pays twice the amount (the
    /// prize record stays as it was); any other answer pays the plain prize, so a failed video loses nothing.
    /// </summary>
    public void Ins_BtnX2Click()
    {
        var (kind, amount) = luckyType switch
        {
            1 when luckyReward is { } w => (w.rewardsTypes, w.rewardAmount),
            2 when giftBox is { } g => (g.rewardsTypes, g.rewardAmount),
            3 when randomGift is { } r => (r.rewardsTypes, r.rewardAmount),
            _ => (LuckyRewardsTypes.Coins, 0),
        };
        var pays = luckyType != 2;
        ads.rewarded((outcome, _) =>
        {
            if (outcome == AdEvent.ShowSuccess && amount > 0)
            {
                var doubled = amount * 2;
                if (rewardTxtValue != null) rewardTxtValue.text = doubled.ToString(CultureInfo.InvariantCulture);
                this.PostEvent(EventID.OnX2Coin, doubled);
                Pay(kind, doubled, rewardImg != null ? rewardImg.transform : null);
            }
            else if (pays && amount > 0) Pay(kind, amount, null);
            ads.notice(outcome);
        }, X2Placement, "default");
        Anim?.Hide();
    }

    /// <summary>Watch-to-claim of a skin prize: asks for the video and closes; the video pays nothing yet.</summary>
    public void Ins_ClaimByWatchingVideo()
    {
        ads.rewarded((outcome, _) => ads.notice(outcome), WinClaimPlacement, "default");
        Anim?.Hide();
    }

    /// <summary>No thanks: closes.</summary>
    public void Ins_NoThanks() => Anim?.Hide();

    /// <summary>Close: closes.</summary>
    public void Ins_BtnCloseClick() => Anim?.Hide();
}
