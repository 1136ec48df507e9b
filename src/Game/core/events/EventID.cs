namespace HordeSquad.Game.Core.Events;

/// <summary>
/// Every identifier the event bus carries. The numbers are stable and grouped: 1-38 game flow,
/// 100-101 weapons and new game, 200-203 tutorial, 1000-1003 battle deaths, boss and alerts,
/// 50000-50024 buffs and map items, 51000-51002 teleport points, 100000-100011 merge board,
/// 500000-500014 rewards and room decor, 1000000-1000001 music and pause. Some are kept although
/// nothing posts or hears them, so the numbering never shifts.
/// </summary>
public enum EventID
{
    /// <summary>Reserved: nobody posts or hears it.</summary>
    None = 0,

    /// <summary>Payload: the state entered. Posted by the dormant state classes CharacterFinitState, TimerFiniteState, VictoryFiniteState; nobody listens.</summary>
    OnFSMStateEnter = 1,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnFSMStateUpdate = 2,

    /// <summary>Payload: the state left. Posted by CharacterFinitState, VictoryFiniteState; nobody listens.</summary>
    OnFSMStateExit = 3,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnAnimatorTrigger = 4,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnAttack = 5,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnDeath = 6,

    /// <summary>Payload: the character. Posted by Character when initialised; nobody listens.</summary>
    OnInit = 7,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnDamage = 8,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnLevelLoaded = 9,

    /// <summary>No payload. Nobody posts it; heard by InGameSoundManager.</summary>
    OnPrologueDone = 10,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    LoadLevelDone = 11,

    /// <summary>No payload. Nobody posts it; heard by InGameSoundManager.</summary>
    OnSelectTrueEnding = 12,

    /// <summary>No payload. Nobody posts it; heard by InGameSoundManager.</summary>
    OnSelectFalseEnding = 13,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnWatchAds = 14,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnNextStep = 15,

    /// <summary>No payload. Nobody posts it; heard by InGameSoundManager.</summary>
    OnPassLevel = 16,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnPrologueStart = 18,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnLevelReady = 19,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnChangeCamSize = 20,

    /// <summary>Payload: the chosen level index (integer); nothing when the player's current level is chosen. Posted by SelectLevelButton; heard by UILevelSelection.</summary>
    OnSelectLevel = 21,

    /// <summary>No payload (null). Posted by UISkinChild on a purchase; heard by UIPopupSkin.</summary>
    OnDecorTutorialComplete = 22,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnSelectStory = 23,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnSelectLevelPremium = 24,

    /// <summary>No payload. Nobody posts it; heard by UIMainScreen.</summary>
    OnUnlockedAllLevel = 25,

    /// <summary>Payload: the toggle's stored value (integer 0 or 1). Posted by UIToggle whose object is named "BtnSound"; heard by InGameSoundManager.</summary>
    OnSoundChange = 26,

    /// <summary>No payload (null). Posted by UIMainScreen (random-gift button); heard by GetRandomGift.</summary>
    OnGetRandomGift = 27,

    /// <summary>Payload: the toggle's stored value (integer 0 or 1). Posted by UIToggle whose object is named "BtnMusic"; heard by InGameSoundManager.</summary>
    OnMusicChange = 28,

    /// <summary>No payload (null). Posted by the ad adapters' base AdsBase&lt;T&gt; when an interstitial or rewarded ad closes; heard by AdsManager.</summary>
    OnBackFromStore = 30,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnQarnPrologueDone = 31,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnSelectQarnLevel = 32,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnQarnDragTutDone = 33,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnQarnDragTutStart = 34,

    /// <summary>No payload. Nobody posts it; heard by SliderRewardController.</summary>
    OnClickBtnSlider = 35,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    OnValueSliderReward = 36,

    /// <summary>Payload: the slider's value (float), every frame. Posted by SliderRewardController; heard by UIGameOver.</summary>
    OnValueSliderRewardRealTime = 37,

    /// <summary>No payload (null). Posted by PlaneController during the win sequence; heard by AllyManager.</summary>
    OnPlanePickTeam = 38,

    /// <summary>Payload: the weapon record (WeaponDatum). Posted by UiWeaponItem on selection and on attack or HP upgrade; heard by UiWeaponUpgrade.</summary>
    OnWeaponPreviewChange = 100,

