/*
 * Runs FPSCounter and FPSDisplay together in a headless host whose frame duration is set by the
 * test, so the expected rates can be worked out by hand. The counter keeps the rates of the last
 * frameRange frames and derives highest, average and lowest from them; the display writes these
 * and the current rate to four labels, coloured by threshold.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Game.Tests.Data;

public sealed class FrameRateDisplayTests : IDisposable
{
    // Powers of two keep 1 / delta exact in single precision.
    private readonly HeadlessHost host = new(frameDelta: 1f / 64f);
    private FPSCounter counter = null!;
    private FPSDisplay display = null!;
    private readonly TextRenderer[] labels = new TextRenderer[4];

    private static readonly Color Green = new(0, 1, 0, 1), Yellow = new(1, 1, 0, 1), Red = new(1, 0, 0, 1), Grey = new(0.5f, 0.5f, 0.5f, 1);

    public FrameRateDisplayTests()
    {
        host.Do(() =>
        {
            var go = new GameObject("FPS");
            // Kept inactive while the components are added and wired, so that they first wake with
            // the range, labels and colours in place.
            go.SetActive(false);
            for (var i = 0; i < 4; i++) labels[i] = new GameObject("Label " + i).AddComponent<TextRenderer>();
            counter = go.AddComponent<FPSCounter>();
            counter.frameRange = 4;
            display = go.AddComponent<FPSDisplay>();
            (display.highestFPSLabel, display.averageFPSLabel, display.lowestFPSLabel, display.currentFPSLabel) = (labels[0], labels[1], labels[2], labels[3]);
            // The list is searched from the top and the first threshold reached wins, so it must
            // run from high to low. The -1000 entry catches negative rates.
            display.coloring = new[]
            {
                new FPSColor { color = Green, minimumFPS = 55 },
                new FPSColor { color = Yellow, minimumFPS = 30 },
                new FPSColor { color = Red, minimumFPS = 0 },
                new FPSColor { color = Grey, minimumFPS = -1000 },
            };
            go.SetActive(true);
        });
    }

    public void Dispose() => host.Dispose();

    private (int High, int Avg, int Low, int Cur) Rates => (counter.HighestFPS, counter.AverageFPS, counter.LowestFPS, counter.CurentFPS);

    [Fact]
    public void Empty_slots_pull_the_low_and_average_down_until_the_buffer_is_full()
    {
        // Before the first frame each label takes the colour at its own position in the list.
        Assert.Equal(new[] { Green, Yellow, Red, Grey }, labels.Select(l => l.color));
        host.Step();
        // One frame of 64 beside three zeros: average 64 / 4 = 16, lowest 0. The current rate
        // stays 0 until a half-second period ends.
        Assert.Equal((64, 16, 0, 0), Rates);
        Assert.Equal(new[] { "64", "16", "00", "00" }, labels.Select(l => l.text));
        host.Step(3);
        Assert.Equal((64, 64, 64, 0), Rates);
        Assert.Equal(Green, labels[1].color);
        // The current rate: frames counted in the first half-second period, doubled.
        host.Step(40);
        // 44 frames of 1/64 s last about 0.69 s, so one period has ended. It holds about 32
        // frames, doubled to 64, with room for a frame or two at the edge.
        Assert.InRange(counter.CurentFPS, 64, 68);
    }

    [Fact]
    public void A_frame_of_no_duration_does_not_fault_and_shows_as_00()
    {
        host.Step(4);
        host.FrameDelta = 0f;
        host.Step();
        // Dividing by a zero duration ends up as int.MinValue. That drags down lowest and average,
        // while highest still comes from the other slots.
        Assert.Equal(int.MinValue, counter.LowestFPS);
        Assert.Equal("00", labels[2].text);
        Assert.True(counter.AverageFPS < 0);
        Assert.Equal(64, counter.HighestFPS);
    }

    [Fact]
    public void Changing_the_range_restarts_the_buffer_with_zeros()
    {
        host.Step(4);
        host.Do(() => counter.frameRange = 2);
        host.FrameDelta = 1f / 32f;
        host.Step();
        // Had the old 64s survived, highest would not be 32. The new buffer holds 32 and 0, so the
        // average is 16.
        Assert.Equal((32, 16, 0), (counter.HighestFPS, counter.AverageFPS, counter.LowestFPS));
        host.Do(() => counter.frameRange = 0);
        host.Step();
        // A range of 0 is raised to 1, and a single slot is full after one frame, so all three
        // rates agree.
        Assert.Equal(1, counter.frameRange);
        Assert.Equal((32, 32, 32), (counter.HighestFPS, counter.AverageFPS, counter.LowestFPS));
    }

    /// <summary>
    /// The text is clamped to 0 through 99, but the colour goes by the raw rate: -3 shows "00" like
    /// 0 does, yet takes entry 3 instead of 2.
    /// </summary>
    [Theory]
    [InlineData(120, "99", 0)]
    [InlineData(40, "40", 1)]
    [InlineData(-3, "00", 3)]
    [InlineData(0, "00", 2)]
    public void Display_clamps_to_two_digits_and_takes_the_first_threshold_reached(int fps, string text, int colour)
    {
        var label = host.Do(() => new GameObject("L").AddComponent<TextRenderer>());
        display.Display(label, fps);
        Assert.Equal(text, label.text);
        Assert.Equal(display.coloring[colour].color, label.color);
        var plain = host.Do(() => new GameObject("P").AddComponent<TextRenderer>());
        display.coloring = Array.Empty<FPSColor>();
        display.Display(plain, fps);
        // With no thresholds the label keeps the white it started with.
        Assert.Equal(Color.white, plain.color);
    }
}
