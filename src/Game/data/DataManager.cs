using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Data;

/// <summary>Receives the profile once a load has finished.</summary>
public delegate void LoadedDelegate(GameData gameData);

/// <summary>
/// Owner of the player's profile for the whole run: loads the save file once (or makes a fresh
/// profile), gives everybody the profile, configuration and catalogues, and writes the profile on
/// pause, on quit and whenever a caller asks.
/// </summary>
public partial class DataManager : Behaviour
{
    /// <summary>Name of the save file (without ".gd").</summary>
    public const string SaveName = "GameData";

    /// <summary>A new session starts when the last save is at least this old.</summary>
    public static readonly TimeSpan SessionGap = TimeSpan.FromSeconds(900);

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Cleared when a level starts loading, set by the level manager once the level is built.</summary>
    public static bool isLevelLoaded
    {
        get => levelLoaded.Value.Value;
        set => levelLoaded.Value.Value = value;
    }

    // Held by the run, so a level loaded in one host is not "loaded" in the next.
    private static readonly Core.RunScoped<System.Runtime.CompilerServices.StrongBox<bool>> levelLoaded = new();

    /// <summary>Cleared when a level starts loading; why the level manager could not set the level up, or null.</summary>
    public static string? levelSetupFailure
    {
        get => levelFailure.Value.Value;
        set => levelFailure.Value.Value = value;
    }

    private static readonly Core.RunScoped<System.Runtime.CompilerServices.StrongBox<string?>> levelFailure = new();

    /// <summary>The level catalogue (read on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public LevelDataAsset? levelAsset { get => levels.Value; set => levels.Value = value; }
    /// <summary>Not read: the roster used at run time is made at load.</summary>
    public TeamFormationDataAsset? teamFormationAsset;
    /// <summary>Source of the weapon records (read on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public WeaponDataAsset? weaponAsset { get => weapons.Value; set => weapons.Value = value; }
    /// <summary>The unit catalogue (made on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public MergetUnitDefinitionAsset? unitDefinitionAsset { get => units.Value; set => units.Value = value; }
    /// <summary>The monster catalogue (read on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public MonsterDefinitionAsset? monsterDefinitionAsset { get => monsters.Value; set => monsters.Value = value; }
    /// <summary>The item catalogue (made on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public ItemsDefinitionAsset? itemDefinitionAsset { get => items.Value; set => items.Value = value; }
    /// <summary>Template of a squad unit; filled by the battle.</summary>
    public object? allyControllerPrefab;
    /// <summary>Holds the configuration.</summary>
    public ConfigAsset? configAsset;
    /// <summary>The room shop's catalogues, whose purchases are saved with the profile (made on a worker from <see cref="Awake"/>; the first read waits for it).</summary>
    public RoomCatalogues? roomCatalogues { get => rooms.Value; set => rooms.Value = value; }
    /// <summary>Save when the application is paused.</summary>
    public bool saveOnPause = true;
    /// <summary>Save when the application quits.</summary>
    public bool saveOnQuit = true;

    // Only the battle reads monsters, levels and items, and the profile load the weapons, units and rooms:
    // all are made beside the start-up's first frames instead of inside the root scene's build.
    private readonly CatalogueLoad<WeaponDataAsset> weapons = new(WeaponDataAsset.LoadShipped);
    private readonly CatalogueLoad<MonsterDefinitionAsset> monsters = new(Catalogues.MonsterDefinitionAsset.LoadStored);
    private readonly CatalogueLoad<LevelDataAsset> levels = new(LevelDataAsset.LoadStored);
    private readonly CatalogueLoad<MergetUnitDefinitionAsset> units = new(MergetUnitDefinitionAsset.CreateShipped);
    private readonly CatalogueLoad<ItemsDefinitionAsset> items = new(ItemsDefinitionAsset.CreateShipped);
    private readonly CatalogueLoad<RoomCatalogues> rooms = new(() => new RoomCatalogues());

    /// <summary>Raised with the profile when a load finishes (a first run already has its starter unit).</summary>
    public static event LoadedDelegate? OnLoaded { add => shared.Value.loaded += value; remove => shared.Value.loaded -= value; }

