/*
 * Checks how UILoadGame.Process turns its arguments into the static progress, and what it leaves
 * on a screen built by hand in a headless host. Process is given no screen, so Make has to run
 * before a test that reads labels or fill. The progress is static and outlives a single test, so
 * each test either sets it first or passes a process value that replaces it.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.Flow;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private UILoadGame Make() => host.Do(() =>
    {
        var go = new GameObject("Loading");
        var screen = go.AddComponent<UILoadGame>();
        screen.statusLabel = new GameObject("Status").AddComponent<Text>();
        screen.percentLabel = new GameObject("Percent").AddComponent<Text>();
        screen.imageTimer = new GameObject("Fill").AddComponent<Image>();
        screen.processSlider = new GameObject("Slider").AddComponent<Slider>();
        screen.ResetView();
        // A marker text: the rows with a process of -1 still expect "7", which shows that Process
        // left the percentage label untouched.
        screen.percentLabel.text = "7";
        return screen;
    });

    // start, end, process, step, progress before -> progress after, percentage label, status shown, fill.
    public static TheoryData<float, float, float, float, float, float, string, string, float> Cases => new()
    {
        { 0f, 1f, 0.5f, 0f, 0f, 0.5f, "50", UILoadGame.DefaultStatus, 0.5f },
        { 0f, 1f, -1f, 0.03f, 0.99f, 1.02f, "7", UILoadGame.DefaultStatus, 1f },
        { 0.2f, 0.6f, 0.5f, 0f, 0f, 0.4f, "40", UILoadGame.DefaultStatus, 0.4f },
        { 0f, 1f, -1f, 0.03f, 0.985f, 1.015f, "7", UILoadGame.DefaultStatus, 1f },
        { 0f, 1f, -1f, -0.5f, 0.1f, -0.4f, "7", "", 0f },
    };

    /// <summary>
    /// A process of 0.5 is placed between start and end: 0.2 + (0.6 - 0.2) * 0.5 = 0.4, shown as
    /// "40". With -1 the step is added to the earlier progress instead, so 0.99 + 0.03 = 1.02. The
    /// progress itself may pass 1 or fall to -0.4, while the fill is held at 1 or 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Process_sets_the_progress_and_the_view(float start, float end, float process, float step, float before, float after, string percent, string status, float fill)
    {
        var screen = Make();
        host.Do(() =>
        {
            UILoadGame.currentProcess = before;
            UILoadGame.Process(start, end, process, string.Empty, step);
            Assert.Equal(after, UILoadGame.currentProcess, 4);
            Assert.Equal(percent, screen.percentLabel!.text);
            Assert.Equal(status, screen.statusLabel!.text);
            Assert.Equal(fill, screen.imageTimer!.fillAmount, 4);
        });
    }

    [Fact]
    public void A_given_status_shows_and_showing_the_screen_restarts_the_bar()
    {
        var screen = Make();
        host.Do(() =>
        {
            UILoadGame.Process(0f, 1f, 0.3f, "Loading... Please wait!", 0f);
            Assert.Equal("Loading... Please wait!", screen.statusLabel!.text);
            UILoadGame.Init(true);
            Assert.Equal(0f, UILoadGame.currentProcess);
            Assert.Equal("0", screen.percentLabel!.text);
        });
    }

    [Fact]
    public void The_bar_fills_by_three_hundredths_a_frame_to_full_in_34_frames()
    {
        host.Do(() => UILoadGame.currentProcess = 0f);
        var frames = 0;
        host.Do(() =>
        {
            // After 33 steps the progress is about 0.99, still below 1; the 34th takes it to about
            // 1.02 and ends the loop.
            while (UILoadGame.currentProcess < 1f)
            {
                UILoadGame.Process(0f, 1f, -1f, string.Empty, 0.03f);
                frames++;
            }
        });
        Assert.Equal(34, frames);
    }
}
