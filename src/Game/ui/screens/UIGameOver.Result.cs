using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

public partial class UIGameOver
{
    /// <summary>Ad placement of the coin multiplier.</summary>
    public const string MultiplyPlacement = "rv_gamewin_x_coin";

    // Each multiplier request gets a number; leaving the screen moves it on, so an answer that comes
    // after the player left (or never comes) pays nothing and never holds the screen.
    private int rewardRequest;

    // The coins of this result have been paid (plain or multiplied): a second payout is refused.
    private bool paid;

    // A way out has been taken: further presses of next, back or restart do nothing.
    private bool leaving;

    /// <summary>Opens the win or lose result: level label, coin texts, then the panel under the screen and, 0.25 s after it has shown, its buttons.</summary>
    public virtual void ShowResult(bool isWin)
    {
        UIToast.ShowLoading(string.Empty, 1f);
        if (txtCoinLosePanel != null) SetOn(txtCoinLosePanel.transform.parent, !isWin);
        ShowLevel();
        if (txtCoinLosePanel != null) txtCoinLosePanel.text = GoldEarn.ToString(CultureInfo.InvariantCulture);
        SetOn(nextButton, false);
        SetOn(backButton2, false);
        SetOn(restartButton, false);
        SetOn(x5Button, false);
        Status = UIAnimStatus.IsAnimationShow;
        leaving = false;
        var panel = isWin ? animWin : animLose;
        void ShowPanel()
        {
            if (panel != null) panel.Show(null, () => OnShowResult(isWin), true);
            else OnShowResult(isWin);
        }
        if (Anim is not { } screen) ShowPanel();
        else if (screen.Status == UIAnimStatus.IsShow) ShowPanel();
        else screen.Show(ShowPanel, () =>
        {
            if (isWin && confettiParticle != null) confettiParticle.Play();
        }, true);
    }

    // The level just played: after a win the profile's level has already moved on.
    private void ShowLevel()
    {
        if (txtLevel != null) txtLevel.text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", LevelPlayed);
    }

    private void OnShowResult(bool isWin)
    {
        Status = UIAnimStatus.IsShow;
        Tweens.DelayedCall(ButtonsDelaySeconds, () => OnShowButton(isWin), true).SetTarget(this);
    }

    private void OnShowButton(bool isWin)
    {
        if (isWin) ShowWinButtons();
        else ShowLoseButtons();
    }

    private void ShowLoseButtons()
    {
        var half = GoldEarn / 2;
        if (txtCoinLosePanel != null) txtCoinLosePanel.text = half.ToString(CultureInfo.InvariantCulture);
        SetOn(restartButton, true);
        if (restartButton != null) restartButton.interactable = LevelPlayed != 1;
        SetOn(backButton2, true);
        paid = true;
        PayCoins(half, txtCoinLosePanel?.transform);
    }

    private void ShowWinButtons()
    {
        isWaitingReward = false;
        paid = false;
        if (txtNormalRerward != null) txtNormalRerward.text = "+" + GoldEarn.ToString(CultureInfo.InvariantCulture);
        DataManager.Save(true);
        SetOn(nextButton, false);
        Tweens.DelayedCall(timeDelayBtnBack, ShowNextButton).SetTarget(this);
        if (rouletteController != null)
        {
            rouletteController.Deactivate();
            spinAudioSourc?.Play();
            rouletteController.StartCoroutine(rouletteController.Active(v =>
            {
                bonusAds = v;
                if (txtX5Coin != null) txtX5Coin.text = "+" + (v * GoldEarn).ToString(CultureInfo.InvariantCulture);
            }));
        }
        SetOn(x5Button, true);
        if (x5Button == null) return;
        x5Button.onClick.RemoveAllListeners();
        x5Button.onClick.AddListener(OnMultiplyClick);
    }

