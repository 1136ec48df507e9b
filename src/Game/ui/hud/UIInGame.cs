using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.UI.Hud;

/// <summary>
/// The battle HUD: the level's mission (title, icon, progress text and bar) and number, kept current
/// from the enemy manager's kill counter, the level clock and the mission-item events; the flight of a
/// picked-up item's icon into the inventory slot; the boss alert; the pause, resume and back buttons.
/// It listens only while enabled and only to the battle managers that exist.
/// </summary>
public partial class UIInGame : Behaviour
{
    /// <summary>Identifier of the item-flight tweens.</summary>
    public const string PickupTweenId = "UIPickupItemToInventory";

    /// <summary>Seconds an item's icon flies to the slot.</summary>
    public const float PickupFlightSeconds = 0.4f;

    /// <summary>Sound played at each peak of the boss alert's blink.</summary>
    public const string AlertSound = "WarningTime";

    /// <summary>The HUD's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>The battle camera (world to screen for the item flight).</summary>
    public Camera? mainCam;
    /// <summary>The HUD canvas rectangle; the flying icon moves in its space.</summary>
    public RectTransform? canvasTransform;
    /// <summary>Kept for the layout; not used.</summary>
    public Camera? uiCamera;
    /// <summary>The blinking boss alert.</summary>
    public TwinklingObject? alertObj;
    /// <summary>Pauses the game.</summary>
    public Button? pauseButton;
    /// <summary>Resumes the game.</summary>
    public Button? resumeButton;
    /// <summary>Switched on once the HUD has shown.</summary>
    public Button? playButton;
    /// <summary>Home, only while paused.</summary>
    public Button? backButton;
    /// <summary>The mission progress bar's fill.</summary>
    public Image? prgressFillImg;
    /// <summary>"Level N".</summary>
    public Text? levelTxt;
    /// <summary>The mission's icon.</summary>
    public Image? missionIcon;
    /// <summary>The mission's title.</summary>
    public Text? missionContentTxt;
    /// <summary>The mission's progress: count/total, or the survival clock.</summary>
    public Text? missionProcessTxt;
    /// <summary>The slot a picked-up mission item flies into.</summary>
    public UIInventoryItem? uiInventoryItem;
    /// <summary>The icon that flies.</summary>
    public Image? uiItemIcon;
    /// <summary>The flying icon's rectangle.</summary>
    public RectTransform? uiItemIconRect;

    private readonly BusListeners listeners = new();
    private StateDelegate? onState;
    private EnemyManager.EnemyDied? onDied;
    private Action<int, int>? onTime;
    private EnemyManager? heardEnemies;
    private Action<Action<int, int>>? timeRemover;
    private bool buttonsBound;

    /// <summary>The animation's status.</summary>
    public UIAnimStatus Status => anim?.Status ?? UIAnimStatus.IsHide;

    /// <summary>The level being played, or null without a level manager.</summary>
    public LevelDatum? currLevelData => HudLevelLink.CurrentLevel();

    /// <inheritdoc />
    protected override void Awake()
    {
        anim ??= GetComponent<UIAnimation>();
        alertObj?.SetActionOnShow(() => BattleSeams.Play(AlertSound));
        onState = OnGameStateChanged;
        onDied = OnEnemyDied;
        onTime = OnLevelTimeChanged;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        GameStateManager.OnStateChanged += onState;
        LinkBattle();
        listeners.Add(EventID.OnPickupItem, OnPickupItem);
        listeners.Add(EventID.OnMissionItemCollected, OnMissionItemCollected);
        listeners.Add(EventID.OnCollectedItems, OnCollectedItems);
        listeners.Add(EventID.OnShowAlert, OnShowAlert);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= onState;
        if (heardEnemies is not null) heardEnemies.OnEnemyDiedEvent -= onDied;
        heardEnemies = null;
        timeRemover?.Invoke(onTime!);
        timeRemover = null;
        listeners.RemoveAll();
        Tweens.Kill(PickupTweenId);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (buttonsBound) return;
        buttonsBound = true;
        pauseButton?.onClick.AddListener(() => GameStateManager.Pause());
        backButton?.onClick.AddListener(backButtonOnClick);
        resumeButton?.onClick.AddListener(resumeButtonOnClick);
    }

    /// <summary>Resume button: back to play, only while paused (a resume in another state would restart the level's flow).</summary>
    public void resumeButtonOnClick()
    {
        if (GameStateManager.CurrentState != GameState.Pause) return;
        GameStateManager.Play();
    }

    /// <summary>Back button: home (not forced), only while paused.</summary>
    public void backButtonOnClick()
    {
        if (GameStateManager.CurrentState != GameState.Pause) return;
        GameStateManager.Idle(null, false);
    }

    /// <summary>Home from a scene button, in any state.</summary>
    public void Ins_BtnBack() => GameStateManager.Idle(null, false);

    /// <summary>Developer hook: a notification toast.</summary>
    public void Ins_Toast() => UIToast.ShowNotice("This is toast!!");

