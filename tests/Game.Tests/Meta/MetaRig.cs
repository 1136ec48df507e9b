using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.Tests.Services.Ads;
using HordeSquad.Game.UI;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>
/// A loaded new profile at a chosen tutorial step on a headless host with a UI root canvas, a log of
/// the bus posts and toasts it is asked to watch, and a save watch. With <c>ads</c> the host is an
/// <see cref="AdsRig"/>'s, whose simulated network shows every rewarded video to the end.
/// </summary>
internal sealed class MetaRig : IDisposable
{
    private readonly ISettingsStore previousSettings = Settings.Store;

    public MetaRig(int tutStep = 11, bool ads = false)
    {
        Settings.Install(new MemorySettingsStore());
        Ads = ads ? new AdsRig() : null;
        Host = Ads?.Host ?? new HeadlessHost();
        Root = Host.Do(() =>
        {
            CoreServices.Install();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            DataManager.Load();
            DataManager.UserData!.tutStep = tutStep;
            var canvas = new GameObject("UI Root").AddComponent<Canvas>();
            canvas.referenceResolution = new System.Numerics.Vector2(1080, 1920);
            canvas.gameObject.AddComponent<UIAnimManager>();
            canvas.gameObject.AddComponent<UIManager>();
            Toast = RootCanvas.BuildToast(canvas.rectTransform, Game.Content.ContentRegistry.Sprites);
            return canvas.rectTransform;
        });
        Host.Step();
        ForgetSave();
    }

    public AdsRig? Ads { get; }

    public HeadlessHost Host { get; }

    public DataFolderScope Folder { get; } = new();

    public LogCapture Log { get; } = new();

    public RectTransform Root { get; }

    /// <summary>Posts heard, in order, as (event, payload).</summary>
    public List<(EventID Id, object? Data)> Posts { get; } = new();

    public UserData User => Host.Do(() => DataManager.UserData!);

    public Game.Data.Roster.TeamFormationDataAsset Roster => Host.Do(() => DataManager.TeamFormationAsset!);

    /// <summary>Starts recording posts of these events.</summary>
    public void Listen(params EventID[] ids) => Host.Do(() =>
    {
        foreach (var id in ids) EventDispatcher.Instance!.RegisterListener((int)id, d => Posts.Add((id, d)), DispatcherType.Normal);
    });

    public List<object?> PostsOf(EventID id) => Posts.Where(p => p.Id == id).Select(p => p.Data).ToList();

    public UIToast Toast { get; private set; } = null!;

    /// <summary>The toast's text now ("" when none was shown).</summary>
    public string Notice => Host.Do(() => Toast.message?.text ?? string.Empty);

    /// <summary>Clears the toast's text so the next notice can be told apart.</summary>
    public void ClearNotice() => Host.Do(() => { if (Toast.message is not null) Toast.message.text = string.Empty; });

    public string SavePath => Folder.File("GameData.gd");

    /// <summary>Deletes the save file so <see cref="Saved"/> tells whether a save followed.</summary>
    public void ForgetSave()
    {
        if (File.Exists(SavePath)) File.Delete(SavePath);
    }

    /// <summary>True when the profile was written since the last <see cref="ForgetSave"/>.</summary>
    public bool Saved => File.Exists(SavePath);

    public void Dispose()
    {
        if (Ads is not null) Ads.Dispose();
        else Host.Dispose();
        Settings.Install(previousSettings);
        Log.Dispose();
        Folder.Dispose();
    }
}
