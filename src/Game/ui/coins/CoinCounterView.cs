using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Particles;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;

namespace HordeSquad.Game.UI.Coins;

/// <summary>
/// Fills a coin bar with the coin counter: a dark pill with the coin icon (where flying coins land),
/// the counting label and the coin emitter, all under a <see cref="CoinManager"/> on the bar itself.
/// Positions are reference pixels from the bar's centre, y up.
/// </summary>
public static class CoinCounterView
{
    /// <summary>The counter's place at the top of a full-canvas coin bar.</summary>
    public static readonly Rect TopRect = new(0, 860, 1080, 160);

    /// <summary>The pill behind the counter, from the counter's centre.</summary>
    public static readonly Rect PillRect = new(-290, 0, 420, 120);

    /// <summary>The coin icon, from the pill's centre.</summary>
    public static readonly Rect IconRect = new(-160, 0, 110, 110);

    /// <summary>The balance label, from the pill's centre.</summary>
    public static readonly Rect LabelRect = new(40, 0, 300, 110);

    /// <summary>Seconds a flying coin lives; the counter counts over half of it.</summary>
    public const float CoinLifetime = 1.6f;

    /// <summary>Size of a flying coin, reference pixels.</summary>
    public const float CoinSize = 72f;

    /// <summary>Builds the counter at <paramref name="place"/> under <paramref name="bar"/> and returns its manager (made inactive, so every reference is in place when it wakes).</summary>
    public static CoinManager Build(RectTransform bar, Rect place)
    {
        var sprites = ContentRegistry.Sprites;
        var counter = UiKit.Rect(bar, "Coin Counter", place);
        counter.gameObject.SetActive(false);
        bar = counter;
        var pill = UiKit.Sliced(bar, "Coin Pill", sprites.Get("ui/panel_dark"), PillRect);
        pill.raycastTarget = false;
        var icon = UiKit.Simple(pill.rectTransform, "Coin Icon", sprites.Get("ui/coin"), IconRect);
        icon.raycastTarget = false;
        var label = UiKit.Label(pill.rectTransform, "Coin Text", (DataManager.UserData?.totalCoin ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            LabelRect, 64, ArtPalette.Gold, FontKeys.Bold);
        label.alignment = TextAnchor.MiddleLeft;
        var number = label.gameObject.AddComponent<UITextNumber>();
        number.uiText = label;

        var emitterObject = UiKit.Rect(bar, "Coin Emitter", new Rect(0, 0, 10, 10)).gameObject;
        var system = emitterObject.AddComponent<ParticleSystem>();
        system.uiSpace = true;
        system.playOnAwake = false;
        system.looping = false;
        system.duration = 1f;
        system.startLifetime = CoinLifetime;
        system.startSpeed = new ParticleRange(250f, 500f);
        system.startSize = CoinSize;
        system.shape = ParticleShape.Circle;
        system.shapeRadius = 40f;
        system.maxParticles = CoinManager.MaxFlyingCoins * 2;
        system.simulationSpace = ParticleSpace.World;
        emitterObject.AddComponent<ParticleRenderer>().sprite = sprites.Get("ui/coin");
        var emitter = emitterObject.AddComponent<ParticleLockAt>();
        emitter.particle = system;
        emitter.target = icon.rectTransform;

        var manager = bar.gameObject.AddComponent<CoinManager>();
        manager.number = number;
        manager.particle = emitter;
        manager.defaultTarget = icon.rectTransform;
        counter.gameObject.SetActive(true);
        return manager;
    }
}
