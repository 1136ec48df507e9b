using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Data;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.UI.Coins;

/// <summary>
/// A headless run with the shipped sounds, a sound manager, a fresh profile and (unless told not to)
/// the coin counter on a bar of a UI root; the sounds each step starts are recorded.
/// </summary>
internal sealed class CoinRig : IDisposable
{
    private readonly ShippedResources resources = new();
    private readonly DataFolderScope folder = new();

    public CoinRig(bool withCounter = true, int coins = 1000)
    {
        Audio = new AudioRig();
        Host.Do(() =>
        {
            var sound = new GameObject("SoundManager");
            sound.SetActive(false);
            sound.AddComponent<SoundManager>().loadAllSoundsAtStart = false;
            sound.SetActive(true);
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            DataManager.gameData = new GameData { user = new UserData { coin = coins } };
            var canvas = new GameObject("UI Root").AddComponent<Canvas>();
            canvas.referenceResolution = new Vector2(1080, 1920);
            Root = canvas.rectTransform;
            if (!withCounter) return;
            var bar = new GameObject("Coin Bar").AddComponent<RectTransform>();
            bar.SetParent(Root, false);
            bar.sizeDelta = new Vector2(1080, 160);
            bar.anchoredPosition = new Vector2(0, 880);
            Manager = CoinCounterView.Build(bar, new Engine.Rendering.Rect(0, 0, 1080, 160));
            Source = new GameObject("Source").AddComponent<RectTransform>();
            Source.SetParent(Root, false);
        });
        Host.Step();
        Audio.TakeStarted();
    }

    public AudioRig Audio { get; }

    public HeadlessHost Host => Audio.Host;

    public RectTransform Root { get; private set; } = null!;

    public CoinManager? Manager { get; private set; }

    /// <summary>Where won coins fly from in the tests.</summary>
    public RectTransform? Source { get; private set; }

    public string Label => Host.Do(() => Manager!.number!.uiText!.text);

    public int Coins => Host.Do(() => CoinManager.totalCoin);

    /// <summary>Steps <paramref name="seconds"/> and returns the sounds started meanwhile.</summary>
    public string[] Seconds(float seconds)
    {
        Host.StepSeconds(seconds);
        return Audio.TakeStarted();
    }

    public void Dispose()
    {
        Host.Do(() => DataManager.gameData = null);
        Audio.Dispose();
        resources.Dispose();
        folder.Dispose();
    }
}
