using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>
/// The simulated full-screen ad: a top-most overlay showing the ad's type, network, masked unit id and
/// placement with a countdown on real time (it runs while the game's time scale is 0). A close button
/// appears after a short delay; <see cref="CloseEarlyKey"/> ends it at any time for manual tests. While it
/// shows it takes every pointer press (a full-screen blocker) and the keyboard. Without a window the same
/// state machine runs; a duration of 0 ends it on the frame after it opens.
/// </summary>
public sealed class AdPlaceholder : Behaviour
{
    /// <summary>Sorting order of the overlay's canvas: above every screen, toast and the banner strip.</summary>
    public const int SortingOrder = 32000;

    /// <summary>The key that closes the ad at once, without its reward.</summary>
    public const Key CloseEarlyKey = Key.F8;

    /// <summary>Colour of the full-screen blocker.</summary>
    public static readonly Color BlockerColour = new(0.06f, 0.07f, 0.12f, 0.94f);

    /// <summary>The close button's rectangle, reference pixels from the top-left.</summary>
    public static readonly Rect CloseRect = new(900, 60, 120, 120);

    /// <summary>The card in the middle with the ad's facts, reference pixels from the top-left.</summary>
    public static readonly Rect CardRect = new(90, 560, 900, 800);

    private AdPlaceholderInfo info = null!;
    private Action? onDisplayed;
    private Action<bool>? onEnded;
    private Text countdown = null!;
    private GameObject closeButton = null!;
    private bool displayed, ended, closeAtDelay;

    /// <summary>The ad's facts.</summary>
    public AdPlaceholderInfo Info => info;

    /// <summary>Seconds the ad runs.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds before the close button appears.</summary>
    public float CloseDelay { get; private set; }

    /// <summary>Real seconds since it opened.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The close button is on screen.</summary>
    public bool CloseVisible => closeButton.activeSelf;

    /// <summary>The overlay's canvas.</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>
    /// Opens the overlay. <paramref name="onDisplayed"/> runs on its first frame; <paramref name="onEnded"/>
    /// runs once when it goes, with true when the ad was watched to the end. With <paramref name="closeAtDelay"/>
    /// the simulated player closes it as soon as the close button shows.
    /// </summary>
    public static AdPlaceholder Open(AdPlaceholderInfo info, float duration, float closeDelay, bool closeAtDelay, Action? onDisplayed, Action<bool>? onEnded)
    {
        var canvas = SimUi.Canvas("SimAdPlaceholder", SortingOrder);
        var overlay = canvas.gameObject.AddComponent<AdPlaceholder>();
        overlay.Canvas = canvas;
        overlay.info = info;
        overlay.Duration = Math.Max(0f, duration);
        overlay.CloseDelay = Math.Max(0f, closeDelay);
        overlay.closeAtDelay = closeAtDelay;
        overlay.onDisplayed = onDisplayed;
        overlay.onEnded = onEnded;
        overlay.Build(canvas.rectTransform);
        Runtime.Current.Input.KeysBlocked = true;
        return overlay;
    }

    private void Build(RectTransform root)
    {
        SimUi.Image(SimUi.Fill(root, "Blocker"), BlockerColour);
        var card = SimUi.Place(root, "Card", CardRect);
        SimUi.Image(card, Color.white, "ui/panel_dark", blocks: false);
        var white = Color.white;
        var soft = new Color(0.72f, 0.8f, 0.95f);
        var kind = info.Type == AdType.Reward ? "REWARDED VIDEO" : info.Type == AdType.Inter ? "INTERSTITIAL" : info.Type.ToString().ToUpperInvariant();
        SimUi.Label(card, "Title", "SIMULATED AD", new Rect(0, 40, 900, 110), 76, new Color(1f, 0.8f, 0.2f), FontKeys.Bold);
        SimUi.Label(card, "Type", kind, new Rect(0, 170, 900, 80), 56, white, FontKeys.Bold);
        SimUi.Label(card, "Network", "Network: " + info.Network, new Rect(0, 290, 900, 70), 46, soft);
        SimUi.Label(card, "Unit", "Unit: " + info.MaskedUnitId, new Rect(0, 370, 900, 70), 46, soft);
        SimUi.Label(card, "Placement", "Placement: " + info.Placement, new Rect(0, 450, 900, 70), 46, soft);
        countdown = SimUi.Label(card, "Countdown", "", new Rect(0, 560, 900, 110), 84, white, FontKeys.Bold);
        SimUi.Label(card, "Hint", CloseEarlyKey + ": close early", new Rect(0, 700, 900, 60), 36, soft);
        var close = SimUi.Place(root, "Close", CloseRect);
        SimUi.Image(close, Color.white, "ui/button/red");
        SimUi.Label(close, "X", "X", new Rect(0, 0, CloseRect.width, CloseRect.height), 64, white, FontKeys.Bold);
        close.gameObject.AddComponent<Button>().onClick.AddListener(() => End(Elapsed >= Duration));
        closeButton = close.gameObject;
        closeButton.SetActive(false);
        ShowCountdown();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (ended) return;
        if (!displayed)
        {
            displayed = true;
            onDisplayed?.Invoke();
        }
        Elapsed += Time.unscaledDeltaTime;
        if (Runtime.Current.Input.GetKeyDownRaw(CloseEarlyKey))
        {
            End(false);
            return;
        }
        if (Elapsed >= Duration)
        {
            End(true);
            return;
        }
        if (Elapsed >= CloseDelay)
        {
            if (closeAtDelay)
            {
                End(false);
                return;
            }
            closeButton.SetActive(true);
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var left = Duration - Elapsed;
        countdown.text = float.IsPositiveInfinity(left) ? "--" : MathF.Ceiling(Math.Max(0f, left)).ToString("0", AdsManager.culture);
    }

    /// <summary>Ends the ad now; <paramref name="watched"/> says whether it ran to its end.</summary>
    public void End(bool watched)
    {
        if (ended) return;
        ended = true;
        Runtime.Current.Input.KeysBlocked = false;
        Destroy(gameObject);
        onEnded?.Invoke(watched);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // A scene teardown must not leave the keyboard blocked.
        if (!ended && Runtime.HasCurrent) Runtime.Current.Input.KeysBlocked = false;
    }
}