    /// <summary>The live data manager, or null.</summary>
    public static DataManager? instance { get => shared.Value.instance is { IsAlive: true } live ? live : null; set => shared.Value.instance = value; }
    /// <summary>The loaded profile, or null.</summary>
    public static GameData? gameData { get => shared.Value.gameData; set => shared.Value.gameData = value; }
    /// <summary>The run-time roster, made at load.</summary>
    public static TeamFormationDataAsset? TeamFormationAsset { get => shared.Value.roster; set => shared.Value.roster = value; }
    /// <summary>The run-time weapon catalogue, made at load.</summary>
    public static WeaponDataAsset? WeaponAsset { get => shared.Value.weapons; set => shared.Value.weapons = value; }
    /// <summary>Set at load when the profile has never played.</summary>
    public static bool IsFirstTime { get => shared.Value.firstTime; set => shared.Value.firstTime = value; }
    /// <summary>The level the next battle loads.</summary>
    public static int levelSelected { get => shared.Value.levelSelected; set => shared.Value.levelSelected = value; }
    /// <summary>Open the shop once the home screen has appeared.</summary>
    public static bool forceShowShop { get => shared.Value.forceShowShop; set => shared.Value.forceShowShop = value; }
    /// <summary>An interstitial or rewarded ad was clicked.</summary>
    public static bool adInterOrRewardClicked { get => shared.Value.adClicked; set => shared.Value.adClicked = value; }
    /// <summary>Level mode; only ABChoice is used.</summary>
    public static PlayMode playMode { get => shared.Value.playMode; set => shared.Value.playMode = value; }
    /// <summary>Not used.</summary>
    public static bool startPremiumFromLevelSelect { get => shared.Value.startPremium; set => shared.Value.startPremium = value; }
    /// <summary>Not used.</summary>
    public static bool lastLevelIsPremium { get => shared.Value.lastPremium; set => shared.Value.lastPremium = value; }
    /// <summary>Not used.</summary>
    public static int coinEarnIngame { get => shared.Value.coinEarn; set => shared.Value.coinEarn = value; }
    /// <summary>Not used.</summary>
    public static Dictionary<int, PlayMode> levelAndModeToOfferDict => shared.Value.levelAndModeToOffer;
    /// <summary>Not used.</summary>
    public static Dictionary<int, string> offerTitleByLevel => shared.Value.offerTitleByLevel;
    /// <summary>Not used.</summary>
    public static Dictionary<int, int> stepToNextOfferDict => shared.Value.stepToNextOffer;
    /// <summary>Not used.</summary>
    public static Dictionary<int, int> storyToOfferByLevelDict => shared.Value.storyToOfferByLevel;

