using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// The booted game on a headless host with the simulated backends: a temp data folder, settings in
/// memory, the shipped resources, a fixed local clock, a recording URL opener and the log captured.
/// </summary>
internal sealed class StartupRig : IDisposable
{
    public static readonly DateTime Now = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly Func<DateTime> previousNow = DateTimeConverter.localNow;
    private readonly IUrlOpener previousOpener = UrlOpener.Current;

    public StartupRig(string locale = "en_GB.UTF-8", int seed = 0)
    {
        Host = new HeadlessHost(seed: seed);
        DateTimeConverter.localNow = () => Now;
        Settings.Install(new MemorySettingsStore());
        Resources.Install(new FileResourceStore());
        Game.Content.ContentRegistry.RegisterAll();
        Host.Runtime.Audio.Sink = Sink;
        UrlOpener.Install(Urls);
        Host.Do(() => SystemLanguage.Override = locale);
    }

    public HeadlessHost Host { get; }
    public DataFolderScope Folder { get; } = new();
    public LogCapture Log { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public Engine.Audio.NullAudioSink Sink { get; } = new();

    public GameState State => Host.Do(() => GameStateManager.CurrentState);

    public static bool Loaded(string name) => Engine.Scenes.SceneManager.GetSceneByName(name)?.isLoaded == true;

    /// <summary>Boots the game; <paramref name="before"/> runs inside the engine before the first frame (the start-up begins on it). A player's run (<paramref name="developmentRun"/> false) shows app-open ads.</summary>
    public void Boot(Action? before = null, bool developmentRun = true)
    {
        GameBoot.Start(Host.Runtime, developmentRun: developmentRun);
        if (before is not null) Host.Do(before);
    }

    /// <summary>Index of the first log line containing <paramref name="text"/>, or -1.</summary>
    public int LineOf(string text)
    {
        var lines = Log.Lines();
        for (var i = 0; i < lines.Count; i++) if (lines[i].Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    public UIAnimationProbe Screens => Host.Do(() => new UIAnimationProbe(GameUIManager.instance!));

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Folder.Dispose();
        DateTimeConverter.localNow = previousNow;
        UrlOpener.Install(previousOpener);
        Resources.Reset();
        Settings.Reset();
    }
}

/// <summary>The status of the manager's screens, read at one moment.</summary>
internal sealed record UIAnimationProbe(UIAnimStatus Splash, UIAnimStatus Home, UIAnimStatus Loading, UIAnimStatus Popup)
{
    public UIAnimationProbe(GameUIManager ui) : this(
        ui.splashScreen!.Status,
        ui.mainScreen!.GetComponent<UIAnimation>()!.Status,
        Game.UI.Screens.UILoadGame.instance!.anim!.Status,
        PopupMes.Status)
    {
    }
}
