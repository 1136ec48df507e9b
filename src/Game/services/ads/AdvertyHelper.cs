using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Where in-game ads (ads drawn on surfaces of the game world) would be connected. No such network is
/// wired: it keeps the player's switch that hides them, watches the game state when the configuration
/// allows in-play ads, and every placeholder removes itself.
/// </summary>
public sealed class AdvertyHelper : Behaviour
{
    /// <summary>Raised with the switch's state.</summary>
    public delegate void OnDelegateChanged(bool value);

    /// <summary>Log prefix.</summary>
    public const string TAG = "[ADVERTY] ";

    /// <summary>Not used: no in-game ad network is wired.</summary>
    public const string apiKey = "SIMULATED-adverty-api-key-not-real";

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Run the set-up routine when the component starts.</summary>
    public bool autoInit;

    /// <summary>In-game ad keys per platform; not used.</summary>
    public string androidKey = "", iphoneKey = "";

    /// <summary>Not used.</summary>
    public bool isLazyLoadAllowed = true;

    /// <summary>The player's switch that hides in-game ads.</summary>
    public Toggle? hideAdInGameToggle;

    /// <summary>Not used.</summary>
    public Camera? gameCamera;

    /// <summary>The switch's state.</summary>
    public static bool IsHideAdInGame { get => shared.Value.hide; set => shared.Value.hide = value; }

    /// <summary>Never set: no in-game ad network starts.</summary>
    public static bool IsInit => false;

    /// <summary>The live instance, or null.</summary>
    public static AdvertyHelper? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>Raised with the switch's state whenever it is bound or changed.</summary>
    public static event OnDelegateChanged? OnHideAdInGameChanged
    {
        add => shared.Value.changed += value;
        remove => shared.Value.changed -= value;
    }

    /// <summary>The game-state handler is subscribed (the set-up ran with in-play ads allowed).</summary>
    public static bool IsWatchingState => shared.Value.watching;

    /// <inheritdoc />
    protected override void Awake()
    {
        try
        {
            if (instance is not null && !ReferenceEquals(instance, this))
            {
                Destroy(gameObject);
                return;
            }
            shared.Value.instance = this;
            DontDestroyOnLoad(gameObject);
            if (hideAdInGameToggle is { } toggle)
            {
                toggle.isOn = IsHideAdInGame;
                shared.Value.changed?.Invoke(IsHideAdInGame);
                toggle.onValueChanged.AddListener(value =>
                {
                    IsHideAdInGame = value;
                    shared.Value.changed?.Invoke(value);
                });
            }
        }
        catch (Exception e)
        {
            AdsManager.LogError(TAG + "Exception: " + e.Message);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (autoInit) StartCoroutine(DOInit());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!ReferenceEquals(shared.Value.instance, this)) return;
        if (shared.Value.watching) GameStateManager.OnStateChanged -= OnGameStateChanged;
        shared.Value.watching = false;
        shared.Value.instance = null;
    }

    /// <summary>The set-up routine: waits for a profile and a game state, then watches the state when in-play ads are allowed.</summary>
    public static IEnumerator DOInit()
    {
        var self = instance;
        if (self is null || IsInit) yield break;
        while (self.autoInit && (DataManager.UserData is null || GameStateManager.CurrentState == GameState.None)) yield return null;
        if (DataManager.GameConfig is { adUseInPlay: false }) yield break;
        if (shared.Value.watching || !self.IsAlive) yield break;
        shared.Value.watching = true;
        GameStateManager.OnStateChanged += OnGameStateChanged;
    }

    /// <summary>On home and on a level's start: where the in-game ads' camera would be handed over.</summary>
    public static Task OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current is GameState.Idle or GameState.Ready) UpdateCamera(null);
        return Task.CompletedTask;
    }

    /// <summary>Does nothing: no in-game ad network is wired.</summary>
    public static void UpdateCamera(Camera? camera)
    {
    }

    private sealed class Shared
    {
        public AdvertyHelper? instance;
        public bool hide, watching;
        public OnDelegateChanged? changed;
    }
}
