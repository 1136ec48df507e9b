using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Profile;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>A loaded profile on a headless host with a UI root canvas, a log of the bus posts it listens to, and a save watch.</summary>
internal sealed class MetaRig : IDisposable
{
    public MetaRig(int tutStep = 11)
    {
        Profile.Load();
        Root = Host.Do(() =>
        {
            DataManager.UserData!.tutStep = tutStep;
            var canvas = new GameObject("UI Root").AddComponent<Canvas>();
            canvas.referenceResolution = new System.Numerics.Vector2(1080, 1920);
            canvas.gameObject.AddComponent<UIAnimManager>();
            canvas.gameObject.AddComponent<UIManager>();
            return canvas.rectTransform;
        });
        Host.Step();
        ForgetSave();
    }

    public ProfileRig Profile { get; } = new();

    public Engine.Hosting.HeadlessHost Host => Profile.Host;

    public RectTransform Root { get; }

    /// <summary>Posts heard, in order, as (event, payload).</summary>
    public List<(EventID Id, object? Data)> Posts { get; } = new();

    public UserData User => Host.Do(() => DataManager.UserData!);

    /// <summary>Starts recording posts of these events.</summary>
    public void Listen(params EventID[] ids) => Host.Do(() =>
    {
        foreach (var id in ids) EventDispatcher.Instance!.RegisterListener((int)id, d => Posts.Add((id, d)), DispatcherType.Normal);
    });

    public List<object?> PostsOf(EventID id) => Posts.Where(p => p.Id == id).Select(p => p.Data).ToList();

    /// <summary>Deletes the save file so <see cref="Saved"/> tells whether a save followed.</summary>
    public void ForgetSave()
    {
        if (File.Exists(Profile.SavePath)) File.Delete(Profile.SavePath);
    }

    /// <summary>True when the profile was written since the last <see cref="ForgetSave"/>.</summary>
    public bool Saved => File.Exists(Profile.SavePath);

    public void Dispose() => Profile.Dispose();
}
