/*
 * Builds the headless game that the profile tests run in and puts the global hooks back
 * afterwards. The constructor swaps the static clock, reachability and settings store for values a
 * test controls, then adds the managers on the engine host. A test calls Load for a profile,
 * StartAnalytics when it needs the analytics client, and reaches game state through Host.Do. The
 * hooks are static, so Dispose must run before another rig is built, or that rig would keep this
 * one's replacements as its previous values.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Profile;

/// <summary>
/// A headless engine with a temp data folder, a settable local clock, the data manager and the
/// analytics client (its start-up check left to the test), and the log captured.
/// </summary>
internal sealed class ProfileRig : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the hooks as they
    /// were before the rig replaced them.
    /// </summary>
    private readonly Func<DateTime> previousNow = DateTimeConverter.localNow;
    private readonly Func<NetworkReachability> previousReachability = FileExtend.reachability;
    private readonly ISettingsStore previousSettings = Settings.Store;

    public ProfileRig(bool withManagers = true)
    {
        // The lambda reads Now at each call, so a test moves the game clock by setting the
        // property.
        DateTimeConverter.localNow = () => Now;
        FileExtend.reachability = () => Reachability;
        Settings.Install(new MemorySettingsStore());
        if (withManagers) AddManagers();
    }

    public HeadlessHost Host { get; } = new();
    public DataFolderScope Folder { get; } = new();
    public LogCapture Log { get; } = new();
    public DateTime Now { get; set; } = Start;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public string SavePath => Folder.File("GameData.gd");

    public SimulatedFirebase Simulated => Host.Do(() => FirebaseManager.Simulated!);

    public void AddManagers() => Host.Do(() =>
    {
        CoreServices.Install();
        new GameObject("GameStateManager").AddComponent<GameStateManager>();
        new GameObject("DataManager").AddComponent<DataManager>();
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>().initAtStart = false;
    });

    /// <summary>Runs the start-up check with the configuration's remote defaults and waits for it.</summary>
    public void StartAnalytics(bool withDefaults = true)
    {
        var done = false;
        Host.Do(() =>
        {
            var defaults = withDefaults ? DataManager.GameConfig!.RemoteDefaults() : null;
            FirebaseManager.instance!.StartCoroutine(Wrap(FirebaseManager.DoCheckStatus(defaults, 5f), () => done = true));
        });
        Host.Until("the start-up check did not end", () => done, 600);
    }

    /// <summary>
    /// Yields the inner routine first, so the action runs once that routine has finished.
    /// </summary>
    public static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    /// <summary>Loads the profile the way start-up does.</summary>
    public GameData Load() => Host.Do(() =>
    {
        DataManager.Load();
        return DataManager.gameData!;
    });

    /// <summary>Forgets the loaded profile, roster and weapon levels, as a restarted game would.</summary>
    public void Restart()
    {
        Host.Do(() =>
        {
            DataManager.gameData = null;
            DataManager.TeamFormationAsset = null;
            DataManager.WeaponAsset = null;
            DataManager.IsFirstTime = false;
            // The weapon asset is replaced as well, so levels changed on the old object do not
            // carry into the next Load.
            DataManager.instance!.weaponAsset = Game.Data.Catalogues.WeaponDataAsset.LoadShipped();
        });
    }

    public void Dispose()
    {
        // With the host disposed first, no game code is stepped once the previous clock and
        // settings are back.
        Host.Dispose();
        DateTimeConverter.localNow = previousNow;
        FileExtend.reachability = previousReachability;
        Settings.Install(previousSettings);
        Log.Dispose();
        Folder.Dispose();
    }
}
