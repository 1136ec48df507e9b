using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta;

public partial class LuckySpin
{
    /// <summary>Free spin button: spins when a free spin is ready and restarts the wait; otherwise says why not.</summary>
    public void Ins_BtnSpinClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (isSpinning)
        {
            UIToast.ShowNotice(WaitText);
            return;
        }
        if (DataManager.UserData is not { } user) return;
        if (user.remainSpinTime == -1)
        {
            GetRandomRewardThenSpin();
            user.RemainSpinTime = Interval;
            StopCountDown();
            countDown = StartCoroutine(CountDown());
        }
        else UIToast.ShowNotice(string.Format(CultureInfo.InvariantCulture, FreeSpinLaterText, user.remainSpinTime));
    }

    /// <summary>Video spin button: a completed video spins, the free-spin wait untouched; every answer gets the ad layer's notice.</summary>
    public void Ins_BtnAdsSpinClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (isSpinning)
        {
            UIToast.ShowNotice(WaitText);
            return;
        }
        ads.rewarded((outcome, _) =>
        {
            if (outcome == AdEvent.ShowSuccess) GetRandomRewardThenSpin();
            ads.notice(outcome);
        }, VideoPlacement, "default");
    }

    /// <summary>Close button: refused while turning; from a shown screen back to idle, the countdown stopped and the time of leaving kept.</summary>
    public void Hide()
    {
        if (isSpinning)
        {
            UIToast.ShowNotice(WaitText);
            return;
        }
        if (Anim?.Status != UIAnimStatus.IsShow) return;
        GameStateManager.Idle(null, false);
        Anim.Hide();
        StopCountDown();
        if (DataManager.UserData is { } user) user.TimeOnQuitSpinner = DateTimeConverter.localNow();
    }

    /// <summary>A prize drawn by the weights, or null on an empty wheel.</summary>
    public LuckySpinReward? GetRandomGift()
    {
        var rewards = spinAsset?.luckySpinRewards ?? Array.Empty<LuckySpinReward>();
        if (rewards.Length == 0) return null;
        var i = Math.Min(PickIndex(probabilities, GameRandom.Value), rewards.Length - 1);
        var prize = rewards[i];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Your reward is: {0} with amount: {1}", prize.rewardsTypes, prize.rewardAmount));
        return prize;
    }

    /// <summary>
    /// The first index whose running sum of <paramref name="weights"/> reaches <paramref name="r"/>. Summed in
    /// double, and a draw above the sum (single-precision weights fall a hair short of 1) takes the last entry.
    /// </summary>
    public static int PickIndex(IReadOnlyList<float> weights, float r)
    {
        var sum = 0.0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (r <= sum) return i;
        }
        return Math.Max(0, weights.Count - 1);
    }

    /// <summary>Draws a prize, works out the turn that brings it to the pointer, and spins.</summary>
    public void GetRandomRewardThenSpin()
    {
        var prize = GetRandomGift();
        if (prize is null) return;
        targetAngle = LandingAngle(currentReward?.index ?? 0, prize.index, spinAsset?.luckySpinRewards.Length ?? 8, (int)transform.LocalAngle2D);
        currentReward = prize;
        Spin();
    }

    /// <summary>Degrees of the turn from slice <paramref name="from"/> to <paramref name="to"/> of <paramref name="n"/>: eleven turns less the slices between; the same slice less <paramref name="ownAngle"/>.</summary>
    public static int LandingAngle(int from, int to, int n, int ownAngle)
    {
        var d = to - from;
        var a = d > 0 ? SliceDegrees * d : d < 0 ? SliceDegrees * (d + n) : ownAngle;
        return FullTurns - a;
    }

    /// <summary>Turns the wheel by −<see cref="targetAngle"/> degrees over <see cref="timeSpin"/> s (OutExpo), then posts the prize.</summary>
    public void Spin()
    {
        isSpinning = true;
        var prize = currentReward;
        contentContainer.TweenLocalRotate(-targetAngle, timeSpin, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.OutExpo).SetTarget(this)
            .OnComplete(() =>
            {
                isSpinning = false;
                this.PostEvent(EventID.OnSpinDone, prize);
            });
    }

    /// <summary>A turn ended: counts the spin, opens a reached milestone, and shows the prize a second later.</summary>
    public void OnSpinDone(LuckySpinReward prize)
    {
        if (DataManager.UserData is { } user)
        {
            user.TotalSpinTime = user.totalSpinTime + 1;
            giftBoxContents.FirstOrDefault(g => g.gift?.spinTimeRequiredToGetThisGift == user.totalSpinTime)?.Unlock();
        }
        StartCoroutine(ShowPrizeLater(prize));
    }

    private IEnumerator ShowPrizeLater(LuckySpinReward prize)
    {
        yield return new WaitForSeconds(1f);
        this.PostEvent(EventID.OnShowRewardPopup, prize);
    }
}
