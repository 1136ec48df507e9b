using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// Picks the graphics quality level, maps it to the resolution factor, stores the player's choice
/// under "GraphicManager" and shows it on the settings slider. A first run without a stored choice
/// guesses the level from the device's memory.
/// </summary>
public sealed class QualityManager : Behaviour
{
    /// <summary>Settings key of the chosen level (0 to 3; absent means "detect").</summary>
    public const string SettingsKey = "GraphicManager";

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Label of the level's name.</summary>
    public UILocalizedText? qualityStatus { get; set; }

    /// <summary>The settings slider (whole numbers 0 to 3).</summary>
    public UISlider? graphicSlider { get; set; }

    /// <summary>The live manager, or null.</summary>
    public static QualityManager? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>Where the memory facts come from; a desktop guess unless the host sets a reader.</summary>
    public static IQualityDeviceFacts DeviceFacts
    {
        get => GameWiring.Current.QualityFacts ??= QualityDeviceFacts.Desktop();
        set => GameWiring.Current.QualityFacts = value;
    }

    /// <summary>"[QualityManager] " while a manager is live, else "".</summary>
    public static string TAG => instance is null ? string.Empty : "[" + nameof(QualityManager) + "] ";

    /// <summary>Raised with the new level on every real change.</summary>
    public static event QualityDelegate? OnQualityChanged
    {
        add => shared.Value.changed += value;
        remove => shared.Value.changed -= value;
    }

    /// <summary>The level; a change sets the resolution factor, logs it read back, and raises <see cref="OnQualityChanged"/>.</summary>
    public static Quality Quality
    {
        get => shared.Value.quality;
        set
        {
            var s = shared.Value;
            if (value == s.quality) return;
            s.quality = value;
            ResolutionScaling.FixedDpiFactor = FactorOf(value);
            Log.Info("ResolutionScalingFixedDPIFactor: " + Format(ResolutionScaling.FixedDpiFactor));
            s.changed?.Invoke(value);
        }
    }

    /// <summary>The level clamped to 0..3 (<see cref="Quality.Unknown"/> gives 0).</summary>
    public static int QualityInt => Math.Clamp((int)Quality, 0, 3);

    /// <summary>The resolution factor of a level: 1, 0.95, 0.9, 0.85 from Ultra down; 0.95 otherwise.</summary>
    public static float FactorOf(Quality quality) => quality switch
    {
        Quality.Ultra => 1.0f,
        Quality.High => 0.95f,
        Quality.Normal => 0.9f,
        Quality.Low => 0.85f,
        _ => 0.95f,
    };

    /// <summary>The level the memory table gives for system memory <paramref name="s"/> and graphics memory <paramref name="g"/> (MB).</summary>
    public static Quality Detect(bool android, int s, int g)
    {
        if (android)
        {
            if (s >= 3072 && g >= 1024) return Quality.Ultra;
            if (s < 1024 || g < 512) return Quality.Low;
            if (s < 2048 || g < 768) return Quality.Normal;
            return Quality.High;
        }
        if (s >= 2048 && g >= 512) return Quality.Ultra;
        if (s < 512 || g < 128) return Quality.Low;
        if (s < 1024 || g < 256) return Quality.Normal;
        return Quality.High;
    }

    /// <inheritdoc />
    protected override void Awake() => shared.Value.instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        Log.Info("ResolutionScalingFixedDPIFactor Default: " + Format(ResolutionScaling.FixedDpiFactor));
        var stored = Settings.GetInt(SettingsKey, -1);
        if (stored < 0) AutoCheckQuality();
        else Quality = (Quality)Math.Clamp(stored, 0, 3);
        if (graphicSlider != null)
        {
            graphicSlider.OnChangedAction(ValueChanged);
            graphicSlider.Value = QualityInt;
            UpdateStatus();
        }
        else
        {
            Log.Warning("[QualityManager] graphicSlider NULL");
        }
    }

    /// <summary>Guesses the level from the device's memory (not stored).</summary>
    public void AutoCheckQuality()
    {
        var facts = DeviceFacts;
        Quality = Detect(facts.IsAndroid, facts.SystemMemorySize, facts.GraphicsMemorySize);
    }

    /// <summary>Shows the level's name: its plain name before a table is loaded, else the text of "base_Quality_" + 0..3.</summary>
    public void UpdateStatus()
    {
        if (qualityStatus == null) return;
        if (LocalizedManager.localizedData.Count == 0) qualityStatus.Text = Quality.ToString();
        else qualityStatus.Key = "base_Quality_" + QualityInt.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slider's listener: applies, shows and stores the level.</summary>
    public void ValueChanged(float value)
    {
        Quality = (Quality)(int)value;
        UpdateStatus();
        Settings.SetInt(SettingsKey, QualityInt);
        Settings.Save();
    }

    private static string Format(float factor) => factor.ToString(CultureInfo.InvariantCulture);

    private sealed class Shared
    {
        public QualityManager? instance;
        public Quality quality = Quality.Unknown;
        public QualityDelegate? changed;
    }
}