    private void ShowNextButton()
    {
        if (nextButton == null || paid) return;
        SetOn(nextButton, true);
        nextButton.transform.localScale = System.Numerics.Vector3.Zero;
        nextButton.transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    private void OnMultiplyClick()
    {
        if (isWaitingReward || paid) return;
        isWaitingReward = true;
        rouletteController?.StopRoulette();
        spinAudioSourc?.Stop();
        // The multiplier shown at the press is the one paid: the slider, told to hold, may still post a frame.
        var multiplier = bonusAds;
        this.PostEvent(EventID.OnClickBtnSlider);
        var request = ++rewardRequest;
        rewardedAd((outcome, _) => OnMultiplyAnswer(request, multiplier, outcome), MultiplyPlacement, "default");
    }

    private void OnMultiplyAnswer(int request, int multiplier, AdEvent outcome)
    {
        if (request != rewardRequest || paid) return;
        if (outcome == AdEvent.ShowSuccess)
        {
            OnXXCoin(multiplier);
            return;
        }
        AdsManager.ShowNotice(outcome);
        isWaitingReward = false;
    }

    private void OnXXCoin(int multiplier)
    {
        SetOn(nextButton, false);
        SetOn(x5Button, false);
        var amount = multiplier * GoldEarn;
        paid = true;
        isWaitingReward = false;
        PayCoins(amount, x5Button?.transform);
        coinParticle?.Play();
        if (txtX5Coin != null) txtX5Coin.text = amount.ToString(CultureInfo.InvariantCulture);
        Tweens.DelayedCall(GoNextDelaySeconds, () =>
        {
            SoundManager.Play(SoundHelper.ButtonClick);
            Btn_Next_Handle();
        }, true).SetId(rewardId);
        DataManager.Save(true);
    }

    // Next (win): the plain coins, home 2 s later. A multiplier ad still under way is given up.
    private void OnNextClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        SetOn(nextButton, false);
        SetOn(x5Button, false);
        AbandonReward();
        if (paid) return;
        paid = true;
        PayCoins(GoldEarn, nextButton?.transform);
        Tweens.DelayedCall(GoNextDelaySeconds, Btn_Next_Handle, true).SetId(rewardId);
        DataManager.Save(true);
    }

    // Back (lose): home at once; the half was paid when the buttons showed.
    private void OnBackClick()
    {
        AbandonReward();
        SoundManager.Play(SoundHelper.ButtonClick);
        Btn_Next_Handle();
    }

    private void AbandonReward()
    {
        if (!isWaitingReward) return;
        rewardRequest++;
        isWaitingReward = false;
    }

    /// <summary>Goes home: the loading screen, this screen hidden, the profile saved; once hidden the revive count resets, an interstitial may show, and the game enters idle.</summary>
    public void Btn_Next_Handle()
    {
        if (leaving) return;
        leaving = true;
        UILoadGame.Init(true, null);
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Next", null);
            GameStateManager.Idle(null, false);
        });
        DataManager.Save(true);
    }

    /// <summary>Restart: hides, then resets the revive count, may show an interstitial and restarts the level.</summary>
    public void Btn_Restart_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (leaving) return;
        leaving = true;
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Restart", null);
            GameStateManager.Restart(null);
        });
    }

    /// <summary>Back home without the loading screen (for a scene button): 0.25 s later hides, then goes idle.</summary>
    public void Btn_Back_Handle()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        Tweens.Kill(rewardId);
        if (leaving) return;
        leaving = true;
        Tweens.DelayedCall(ButtonsDelaySeconds, () => Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("ReturnHome", null);
            GameStateManager.Idle(null, false);
        }), true).SetTarget(this);
    }

    /// <summary>To the shop (for a scene button): pays the plain coins without a flight, hides, goes idle and asks home to open the shop.</summary>
    public void GoToShop()
    {
        if (leaving) return;
        leaving = true;
        if (!paid)
        {
            paid = true;
            PayCoins(GoldEarn, null);
        }
        Hide(() =>
        {
            GameStateManager.Idle(null, false);
            DataManager.forceShowShop = true;
            if (DataManager.UserData is { } user) user.isShopTutShowed = true;
        });
    }

    /// <summary>Past the tutorial only: asks for an interstitial at <paramref name="itemId"/>; its answer hides the toast and runs <paramref name="onDone"/>. The state change does not wait for it.</summary>
    public void CheckToShowInterstitialAds(string itemId, Action? onDone)
    {
        if (DataManager.UserData is not { } user || !user.IsTutDone()) return;
        interstitialAd((_, _) =>
        {
            UIToast.Hide(true);
            onDone?.Invoke();
        }, itemId, "default", false);
    }
}
