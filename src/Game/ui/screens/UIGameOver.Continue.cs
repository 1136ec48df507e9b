using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

public partial class UIGameOver
{
    /// <summary>Ad placement of the revive.</summary>
    public const string RebornPlacement = "rv_reborn_continue";

    /// <summary>Seconds (real time) from the hidden screen to the revive.</summary>
    public const float RebornDelaySeconds = 0.5f;

    /// <summary>A level score above this reads as a new record on the revive offer.</summary>
    public const int RecordScoreAbove = 10;

    private Coroutine? countDown;

    /// <summary>Opens the revive offer: its texts, the payment option, then the panel and its 5 s countdown.</summary>
    public virtual void ShowContinue()
    {
        Status = UIAnimStatus.IsAnimationShow;
        leaving = false;
        rebornType = DataManager.GameConfig?.rebornType ?? RebornType.Continue;
        foreach (var b in new[] { nextButton, backButton2, restartButton, x5Button, rebornByFreeButton, rebornByCoinButton, rebornByDiamondButton, rebornByAdsButton, noThanksButton })
            SetOn(b, false);
        ShowLevel();
        if (rebornByDes != null) rebornByDes.text = rebornType == RebornType.Checkpoint ? "from last checkpoint" : "second change";
        if (rebornByCountDownText != null) rebornByCountDownText.text = rebornElapsedMaxTime.ToString(CultureInfo.InvariantCulture);
        if (rebornByInfo != null)
        {
            rebornByInfo.text = GameStatisticsManager.score > RecordScoreAbove
                ? "Wow... <size=32><color=#FFFFFF>NEW RECORD</color></size> has been set ...!"
                : "Try a lite bit!";
        }
        ShowPaymentOption();
        void ShowPanel()
        {
            if (animContinue != null) animContinue.Show(null, StartCountDown, true);
            else StartCountDown();
        }
        if (Anim is { } screen) screen.Show(ShowPanel, null, true);
        else ShowPanel();
    }

    private void ShowPaymentOption()
    {
        if (rebornBy == RebornBy.Gold && rebornByCoinButton != null && rebornByCoinDes != null)
        {
            SetOn(rebornByCoinButton, true);
            rebornByCoinTotalCost = rebornByCoinCost * (rebornCount + 1);
            rebornByCoinDes.text = "-" + rebornByCoinTotalCost.ToString(CultureInfo.InvariantCulture);
        }
        else if (rebornBy == RebornBy.Ads) SetOn(rebornByAdsButton, true);
        else if (rebornBy == RebornBy.Gem && rebornByDiamondButton != null && rebornByDiamondDes != null)
        {
            SetOn(rebornByDiamondButton, true);
            rebornByDiamonTotalCost = rebornByDiamondCost * (rebornCount + 1);
            rebornByDiamondDes.text = "-" + rebornByDiamonTotalCost.ToString(CultureInfo.InvariantCulture);
        }
        else SetOn(rebornByFreeButton, true);
    }

    private void StartCountDown()
    {
        if (countDown is not null) StopCoroutine(countDown);
        countDown = StartCoroutine(DORebornCountDown());
    }

    /// <summary>The revive countdown, a step a frame on game time: dial, dot and number; frozen while a pop-up or a loading toast is up; it ends at 0 and waits for the player.</summary>
    public IEnumerator DORebornCountDown()
    {
        delta = 0f;
        timeStr = timeStrLast = string.Empty;
        rebornElapsedTime = 0f;
        while (true)
        {
            if (rebornElapsedTime >= rebornElapsedMaxTime)
            {
                rebornElapsedTime = 9999f;
                yield break;
            }
            if (!IsCountDownFrozen()) CountDownStep(Time.deltaTime);
            yield return null;
        }
    }

    private static bool IsCountDownFrozen()
    {
        if (UIManager.CurPopup is { } popup && popup.Status != UIAnimStatus.IsHide) return true;
        return UIToast.instance != null && UIToast.toastType == ToastType.Loading && UIToast.Status != UIAnimStatus.IsHide;
    }

    private void CountDownStep(float frameTime)
    {
        delta = 1f - rebornElapsedTime / rebornElapsedMaxTime;
        rebornElapsedTime += frameTime;
        if (rebornByCountDownImage != null) rebornByCountDownImage.fillAmount = delta;
        if (rebornByCountDownImageDotTransform != null)
            rebornByCountDownImageDotTransform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, delta * 360f);
        var n = (int)MathF.Floor(rebornElapsedMaxTime - rebornElapsedTime);
        if (n <= 3) SetOn(noThanksButton, true);
        timeStrLast = n < 0 ? "!?" : n.ToString(CultureInfo.InvariantCulture);
        if (timeStrLast == timeStr) return;
        timeStr = timeStrLast;
        if (rebornByCountDownText != null)
        {
            rebornByCountDownText.text = timeStr;
            UIAnimation.DoScale(rebornByCountDownText.transform, 1.2f, 0.25f, 0f, true);
        }
        if (rebornElapsedTime >= 0.5f) SoundManager.Play("sfx_timer_" + (n % 2).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Skip: one second off the countdown.</summary>
    public void Btn_SkipCountDown_Handle() => rebornElapsedTime += 1f;

    /// <summary>No thanks: stops the countdown and, in game over, swaps the offer for the lose result.</summary>
    public void Btn_NoReborn_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (countDown is not null) StopCoroutine(countDown);
        countDown = null;
        if (GameStateManager.CurrentState != GameState.GameOver) return;
        void ToLose()
        {
            Log.Info("animContinue: Hide - GameStateManager: " + GameStateManager.CurrentState);
            ShowResult(false);
        }
        if (animContinue != null) animContinue.Hide(ToLose);
        else ToLose();
    }

    /// <summary>Free revive.</summary>
    public void Btn_RebornByFree_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        Reborn();
    }

    /// <summary>Revive for coins, when the balance covers this offer's cost; otherwise nothing (the countdown goes on).</summary>
    public void Btn_RebornByCoin_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (CoinBalance < rebornByCoinTotalCost) return;
        PayCoins(-rebornByCoinTotalCost, null);
        Reborn();
    }

    /// <summary>Revive for gems: not settled, so it only says so.</summary>
    public void Btn_RebornByDiamond_Handle() => Log.Error("RebornByDiamond NOT IMPLEMENT");

    /// <summary>Revive for a rewarded video; any outcome but a completed video leaves the offer up.</summary>
    public void Btn_RebornByAds_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        rewardedAd((outcome, _) =>
        {
            if (outcome == AdEvent.ShowSuccess && !leaving) Reborn();
        }, RebornPlacement, "default");
    }

    private void Reborn()
    {
        if (leaving) return;
        leaving = true;
        StopAllCoroutines();
        countDown = null;
        UIToast.Hide(true);
        Hide(() =>
        {
            rebornCount++;
            Tweens.DelayedCall(RebornDelaySeconds, () =>
            {
                if (rebornType == RebornType.Checkpoint) GameStateManager.RebornCheckPoint(null);
                else GameStateManager.RebornContinue(null);
            }, true).SetTarget(this);
        });
    }
}
