using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Data;

/// <summary>
/// The reactor that drives the screens: the start-up from launch to home, and for every state the
/// screens to show and hide, the content-scene switch, the battle loading, the music and the lose
/// sequence. Lives on the root scene with its screens for the whole run.
/// </summary>
public partial class GameUIManager : GameManagerBase<GameUIManager>
{
    /// <summary>Game seconds from the lose to the lose result.</summary>
    public const float LoseResultDelaySeconds = 1f;

    /// <summary>Seconds of game time before the home screen shows when coming back from a level.</summary>
    public const float HomeAfterLevelDelaySeconds = 0.5f;

    /// <summary>Seconds of game time between <see cref="GameState.Ready"/> and play after a revive from the start.</summary>
    public const float AutoPlayDelaySeconds = 1.5f;

    /// <summary>Least whole seconds between creation and leaving the start-up.</summary>
    public float waitTimeForLoadAd = 1f;

    /// <summary>Splash shown during start-up.</summary>
    public UIAnimation? splashScreen;

    /// <summary>Home screen.</summary>
    public UIMainScreen? mainScreen;

    /// <summary>Formation screen.</summary>
    public UIMergeFormation? mergeScreen;

    /// <summary>Pause screen.</summary>
    public UIPause? pauseScreen;

    /// <summary>Result screen.</summary>
    public UIGameOver? gameOverScreen;

    /// <summary>Skin-shop pop-up.</summary>
    public UIPopupSkin? shopScreen;

    /// <summary>Coin bar.</summary>
    public UIAnimation? coinScreen;

    /// <summary>Lucky-spin screen.</summary>
    public UIAnimation? luckyWheelScreen;

    /// <summary>Transition overlay.</summary>
    public UIAnimation? transitionScreen;

    /// <summary>Daily-reward pop-up.</summary>
    public DailyRewardPopup? _dailyRewardPopup;

    /// <summary>When the manager was created: real seconds since the run started.</summary>
    public float startLoadTime;

    private Action<object?>? quitShop;

    /// <summary>The live manager's home screen, or null.</summary>
    public static UIMainScreen? MainScreen => instance?.mainScreen;

    /// <summary>The live manager's result screen, or null.</summary>
    public static UIGameOver? GameOverScreen => instance?.gameOverScreen;