    /// <summary>No payload (null). Posted by UIMergeFormation (play button); heard by MergeBoardController.</summary>
    OnPrepairNewGame = 101,

    /// <summary>No payload. Nobody posts it; heard by TutorialMerge, UITutorialManager.</summary>
    OnTutStepDone = 200,

    /// <summary>Payload: the tutorial step to show (integer). Posted by MergeBoardController, UIGameOver, UIMainScreen, UIMergeFormation, UITutorialManager; heard by UITutorialManager.</summary>
    OnShowTutStep = 201,

    /// <summary>No payload. Nobody posts it; heard by UIMergeFormation.</summary>
    OnTutorialFirst = 202,

    /// <summary>No payload (null). Posted by TutorialMerge, UITutorialManager; heard by MergeBoardController.</summary>
    OnshowTutMergeHand = 203,

    /// <summary>Payload: the dead unit's unitId (text). Posted by AllyController on death; heard by AllyManager.</summary>
    OnAllyUnitDead = 1000,

    /// <summary>Payload: the dead unit's unitId (text). Posted by EnemyController on death; heard by EnemyManager.</summary>
    OnEnemyUnitDead = 1001,

    /// <summary>Payload: the boss's transform. Posted by EnemyManager; heard by LevelManager.</summary>
    OnBossSpawn = 1002,

    /// <summary>Payload: boolean: true shows the alert, false hides it. Posted by LevelManager; heard by UIInGame.</summary>
    OnShowAlert = 1003,

    /// <summary>Payload: the buff message (MessageBuff). Posted by BuffData; heard by AllyManager, UIButtonBuff, UnitControllerBase.</summary>
    OnBuffActive = 50000,

    /// <summary>Payload: MessageBuff. Posted by BuffData; heard by UIButtonBuff, UnitControllerBase.</summary>
    OnBuffDeActive = 50001,

    /// <summary>Payload: MessageBuff. Posted by BuffData; heard by UIButtonBuff.</summary>
    OnBuffUpdate = 50002,

    /// <summary>No payload. Nobody posts it; heard by UIButtonBuff.</summary>
    OnBuffSugguest = 50003,

    /// <summary>Payload: its own EventID value. Posted by QV_InputManager (buff button, also after a rewarded ad); heard by BuffManager, for each buff whose trigger identifier it is.</summary>
    OnBuffFreeze = 50004,

    /// <summary>Payload: its own EventID value. Posted by QV_InputManager; heard by BuffManager.</summary>
    OnBuffShield = 50005,

    /// <summary>Payload: its own EventID value. Posted by QV_InputManager, UITutorialManager; heard by BuffManager.</summary>
    OnBuffBombRain = 50006,

    /// <summary>Payload: its own EventID value. Posted by QV_InputManager; heard by BuffManager.</summary>
    OnBuffHpRegen = 50007,

    /// <summary>Payload: the position (three floats) of the killed enemy. Posted by EnemyManager; heard by LevelManager.</summary>
    OnNeedToSpawnItemOnMap = 50020,

    /// <summary>No payload (null). Posted by HpOnMap when touched; heard by AllyController.</summary>
    OnCollectHpItem = 50021,

    /// <summary>Payload: the pick-up message (PickupItemMessage). Posted by ItemCollectable; heard by FormationController, UIInGame.</summary>
    OnPickupItem = 50022,

    /// <summary>Payload: one collected-item record (CollectItemDatum) from ItemCollectable, or the list of such records carried home from FormationController, which empties the list as soon as the post returns. Posted by ItemCollectable, FormationController; heard by LevelManager, UIInGame.</summary>
    OnCollectedItems = 50023,

    /// <summary>Payload: the amount still missing (integer). Posted by LevelManager; heard by UIInGame.</summary>
    OnMissionItemCollected = 50024,

    /// <summary>Payload: the teleport point. Posted by TeleportPoint on enter; heard by QV_InputManager.</summary>
    OnEnterTeleportPoint = 51000,

    /// <summary>No payload (null). Posted by QV_InputManager (teleport button); heard by TeleportPoint.</summary>
    OnUseTeleportPoint = 51001,

    /// <summary>No payload (null). Posted by TeleportPoint on exit; heard by QV_InputManager.</summary>
    OnMoveOutTeleportPoint = 51002,

    /// <summary>Payload: the selected unit (UnitDatum). Posted by MergeTile on click, UIMergeFormation; heard by MergeBoardController (early), MergeTile (early), UIMergeUnit.</summary>
    OnSelectMergeUnit = 100000,

