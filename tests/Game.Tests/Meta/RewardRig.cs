using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Tests.UI.Coins;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>
/// A headless run for the reward screens: the coin counter, a UI root with its managers, the state
/// holder, the toast and a fresh profile, on a wall clock the test moves. Ads never reach a network:
/// every request is kept with its callback so a test answers it when (and whether) it likes.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    private readonly Func<DateTime> previousNow = DateTimeConverter.localNow;

    public RewardRig(int coins = 0, int tutStep = 11)
    {
        DateTimeConverter.localNow = () => Now;
        Coins = new CoinRig(coins: coins);
        Host.Do(() =>
        {
            Coins.Root.gameObject.AddComponent<UIAnimManager>();
            Coins.Root.gameObject.AddComponent<UIManager>();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            Toast = RootCanvas.BuildToast(Coins.Root, ContentRegistry.Sprites);
            DataManager.UserData!.tutStep = tutStep;
            GameStateManager.CurrentState = GameState.Idle;
        });
        Host.Step(2);
    }

    public DateTime Now { get; set; } = new(2026, 3, 5, 10, 30, 0, DateTimeKind.Local);

    public CoinRig Coins { get; }

    public Engine.Hosting.HeadlessHost Host => Coins.Host;

    public UIToast Toast { get; private set; } = null!;

    public UserData User => Host.Do(() => DataManager.UserData!);

    public List<(string Placement, Action<AdEvent, AdType>? Answer)> Rewarded { get; } = new();

    public List<string> Interstitials { get; } = new();

    public List<AdEvent> Notices { get; } = new();

    public string ToastText => Host.Do(() => Toast.message!.text);

    /// <summary>Points <paramref name="ads"/> at this rig's records.</summary>
    public MetaAds Answering(MetaAds ads)
    {
        ads.rewarded = (callback, placement, _) => Rewarded.Add((placement ?? string.Empty, callback));
        ads.interstitial = (_, placement, _, _) => Interstitials.Add(placement ?? string.Empty);
        ads.notice = Notices.Add;
        return ads;
    }

    /// <summary>Builds a screen into a full-canvas rectangle with its animation (as the root canvas does) and lets it wake.</summary>
    public T Screen<T>(Func<RectTransform, T> build, UIAnimation.NavigationType navigation = UIAnimation.NavigationType.Popup)
    {
        var screen = Host.Do(() =>
        {
            var rect = UiKit.Rect(Coins.Root, typeof(T).Name, new Engine.Rendering.Rect(0, 0, 1080, 1920));
            rect.gameObject.AddComponent<UIAnimation>().navigation = navigation;
            return build(rect);
        });
        Host.Step(2);
        return screen;
    }

    public void Answer(int request, AdEvent outcome) => Host.Do(() => Rewarded[request].Answer?.Invoke(outcome, AdType.Reward));

    public void Press(Button? button) => Host.Do(() => button!.Press());

    public bool Up(Component? c) => Host.Do(() => c != null && c.gameObject.activeInHierarchy);

    /// <summary>Every payload posted under <paramref name="id"/> from now on.</summary>
    public List<object?> Hear(EventID id)
    {
        var heard = new List<object?>();
        Host.Do(() => EventDispatcher.Instance!.RegisterListener((int)id, heard.Add, DispatcherType.Normal));
        return heard;
    }

    /// <summary>Marks the profile as not saved since, so <see cref="Saved"/> tells whether a save followed.</summary>
    public void ForgetSave() => Host.Do(() => DataManager.UserData!.LastTimeUpdate = DateTime.MinValue);

    /// <summary>True when the profile was saved after the last <see cref="ForgetSave"/>.</summary>
    public bool Saved => Host.Do(() => DataManager.UserData!.LastTimeUpdate == Now);

    public void Dispose()
    {
        Coins.Dispose();
        DateTimeConverter.localNow = previousNow;
    }
}
