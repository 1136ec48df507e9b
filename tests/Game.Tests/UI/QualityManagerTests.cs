/*
 * Checks how the quality level is chosen from device memory, kept in Settings and applied as a
 * resolution factor, slider position and label. The two theories call the static table methods
 * directly. The other tests build a manager on a headless host, step one frame so that it starts,
 * then read the static quality state, the captured log and the store. Device facts and any stored
 * level have to be in place before that frame, because start-up decides between a stored level and
 * detection.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Tests.UI;

public sealed class QualityManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Settings is static, so a level left by another test would be read in place of detection. The
    /// store is therefore emptied here and again in Dispose.
    /// </summary>
    public QualityManagerTests()
    {
        Settings.Reset();
        Resources.Install(new FileResourceStore());
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        Resources.Reset();
        Settings.Reset();
    }

    /// <summary>
    /// The weaker of the two memory sizes decides. On Android 4096 of system memory still gives
    /// Normal when graphics memory is 600, and 2048 of graphics memory gives Low when system memory
    /// is 900. The other platforms have lower limits: 2048 with 512 is already Ultra there.
    /// </summary>
    [Theory]
    [InlineData(true, 3072, 1024, Quality.Ultra)]
    [InlineData(true, 4096, 600, Quality.Normal)]
    [InlineData(true, 1536, 2048, Quality.Normal)]
    [InlineData(true, 900, 2048, Quality.Low)]
    [InlineData(true, 4096, 400, Quality.Low)]
    [InlineData(true, 2048, 768, Quality.High)]
    [InlineData(false, 2048, 512, Quality.Ultra)]
    [InlineData(false, 511, 4096, Quality.Low)]
    [InlineData(false, 4096, 127, Quality.Low)]
    [InlineData(false, 1000, 4096, Quality.Normal)]
    [InlineData(false, 4096, 255, Quality.Normal)]
    [InlineData(false, 1024, 256, Quality.High)]
    public void The_memory_table_picks_the_level(bool android, int system, int graphics, Quality expected) =>
        Assert.Equal(expected, QualityManager.Detect(android, system, graphics));

    /// <summary>
    /// Unknown shares the factor of High, so a level that was never set still yields a usable
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(Quality.Ultra, 1.0f)]
    [InlineData(Quality.High, 0.95f)]
    [InlineData(Quality.Normal, 0.9f)]
    [InlineData(Quality.Low, 0.85f)]
    [InlineData(Quality.Unknown, 0.95f)]
    public void Each_level_has_its_resolution_factor(Quality quality, float factor) =>
        Assert.Equal(factor, QualityManager.FactorOf(quality));

    private (UISlider Slider, UILocalizedText Label) Build(IQualityDeviceFacts facts)
    {
        UISlider slider = null!;
        UILocalizedText label = null!;
        host.Do(() =>
        {
            SystemLanguage.Override = "de_DE";
            new GameObject("Localization").AddComponent<LocalizedManager>();
            QualityManager.DeviceFacts = facts;
            var sliderObject = new GameObject("GraphicSlider");
            sliderObject.AddComponent<RectTransform>();
            var control = sliderObject.AddComponent<Slider>();
            // Whole steps from 0 to 3 line up with the level numbers. Starting at 3 means that a
            // lower detected level really moves the slider, which is what triggers storing it.
            control.wholeNumbers = true;
            control.maxValue = 3;
            control.value = 3;
            slider = sliderObject.AddComponent<UISlider>();
            // The slider must not load or save a value of its own here; the level under
            // SettingsKey is left to the manager.
            slider.autoSaveLoad = false;
            var labelObject = new GameObject("QualityLabel");
            labelObject.AddComponent<RectTransform>();
            labelObject.AddComponent<Text>();
            label = labelObject.AddComponent<UILocalizedText>();
            var manager = new GameObject("Quality").AddComponent<QualityManager>();
            manager.graphicSlider = slider;
            manager.qualityStatus = label;
        });
        // The slider and label are assigned after AddComponent, so the manager can only use them
        // once this frame runs its start-up.
        host.Step();
        return (slider, label);
    }

    [Fact]
    public void A_first_run_detects_the_level_and_the_slider_moving_to_it_stores_it()
    {
        // 4096 with 600 on Android is the Normal row of the table, so the slider goes from 3 to 1.
        var (slider, label) = Build(new QualityDeviceFacts(true, 4096, 600));
        Assert.Equal(Quality.Normal, QualityManager.Quality);
        Assert.Equal(0.9f, ResolutionScaling.FixedDpiFactor);
        Assert.Equal(1f, slider.Value);
        Assert.Equal("base_Quality_1", label.Key);
        Assert.Equal("Mittel", label.uiText!.text);
        Assert.Equal(1, log.Count("ResolutionScalingFixedDPIFactor Default: 1", LogLevel.Info));
        Assert.Equal(1, log.Count("ResolutionScalingFixedDPIFactor: 0.9", LogLevel.Info));
        Assert.Equal(1, Settings.GetInt(QualityManager.SettingsKey, -1));
    }

    [Fact]
    public void Moving_the_slider_stores_the_level_and_sets_its_factor_and_label()
    {
        var heard = new List<Quality>();
        QualityDelegate listener = heard.Add;
        // Subscribed before Build so that the Ultra level set during start-up is heard as well.
        QualityManager.OnQualityChanged += listener;
        var (slider, label) = Build(new QualityDeviceFacts(false, 8192, 2048));
        host.Do(() => slider.Value = 2);
        Assert.Equal(2, Settings.GetInt(QualityManager.SettingsKey));
        Assert.Equal(0.95f, ResolutionScaling.FixedDpiFactor);
        Assert.Equal("base_Quality_2", label.Key);
        Assert.Equal("Hoch", label.uiText!.text);
        // Setting the level that is already active must change nothing: the log count stays the
        // same and the listener hears High only once.
        var lines = log.Count("ResolutionScalingFixedDPIFactor: ");
        host.Do(() => QualityManager.Quality = Quality.High);
        Assert.Equal(lines, log.Count("ResolutionScalingFixedDPIFactor: "));
        Assert.Equal(new[] { Quality.Ultra, Quality.High }, heard);
        // The event is static and would keep this listener after the test.
        QualityManager.OnQualityChanged -= listener;
    }

    [Fact]
    public void A_stored_level_above_three_reads_as_ultra()
    {
        // Stored before Build, since start-up reads it. 100 and 100 would be detected as Low, so
        // Ultra shows both that the stored level wins and that 7 is capped to the top level.
        Settings.SetInt(QualityManager.SettingsKey, 7);
        Build(new QualityDeviceFacts(true, 100, 100));
        Assert.Equal(Quality.Ultra, QualityManager.Quality);
    }

    [Fact]
    public void Without_a_slider_the_level_still_applies_with_a_warning()
    {
        // Build would wire a slider, so the manager is made by hand here. 300 and 64 lie below the
        // lowest limits off Android and give Low.
        host.Do(() =>
        {
            QualityManager.DeviceFacts = new QualityDeviceFacts(false, 300, 64);
            new GameObject("Quality").AddComponent<QualityManager>();
        });
        host.Step();
        Assert.Equal(Quality.Low, QualityManager.Quality);
        Assert.Equal(1, log.Count("[QualityManager] graphicSlider NULL", LogLevel.Warning));
        // A detected level is not a choice: nothing is stored until the slider moves.
        Assert.False(Settings.HasKey(QualityManager.SettingsKey));
    }
}