    /// <summary>No payload (null). Posted by MergeBoardController, UIMergeFormation, UIMergeUnit; heard by MergeBoardController (early), MergeTile, UIMergeUnit.</summary>
    OnSelectNoneUnitUI = 100001,

    /// <summary>Payload: the unit (UnitDatum). Posted by UI_FormationUnit; heard by UIMergeFormation, UIMergeUnit, UI_FormationUnit.</summary>
    OnFormationUnitSelected = 100002,

    /// <summary>No payload (null). Posted by UIMergeFormation; heard by UIMergeUnit, UI_FormationUnit.</summary>
    OnUnselectedAllFormationItem = 100003,

    /// <summary>Payload: the dragged unit (UnitDatum). Posted by MergeTile when a drag begins; heard by MergeBoardController.</summary>
    OnBeginDragInUnit = 100004,

    /// <summary>No payload (null). Posted by MergeBoardController; heard by MergeTile.</summary>
    OnStopDragInUnit = 100005,

    /// <summary>No payload (null). Posted by MergeTile when a slot is unlocked; heard by MergeBoardController.</summary>
    OnNewTeamSlotUnlocked = 100006,

    /// <summary>No payload (null). Posted by MergeBoardController; heard by UIMergeFormation (late).</summary>
    OnUpdateMergeUI = 100010,

    /// <summary>Payload: boolean: the board is busy. Posted by MergeBoardController when its busy flag changes; heard by UIMergeFormation.</summary>
    OnMergeBoardBusy = 100011,

    /// <summary>Payload: the won reward (LuckySpinReward). Posted by LuckySpin; heard by LuckySpin.</summary>
    OnSpinDone = 500000,

    /// <summary>No payload. Nobody posts it; heard by LuckySpin.</summary>
    OnReceiverGift = 500001,

    /// <summary>Payload: the claimed reward (LuckySpinReward). Posted by RewardPopUp; nobody listens.</summary>
    OnClaimReward = 500002,

    /// <summary>Payload: the doubled amount (integer). Posted by RewardPopUp; nobody listens.</summary>
    OnX2Coin = 500003,

    /// <summary>Payload: the gift (RandomGift). Posted by RewardPopUp; nobody listens.</summary>
    OnClaimGiftBox = 500004,

    /// <summary>Payload: the reward to show, passed on unchanged. Posted by LuckySpin; heard by RewardPopUp.</summary>
    OnShowRewardPopup = 500005,

    /// <summary>No payload (null). Posted by UIPopupSkin; heard by RoomDecorManager.</summary>
    OnChangeRoomConcept = 500006,

    /// <summary>Payload: the shop index (integer). Posted by RoomDecorManager; heard by UIPopupSkin.</summary>
    OnSelectDecorShopFeature = 500007,

    /// <summary>No payload (null). Posted by UIMainScreen (shop button); heard by RoomDecorManager, UIMainScreen, UIPopupSkin.</summary>
    OnEnterRoom = 500008,

    /// <summary>No payload (null). Posted by UIPopupSkin; heard by RoomDecorManager, UIPopupSkin.</summary>
    OnResetCamView = 500009,

    /// <summary>No payload (null). Posted by UIPopupSkin; heard by GameUIManager, RoomDecorManager, UIMainScreen.</summary>
    OnQuitShop = 500010,

    /// <summary>No payload. Nobody posts it; heard by RoomDecorManager.</summary>
    OnEquipeDecor = 500011,

    /// <summary>Reserved: nobody posts or hears it.</summary>
    SwitchConcept = 500012,

    /// <summary>No payload (null). Posted by UIShopBackBtnScreen; heard by RoomDecorManager.</summary>
    OnShowButtonShop = 500013,

    /// <summary>No payload (null). Posted by GameUIManager on entering Idle when the shop is to be shown; heard by UIMainScreen.</summary>
    InShopOnGameOver = 500014,

    /// <summary>Payload: the music's name (text, "BGMenu"). Posted by GameUIManager on entering Idle; heard by MusicManager.</summary>
    OnPlayMusic = 1000000,

    /// <summary>Payload: boolean: true pauses the battle, false resumes it. Posted by TutorialGamePlay, UITutorialManager; heard by LevelManager.</summary>
    OnPauseGameProcess = 1000001,
}