    /// <summary>Developer hook: the message pop-up with two logging buttons.</summary>
    public void Ins_Popup() => PopupMes.Show("This is Popup", "This is popup description", "OK", () => Log.Info("Popup -> OK"), "Cancel", () => Log.Info("Popup -> Cancel"), true);

    /// <summary>Shows the HUD: the buttons but pause off, the bar empty and the level number set; play comes on once shown.</summary>
    public void Show() => anim?.Show(() =>
    {
        resumeButton?.gameObject.SetActive(false);
        backButton?.gameObject.SetActive(false);
        playButton?.gameObject.SetActive(false);
        if (prgressFillImg != null) prgressFillImg.fillAmount = 0f;
        ShowLevelNumber();
    }, () => playButton?.gameObject.SetActive(true), true);

    /// <summary>Hides the HUD.</summary>
    public void Hide() => anim?.Hide();

    // Subscribes to whichever battle manager exists and is not heard yet, so a HUD enabled before the
    // battle's managers still hears them from the level's set-up on.
    private void LinkBattle()
    {
        if (heardEnemies is null && EnemyManager.Instance is { } enemies)
        {
            enemies.OnEnemyDiedEvent += onDied;
            heardEnemies = enemies;
        }
        if (timeRemover is null && HudLevelLink.IsLinked)
        {
            HudLevelLink.SubscribeTime(onTime!);
            timeRemover = HudLevelLink.UnsubscribeTime;
        }
    }

    private Task OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current != GameState.Ready) return Task.CompletedTask;
        LinkBattle();
        if (currLevelData is { } level) InitLevelInfor(level);
        return Task.CompletedTask;
    }

    /// <summary>Lays out the level's mission: title, empty progress, icon, empty slot, level number, alert off. A failure is logged and changes nothing more.</summary>
    public void InitLevelInfor(LevelDatum level)
    {
        try
        {
            if (missionContentTxt != null) missionContentTxt.text = LocalizedManager.Key(MissionTitleKey(level.mission));
            FetchMissionProcess(0, level.misionTarget);
            if (missionIcon != null && level.missionIcon is { Length: > 0 } name && ContentRegistry.Sprites.TryGet(name, out var icon)) missionIcon.sprite = icon;
            uiItemIcon?.gameObject.SetActive(false);
            uiInventoryItem?.RemoveItem();
            ShowLevelNumber();
            alertObj?.gameObject.SetActive(false);
        }
        catch (Exception e)
        {
            Log.Error("[UIInGame] level set-up failed: " + e.Message, e);
        }
    }

    /// <summary>The string-table key of a mission's title.</summary>
    public static string MissionTitleKey(eMissionType mission) => mission switch
    {
        eMissionType.KillEnemy => HudKeys.MissionKill,
        eMissionType.TimeAlive => HudKeys.MissionSurvive,
        eMissionType.SaveHostage => HudKeys.MissionSave,
        _ => HudKeys.MissionCollect,
    };

    /// <summary>Shows progress <paramref name="count"/> of <paramref name="total"/>: the survival clock on a time level, else count/total; the bar follows.</summary>
    public void FetchMissionProcess(int count, int total)
    {
        if (missionProcessTxt != null) missionProcessTxt.text = ProgressText(currLevelData?.mission == eMissionType.TimeAlive, count, total);
        // No target (a survival of 0 s) reads as an empty bar rather than a division by zero.
        if (prgressFillImg != null) prgressFillImg.fillAmount = total > 0 ? Math.Clamp((float)count / total, 0f, 1f) : 0f;
    }

    /// <summary>The progress text: on a time level "m:ss" seconds in green (the tag left open), else the count in green, a slash and the total.</summary>
    public static string ProgressText(bool timeLevel, int count, int total)
    {
        if (!timeLevel) return string.Format(CultureInfo.InvariantCulture, "<color=\"green\">{0}</color>/{1}", count, total);
        var seconds = Math.Max(0, count);
        return string.Format(CultureInfo.InvariantCulture, "<color=\"green\">{0}:{1:00}", seconds / 60, seconds % 60);
    }

    private void ShowLevelNumber()
    {
        if (levelTxt == null) return;
        // The level being played: a replay of an earlier level from the selection is not the profile's level.
        var number = DataManager.levelSelected;
        levelTxt.text = string.Format(CultureInfo.InvariantCulture, LocalizedManager.Key(HudKeys.LevelNumber), number);
    }

    private void OnEnemyDied(int deadUnitCount, int totalUnit)
    {
        if (currLevelData?.mission == eMissionType.KillEnemy) FetchMissionProcess(deadUnitCount, totalUnit);
    }

    private void OnLevelTimeChanged(int elapsed, int total) => FetchMissionProcess(total - elapsed, total);

    private void OnMissionItemCollected(object? data)
    {
        if (data is not int missing || currLevelData is not { } level) return;
        FetchMissionProcess(level.misionTarget - missing, level.misionTarget);
    }

    private void OnCollectedItems(object? data) => uiInventoryItem?.RemoveItem();

    private void OnShowAlert(object? data)
    {
        if (data is bool on) alertObj?.gameObject.SetActive(on);
    }
}