    /// <summary>Whole seconds since <see cref="startLoadTime"/>, the fraction cut off.</summary>
    public int WholeSecondsSinceStart => (int)(Time.realtimeSinceStartup - startLoadTime);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (splashScreen != null) splashScreen.gameObject.SetActive(true);
        startLoadTime = Time.realtimeSinceStartup;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        StartCoroutine(AfterFirstDraw(LoadGameData()));
        quitShop = _ => mainScreen?.Show(null, null);
        this.RegisterListener(EventID.OnQuitShop, quitShop);
    }

    /// <summary>Most updates a start-up waits for the title's first drawn frame (a host that never draws still starts).</summary>
    public const int FirstDrawWaitFrames = 10;

    // The start-up's steps take several frames' worth of work (profile, ads, analytics): the title's
    // first frame goes out before them rather than after.
    private static IEnumerator AfterFirstDraw(IEnumerator then)
    {
        var drawn = Time.renderedFrameCount;
        for (var i = 0; Time.renderedFrameCount == drawn && i < FirstDrawWaitFrames; i++) yield return null;
        yield return then;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // At quit the bus may already be gone: asking for it then only warns.
        if (quitShop is not null && EventDispatcher.HasInstance) EventDispatcher.Live?.RemoveListener((int)EventID.OnQuitShop, quitShop);
    }

    /// <inheritdoc />
    public override void IdleGame(object? data)
    {
        var last = GameStateManager.LastState;
        if (last != GameState.InShop) SceneHelper.DoLoadScene(SceneNames.Idle);
        if (last is GameState.Complete or GameState.GameOver or GameState.Next)
        {
            UILoadGame.Init(true);
            StartCoroutine(WaitForLoading(ShowHome, HomeAfterLevelDelaySeconds));
        }
        else ShowHome();
    }

    /// <inheritdoc />
    public override void LoadGame(object? data)
    {
        Time.timeScale = 1f;
        LoadGameContent.PrepairDataToPlay();
        mergeScreen?.Hide();
    }

    /// <inheritdoc />
    public override void InitGame(object? data)
    {
        foreach (var popup in UIManager.listPopup.ToArray()) if (popup != null) popup.Hide();
        Tweens.Kill(this, false);
    }

    /// <inheritdoc />
    protected override void ReadyGame(object? data) => StartCoroutine(WaitForLoading(() =>
    {
        mainScreen?.Hide();
        coinScreen?.Hide();
    }, 0f));

    /// <inheritdoc />
    public override void PlayGame(object? data) => MusicManager.UnPause();

    /// <inheritdoc />
    public override void PauseGame(object? data)
    {
        MusicManager.Pause();
        pauseScreen?.Show();
    }

    /// <inheritdoc />
    public override void ResumeGame(object? data) => pauseScreen?.Hide();

    /// <inheritdoc />
    protected override void WaitingGameOver(object? data)
    {
        MusicManager.Stop(null, true, 1.5f);
        Time.timeScale = 1f;
        Tweens.TimeScale(0.25f, 0.5f).SetDelay(0.25f).OnComplete(() => Time.timeScale = 1f);
        SoundManager.Play("You Lose");
        Tweens.DelayedCall(LoseResultDelaySeconds, () =>
        {
            if (GameStateManager.CurrentState == GameState.WaitGameOver) GameStateManager.GameOver(data);
        }).SetTarget(this);
    }

    /// <inheritdoc />
    protected override void GameOver(object? data) => ShowResult(GameState.GameOver, data);

    /// <inheritdoc />
    protected override void WaitingGameComplete(object? data) => SoundManager.Play("You Win");

    /// <inheritdoc />
    protected override void CompleteGame(object? data) => ShowResult(GameState.Complete, data);

    /// <inheritdoc />
    public override void RestartGame(object? data)
    {
        UILoadGame.Init(true);
        StartCoroutine(WaitForLoading(null, 0f));
        GameStateManager.LoadGame();
        coinScreen?.Hide();
    }

    /// <inheritdoc />
    public override void NextGame(object? data)
    {
        UILoadGame.Init(true);
        StartCoroutine(WaitForLoading(null, 0f));
        coinScreen?.Hide();
    }

    /// <inheritdoc />
    protected override void RebornContinueGame(object? data) => gameOverScreen?.Hide(null);

    /// <inheritdoc />
    protected override void RebornCheckPointGame(object? data)
    {
        gameOverScreen?.Hide(null);
        GameStateManager.Init();
        StartCoroutine(WaitToAutoPlay());
    }

    /// <inheritdoc />
    protected override void GoToShop(object? data)
    {
        mainScreen?.Hide();
        shopScreen?.Show();
        // The room's bubble enters the shop straight from home, without the room's entry that shows the
        // back group: it comes up here too, or backing out of the pop-up would leave no quit to press.
        if (shopScreen?.backBtnUIAnim is { Status: not (UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow) } back) back.Show();
    }

    /// <inheritdoc />
    protected override void LuckyWheel(object? data)
    {
        mainScreen?.Hide();
        luckyWheelScreen?.Show();
    }

    private void ShowResult(GameState state, object? data)
    {
        gameOverScreen?.Show(state, data);
        transitionScreen?.Hide();
        coinScreen?.Show();
    }

    /// <summary>Shows home: the home screen (then the menu music), hides the result and pause screens, shows the coin bar, asks the daily reward.</summary>
    public void ShowHome()
    {
        if (mainScreen is not null) mainScreen.Show(null, OnHomeShown);
        else OnHomeShown();
        gameOverScreen?.Hide(null);
        coinScreen?.Show();
        pauseScreen?.Hide();
        _dailyRewardPopup?.CheckToShow();
    }

    private static void OnHomeShown()
    {
        UILoadGame.Hide();
        if (DataManager.forceShowShop)
        {
            DataManager.forceShowShop = false;
            if (GameStateManager.CurrentState == GameState.Idle) EventDispatcher.Instance?.PostEvent((int)EventID.InShopOnGameOver, null);
        }
        EventDispatcher.Instance?.PostEvent((int)EventID.OnPlayMusic, SoundHelper.IdleMusic);
    }

    /// <summary>Waits <paramref name="delay"/> game seconds, fills the bar 0.03 a frame to full, waits for the level flag, hides the loading screen and runs <paramref name="onComplete"/>.</summary>
    public static IEnumerator WaitForLoading(Action? onComplete, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        while (UILoadGame.currentProcess < 1f)
        {
            UILoadGame.Process(0f, 1f, -1f, string.Empty, LoadGameContent.BarStep);
            yield return null;
        }
        while (!DataManager.isLevelLoaded) yield return null;
        UILoadGame.Hide();
        onComplete?.Invoke();
    }

    /// <summary>
    /// After a revive from the start: waits for <see cref="GameState.Ready"/> (checked every 0.1 s), then
    /// 1.5 s more, and enters play. Nothing rebuilds the level on <see cref="GameState.Init"/> yet, so the
    /// wait gives up after the level time-out with a message instead of holding the result screen forever.
    /// </summary>
    public IEnumerator WaitToAutoPlay()
    {
        var until = Time.realtimeSinceStartup + LoadGameContent.LevelTimeoutSeconds;
        while (GameStateManager.CurrentState != GameState.Ready)
        {
            if (Time.realtimeSinceStartup >= until)
            {
                LoadGameContent.ReportFailure("no level set-up reached Ready after a revive from the start");
                yield break;
            }
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(AutoPlayDelaySeconds);
        GameStateManager.Play();
    }
}
