using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Screens;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Data;

/// <summary>
/// The battle loading: fills the bar's first tenth, swaps in the battle scene, enters
/// <see cref="GameState.Init"/>, waits for the level to report itself built and hands over with
/// <see cref="GameState.Ready"/>. A scene or level that never arrives ends in a message and home.
/// </summary>
public class LoadGameContent : Behaviour
{
    /// <summary>Bar step per frame while loading, 0 to 1.</summary>
    public const float BarStep = 0.03f;

    /// <summary>Bar progress up to which the loading status text shows.</summary>
    public const float StatusUntil = 0.1f;

    /// <summary>Seconds of real time the battle scene may take to load before the player is told.</summary>
    public const float SceneTimeoutSeconds = 15f;

    /// <summary>Seconds of real time the level may take to report itself built before the player is told.</summary>
    public const float LevelTimeoutSeconds = 20f;

    /// <summary>Title of the loading error message.</summary>
    public const string ErrorTitle = "Oops...!";

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>Loading tips; nothing shows them yet.</summary>
    public readonly string[] tips = { "[TIP] Sneaky Sneaky!!!", "[TIP] Be careful, you're mine!!!", "[TIP] Impostor is coming!!!" };

    /// <summary>The live component, or null.</summary>
    public static LoadGameContent? instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>One of <see cref="tips"/>, uniformly at random.</summary>
    public string randomTip => tips[GameRandom.Range(0, tips.Length)];

    /// <inheritdoc />
    protected override void Awake() => holder.Value.instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
    }

    /// <summary>Starts the battle loading on the live component.</summary>
    public static void PrepairDataToPlay()
    {
        var i = instance;
        if (i is null)
        {
            Log.Error("[LoadGameContent] instance NULL");
            return;
        }
        i.StartCoroutine(i.DoPrepairDataToPlay());
    }

    /// <summary>The battle loading routine, from the loading screen to <see cref="GameState.Ready"/>.</summary>
    public IEnumerator DoPrepairDataToPlay()
    {
        UILoadGame.Init(true);
        yield return FillStatusPart();
        MusicManager.Stop(null, false, 0.25f);
        yield return SceneHelper.DoLoadSceneAsync(SceneNames.Battle);
        var failed = false;
        yield return WaitOrTimeOut(() => SceneHelper.isLoaded, SceneTimeoutSeconds, () => failed = true);
        if (failed)
        {
            ReportFailure("the battle scene did not load within " + SceneTimeoutSeconds + " s");
            yield break;
        }
        GameStateManager.Init();
        yield return WaitOrTimeOut(() => DataManager.isLevelLoaded || DataManager.levelSetupFailure is not null, LevelTimeoutSeconds, () => failed = true);
        // A level without its map or its monsters could never be played, let alone won: say so at once.
        if (DataManager.levelSetupFailure is { } why)
        {
            ReportFailure("the level could not be set up: " + why);
            yield break;
        }
        if (failed)
        {
            ReportFailure("the level did not report itself built within " + LevelTimeoutSeconds + " s");
            yield break;
        }
        while (GameStateManager.CurrentState == GameState.LoadGame && UILoadGame.currentProcess < 1f)
        {
            UILoadGame.Process(0f, 1f, -1f, string.Empty, BarStep);
            yield return null;
        }
        UIToast.Hide(false);
        GameStateManager.Ready();
    }

    /// <summary>Fills the bar to its first tenth with the localised loading text.</summary>
    public static IEnumerator FillStatusPart()
    {
        while (UILoadGame.currentProcess < StatusUntil)
        {
            UILoadGame.Process(0f, 1f, -1f, GameUIManager.LoadingStatus(), BarStep);
            yield return null;
        }
    }

    /// <summary>Waits, frame by frame, until <paramref name="done"/> holds or <paramref name="seconds"/> of real time passed; then runs <paramref name="onTimeOut"/>.</summary>
    public static IEnumerator WaitOrTimeOut(Func<bool> done, float seconds, Action onTimeOut)
    {
        var until = Time.realtimeSinceStartup + seconds;
        while (!done())
        {
            if (Time.realtimeSinceStartup >= until)
            {
                onTimeOut();
                yield break;
            }
            yield return null;
        }
    }

    // A load that never finishes used to leave the loading screen up for good: say so and go home.
    internal static void ReportFailure(string why)
    {
        Log.Error("[LoadGameContent] " + why);
        UILoadGame.Hide();
        PopupMes.Show(ErrorTitle, LocalizedManager.Key("base_SomethingWrongs"), "Ok", () => GameStateManager.Idle(null, true), null, null, false);
    }

    /// <summary>The error message for a download status: time-out and no-internet explain the first download; any other names the status.</summary>
    public static string ErrorMessage(FileStatus status)
    {
        var text = string.Empty;
        if (status is FileStatus.TimeOut or FileStatus.NoInternet) text = LocalizedManager.Key("base_DownloadFirstTime") + "\n\n";
        return text + status switch
        {
            FileStatus.TimeOut => LocalizedManager.Key("base_DownloadTimeOut"),
            FileStatus.NoInternet => LocalizedManager.Key("base_PleaseCheckYourInternetConnection"),
            _ => LocalizedManager.Key("base_SomethingWrongs") + "\n ERROR #" + status,
        };
    }

    /// <summary>An error pop-up for a download status; nothing calls it yet.</summary>
    public void ShowError(FileStatus status) => PopupMes.Show(ErrorTitle, ErrorMessage(status), "Ok", null, "Cancel", null, true);

    private sealed class Holder
    {
        public LoadGameContent? instance;
    }
}