    /// <summary>The profile's user record, or null while no profile is loaded.</summary>
    public static UserData? UserData => gameData?.user;
    /// <summary>The shared configuration (defaults with the applied remote values), or null without a data manager.</summary>
    public static GameConfig? GameConfig => instance?.configAsset?.gameConfig;
    /// <summary>The level catalogue.</summary>
    public static LevelDataAsset? LevelAsset => instance?.levelAsset;
    /// <summary>The unit catalogue.</summary>
    public static MergetUnitDefinitionAsset? UnitDefinitionAsset => instance?.unitDefinitionAsset;
    /// <summary>The monster catalogue.</summary>
    public static MonsterDefinitionAsset? MonsterDefinitionAsset => instance?.monsterDefinitionAsset;
    /// <summary>The item catalogue.</summary>
    public static ItemsDefinitionAsset? ItemDefinitionAsset => instance?.itemDefinitionAsset;
    /// <summary>The room shop's catalogues.</summary>
    public static RoomCatalogues? RoomCatalogues => instance?.roomCatalogues;
    /// <summary>The squad unit template.</summary>
    public static object? AllyControllerPrefab => instance?.allyControllerPrefab;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        // The shipped data stands in for what a scene would have referenced.
        configAsset ??= new ConfigAsset();
        weapons.Begin();
        monsters.Begin();
        levels.Begin();
        units.Begin();
        items.Begin();
        rooms.Begin();
        // The catalogues read the profile through these views, so they see whichever profile is loaded.
        LevelDataAsset.SelectedLevel = () => levelSelected;
        ItemExtend.Wallet = new ProfileWallet();
        DebugMode.Profile = new ProfileDebugView();
    }

    // Saved on every pause, whatever the state holder's busy flag says: that flag is only the pause
    // flag itself, so reading it here made the save depend on which component heard the pause first.
    /// <inheritdoc />
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus && saveOnPause) Save(false);
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        if (saveOnQuit) Save(true);
    }

    /// <summary>Loads the profile unless one is loaded, then waits up to 5 s of frames for it.</summary>
    public static IEnumerator DoLoad()
    {
        if (instance is null) yield break;
        var elapsed = 0f;
        if (gameData is not null) Log.Warning("GameData not NULL");
        else Load();
        while (gameData is null && elapsed < 5f)
        {
            Log.Warning("GameData load " + elapsed.ToString("0.0", CultureInfo.InvariantCulture));
            elapsed += Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>Reads the save file or makes a fresh profile, fills the roster and weapon levels, and raises <see cref="OnLoaded"/>.</summary>
    public static void Load()
    {
        var started = Time.realtimeSinceStartup;
        var manager = instance ?? throw new InvalidOperationException("Data Manager instance is NULL. Maybe it hasn't been created.");
        var fresh = new GameData();
        if (WeaponAsset is null)
        {
            WeaponAsset = new WeaponDataAsset();
            if (manager.weaponAsset is not null) WeaponAsset.list.AddRange(manager.weaponAsset.list);
        }
        else Log.Info("WeaponAsset is not NULL");
        if (TeamFormationAsset is null) TeamFormationAsset = new TeamFormationDataAsset();
        else Log.Info("TeamFormationAsset is not NULL");

        var loaded = FileExtend.LoadData<GameData>(SaveName);
        string label;
        var now = DateTimeConverter.localNow();
        if (loaded is not null)
        {
            ProfileRepair.Repair(loaded, GameConfig?.MaxTeamUnit ?? Data.GameConfig.DefaultMaxTeamUnit);
            if (loaded.weaponSaveData is { Count: > 0 }) WeaponAsset.ConVertSaveData(loaded.weaponSaveData);
            if (loaded.units is { Count: > 0 }) TeamFormationAsset.allUnits = loaded.units;
            // A file of an older build has no decor record: the catalogues keep what they hold.
            if (loaded.roomDecor is not null)
            {
                fresh.roomDecor = loaded.roomDecor;
                if (manager.roomCatalogues is not null) loaded.roomDecor.Apply(manager.roomCatalogues.Saved);
            }
            if (loaded.user is not null)
            {
                fresh.user = loaded.user;
                if (now - fresh.user.LastTimeUpdate >= SessionGap) fresh.user.Session++;
                if (fresh.user.versionInstall == 0) fresh.user.versionInstall = UIManager.BundleVersion;
                fresh.user.versionCurrent = UIManager.BundleVersion;
            }
            label = "LoadData in ";
        }
        else
        {
            fresh.user.Session++;
            label = "CreateData in ";
        }
        Log.Info(label + Milliseconds(started) + "ms");
        gameData = fresh;

        if (fresh.user.totalTimePlay == 0)
        {
            IsFirstTime = true;
            fresh.user.TotalTimePlay = 1;
        }
        if (IsFirstTime && TeamFormationAsset.allUnits.Count == 0 && UnitDefinitionAsset?.GetNextTierFixedType(WpType.Pistol, 0) is { } starter)
        {
            TeamFormationAsset.GenerateNewUnit(starter);
            if (TeamFormationAsset.allUnits.Count > 0) TeamFormationAsset.AddToFormation(TeamFormationAsset.allUnits[0]);
        }
        shared.Value.loaded?.Invoke(fresh);
    }

    /// <summary>Stamps the save time, copies the weapon levels and the roster into the profile and writes the save file.</summary>
    public static void Save(bool saveCloud)
    {
        var data = gameData;
        if (instance is null || data?.user is null) return;
        var started = Time.realtimeSinceStartup;
        data.user.LastTimeUpdate = DateTimeConverter.localNow();
        if (WeaponAsset is not null) data.weaponSaveData = WeaponAsset.GetSaveData();
        if (TeamFormationAsset is not null) data.units = TeamFormationAsset.allUnits;
        if (instance.roomCatalogues is not null) (data.roomDecor ??= new RoomDecorSave()).Capture(instance.roomCatalogues.Saved);
        Log.Info("ConvertData in " + Milliseconds(started) + "ms");
        FileExtend.SaveData<GameData>(SaveName, data);
        Log.Info("SaveData in " + Milliseconds(started) + "ms");
        if (saveCloud) Log.Info("Save cloud is not implement!");
    }

    /// <summary>Authoring: deletes the save file and the settings and resets the weapon levels.</summary>
    public void Reset()
    {
        FileExtend.DeleteData(SaveName);
        Settings.Store.DeleteAll();
        weaponAsset?.ResetData();
        Log.Info("Reset game data");
    }

    /// <summary>Authoring: <see cref="Reset"/> before a build.</summary>
    public void ResetAndUpdateData()
    {
        try
        {
            Reset();
            Log.Info("Reset and Update data to BUILD!!!");
        }
        catch (Exception e)
        {
            Log.Error("Please update and save DATA before build!!!", e);
        }
    }

    private static string Milliseconds(float since) => ((Time.realtimeSinceStartup - since) * 1000f).ToString("0", CultureInfo.InvariantCulture);

    private sealed class Shared
    {
        public DataManager? instance;
        public GameData? gameData;
        public TeamFormationDataAsset? roster;
        public WeaponDataAsset? weapons;
        public bool firstTime;
        public int levelSelected = 1;
        public bool forceShowShop;
        public bool adClicked;
        public PlayMode playMode = PlayMode.ABChoice;
        public bool startPremium;
        public bool lastPremium;
        public int coinEarn;
        public readonly Dictionary<int, PlayMode> levelAndModeToOffer = new();
        public readonly Dictionary<int, string> offerTitleByLevel = new();
        public readonly Dictionary<int, int> stepToNextOffer = new();
        public readonly Dictionary<int, int> storyToOfferByLevel = new();
        public LoadedDelegate? loaded;
    }
}
