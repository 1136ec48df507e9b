using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Tests.UI.Coins;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI.Result;

/// <summary>
/// The result screen as the root canvas builds it, over a coin counter, a toast, a state holder and a
/// profile with 1000 coins. Ads never reach a network: each request is kept with its callback, so a test
/// answers it when (and whether) it likes.
/// </summary>
internal sealed class ResultRig : IDisposable
{
    public ResultRig(int coins = 1000)
    {
        Coins = new CoinRig(coins: coins);
        Host.Do(() =>
        {
            Coins.Root.gameObject.AddComponent<UIAnimManager>();
            Coins.Root.gameObject.AddComponent<UIManager>();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            Screen = RootCanvas.BuildResult(Coins.Root, ContentRegistry.Sprites);
            RootCanvas.BuildToast(Coins.Root, ContentRegistry.Sprites);
            Screen.rewardedAd = (callback, placement, _) => Rewarded.Add((placement ?? string.Empty, callback));
            Screen.interstitialAd = (_, placement, _, _) => Interstitials.Add(placement ?? string.Empty);
        });
        Host.Step(2);
        Coins.Audio.TakeStarted();
    }

    public CoinRig Coins { get; }

    public Engine.Hosting.HeadlessHost Host => Coins.Host;

    public UIGameOver Screen { get; private set; } = null!;

    public List<(string Placement, Action<AdEvent, AdType>? Answer)> Rewarded { get; } = new();

    public List<string> Interstitials { get; } = new();

    public int Balance => Coins.Coins;

    public GameState State => Host.Do(() => GameStateManager.CurrentState);

    /// <summary>Ends level <paramref name="level"/> with <paramref name="gold"/> earned and opens the screen as the flow does; a win has already moved the profile on.</summary>
    public void Finish(bool won, int level = 1, int gold = 120, int tutStep = 0)
    {
        Host.Do(() =>
        {
            DataManager.levelSelected = level;
            DataManager.UserData!.level = won ? level + 1 : level;
            DataManager.UserData.tutStep = tutStep;
            GameStatisticsManager.goldEarn = gold;
            var state = won ? GameState.Complete : GameState.GameOver;
            GameStateManager.CurrentState = state;
            Screen.Show(state, null);
        });
    }

    /// <summary>Steps until the win or lose buttons are up (panel shown and the 0.25 s after it).</summary>
    public void UntilButtons(bool won)
    {
        var button = won ? Screen.x5Button! : Screen.backButton2!;
        Assert.True(Host.StepUntil(() => button.gameObject.activeInHierarchy, 120), (won ? "multiply" : "back") + " button never came up");
    }

    public void Answer(int request, AdEvent outcome) => Host.Do(() => Rewarded[request].Answer?.Invoke(outcome, AdType.Reward));

    public void Press(Button? button) => Host.Do(() => button!.Press());

    public bool Up(Component? c) => Host.Do(() => c != null && c.gameObject.activeInHierarchy);

    public void Dispose() => Coins.Dispose();
}
