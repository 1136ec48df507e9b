/*
 * Drives the developer panel in a headless host: the hidden button that turns debug mode on, the
 * stored flag, the log ring and the share button. DebugMode is static and works with or without a
 * panel, so several tests compare the two cases. Calls into the engine go through host.Do, and
 * taps need host steps to be noticed. The constructor replaces the clock and culture and resets
 * Settings, all of which outlive a test, and Dispose undoes this.
 */
using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.Tests.Core.Support;
using UIManager = HordeSquad.Game.UI.UIManager;

namespace HordeSquad.Game.Tests.Data;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this field and the next hold the
    /// earlier culture and clock by the time the constructor replaces them.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly Func<DateTime> clock = DateTimeConverter.localNow;
    private readonly List<bool> heard = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Counted by the listeners that Panel attaches once Build has returned, so events raised
    /// during Build are not included.
    /// </summary>
    private int onEvents, offEvents;
    private Canvas canvas = null!;

    /// <summary>
    /// The two streaks differ, so a label that swapped them would be caught.
    /// </summary>
    private sealed class FakeProfile : IDebugProfile
    {
        public int[] Buffs { get; } = new int[4];
        public int WinStreak => 4;
        public int LoseStreak => 2;
        public void AddBuffCharges(int amount)
        {
            for (var i = 0; i < Buffs.Length; i++) Buffs[i] += amount;
        }
    }

    public DeveloperPanelTests()
    {
        Settings.Reset();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // A fixed afternoon time makes each log line start with "03:04:05 PM"; the invariant
        // culture set above keeps the PM mark the same on every machine.
        DateTimeConverter.localNow = () => new DateTime(2026, 1, 2, 15, 4, 5);
        host = new HeadlessHost();
        host.Do(() =>
        {
            canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.referenceResolution = new Vector2(1080, 1920);
            DebugMode.OnDebugModeChanged += Heard;
        });
    }

    public void Dispose()
    {
        // The event is static and would keep this instance subscribed. Unsubscribing runs on the
        // host, so it has to come before the host is disposed.
        host.Do(() => DebugMode.OnDebugModeChanged -= Heard);
        host.Dispose();
        DateTimeConverter.localNow = clock;
        CultureInfo.CurrentCulture = culture;
        Settings.Reset();
        log.Dispose();
    }

    private void Heard(bool on) => heard.Add(on);

    /// <summary>
    /// Builds a panel from whatever Settings holds at that moment, so a stored flag must be written
    /// before this call. The final step lets the new objects go through a frame before they are
    /// used.
    /// </summary>
    private DebugMode Panel()
    {
        var panel = host.Do(() => DeveloperPanelView.Build(canvas.transform));
        host.Do(() =>
        {
            panel.debugModeIsOnEvent.AddListener(() => onEvents++);
            panel.debugModeIsOffEvent.AddListener(() => offEvents++);
        });
        host.Step();
        return panel;
    }

    /// <summary>
    /// Aims at the centre of the rectangle and gives press and release a step each. Without the
    /// step between them both would fall into the same frame.
    /// </summary>
    private void Tap(Rect r)
    {
        host.Input.PointerDown(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    [Fact]
    public void The_tenth_tap_turns_the_flag_on_and_every_later_tap_again()
    {
        var panel = Panel();
        // Drops anything heard while the panel was being set up, so the list covers the taps
        // alone.
        heard.Clear();
        host.Do(() => DebugMode.Profile = new FakeProfile());
        for (var k = 0; k < 9; k++) Tap(DeveloperPanelView.HiddenButton);
        Assert.Empty(heard);
        Assert.False(DebugMode.IsDebugMode);
        Assert.False(panel.debugModeToggle!.gameObject.activeSelf);
        Assert.False(panel.debugGroup[0]!.activeSelf);
        // The profile already reports 4 and 2, yet the label shows zeros: it is filled when debug
        // mode turns on, not when the profile is assigned.
        Assert.Equal("WS:0  LS:0", panel.textWinLose!.text);
        // With no toast instance in the scene, each attempt to show one logs this line, so the
        // count stands for toasts. The tenth tap may add just one, although the setter runs twice.
        var toastsBefore = log.Count("[UIToast]  instance NULL");

        Tap(DeveloperPanelView.HiddenButton);
        Assert.True(host.Do(() => DebugMode.IsDebugMode));
        Assert.True(panel.debugModeToggle.gameObject.activeSelf && panel.debugModeToggle.isOn);
        Assert.True(panel.debugGroup[0]!.activeSelf);
        Assert.Equal("WS:4  LS:2", panel.textWinLose.text);
        Assert.Equal(1, Settings.GetInt(DeveloperPanelView.PanelName));
        Assert.Equal(toastsBefore + 1, log.Count("[UIToast]  instance NULL"));
        // Turning the toggle on runs the setter once more through the toggle's own handler.
        Assert.Equal(2, onEvents);

        Tap(DeveloperPanelView.HiddenButton);
        // The counter is not reset at ten. The toggle is already on by now, so its handler stays
        // quiet and the eleventh tap raises one event, not two.
        Assert.Equal(11, panel.showDebugModeCount);
        Assert.Equal(3, onEvents);
        Assert.All(heard, Assert.True);

        // Switching the toggle off goes through the same setter.
        host.Do(() => panel.debugModeToggle.isOn = false);
        Assert.False(host.Do(() => DebugMode.IsDebugMode));
        Assert.Equal(0, Settings.GetInt(DeveloperPanelView.PanelName));
        Assert.False(panel.debugGroup[0]!.activeSelf);
    }

    /// <summary>
    /// Only a stored 1 means on; any other number, such as 2, restores as off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_new_panel_restores_the_stored_flag(int stored, bool on)
    {
        Settings.SetInt(DeveloperPanelView.PanelName, stored);
        var panel = Panel();
        Assert.Equal(on, host.Do(() => DebugMode.IsDebugMode));
        Assert.Equal(on, panel.debugModeToggle!.gameObject.activeSelf);
        Assert.Equal(on, panel.debugGroup[0]!.activeSelf);
        // The setter writes the flag back while restoring, so a stored 2 becomes 0. The default of
        // -1 would show up if the key were missing.
        Assert.Equal(on ? 1 : 0, Settings.GetInt(DeveloperPanelView.PanelName, -1));
    }

    [Fact]
    public void Setting_the_same_value_still_notifies_and_stores_but_without_a_panel_only_notifies()
    {
        // No panel exists yet: the event fires, but nothing is written to Settings.
        host.Do(() => DebugMode.IsDebugMode = false);
        Assert.Equal(new[] { false }, heard);
        Assert.False(Settings.HasKey(DeveloperPanelView.PanelName));
        Panel();
        heard.Clear();
        host.Do(() => DebugMode.IsDebugMode = false);
        host.Do(() => DebugMode.IsDebugMode = false);
        Assert.Equal(new[] { false, false }, heard);
        // Two sets of an unchanged value raise two events, so there is no shortcut for equal
        // values.
        Assert.Equal(2, offEvents);
        // Removing the key first proves that the next set writes it again even though the flag
        // does not change.
        Settings.DeleteKey(DeveloperPanelView.PanelName);
        host.Do(() => DebugMode.IsDebugMode = false);
        Assert.True(Settings.HasKey(DeveloperPanelView.PanelName));
    }

    [Fact]
    public void The_log_ring_keeps_its_cap_newest_first_and_frames_errors()
    {
        var panel = Panel();
        host.Do(() =>
        {
            // Twenty lines fill the ring exactly, so the next one is the first to push an old line
            // out.
            for (var k = 0; k < 20; k++) DebugMode.Log("line " + k);
        });
        Assert.Equal(20, DebugMode.events.Count);
        Assert.Equal("03:04:05 PM - line 19\n", DebugMode.events[0]);
        host.Do(() => DebugMode.Log("line 20"));
        Assert.Equal(20, DebugMode.events.Count);
        Assert.DoesNotContain("03:04:05 PM - line 0\n", DebugMode.events);

        // Three lines come in; the oldest three go, so the cap holds for errors as well.
        host.Do(() => DebugMode.LogError("broken"));
        Assert.Equal(20, DebugMode.events.Count);
        Assert.Equal(new[] { "--------------------\n", "03:04:05 PM - [ERROR] - broken\n", "--------------------\n", "03:04:05 PM - line 20\n" }, DebugMode.events.Take(4));
        Assert.Equal(panel.logData, panel.textLog!.text);
        // The engine log receives the message once and without the rules, at error level.
        Assert.Equal(1, log.Count("broken", LogLevel.Error));
        Assert.Equal(1, log.Count("line 20", LogLevel.Info));
    }

    [Fact]
    public void Closing_the_log_view_empties_it_and_without_a_panel_lines_only_reach_the_engine_log()
    {
        var panel = Panel();
        host.Do(() => DebugMode.Log("kept"));
        host.Do(() => panel.showLogPanelToggle!.isOn = true);
        Assert.True(panel.logPanel!.activeSelf);
        Assert.Equal("03:04:05 PM - kept\n", panel.textLog!.text);
        // Closing is what clears the ring; opening the view leaves the lines in place, as the
        // check above shows.
        host.Do(() => panel.showLogPanelToggle!.isOn = false);
        Assert.False(panel.logPanel.activeSelf);
        Assert.Empty(DebugMode.events);
        host.Do(() => panel.showLogPanelToggle!.isOn = true);
        Assert.Equal(string.Empty, panel.textLog.text);

        // The step lets the destruction take effect. From then on DebugMode has no panel, so lines
        // go to the engine log and the ring stays empty.
        host.Do(() => EngineObject.Destroy(panel.gameObject));
        host.Step();
        host.Do(() => DebugMode.Log("after"));
        Assert.Empty(DebugMode.events);
        Assert.Equal(1, log.Count("after", LogLevel.Info));
        host.Do(() => DebugMode.IsDebugMode = true);
        // Without a panel the flag can still be set, but the 1 is not stored.
        Assert.False(Settings.GetInt(DeveloperPanelView.PanelName) == 1);
    }

    [Fact]
    public void Panel_controls_share_the_log_flip_auto_play_and_add_buffs()
    {
        var panel = Panel();
        var profile = new FakeProfile();
        var shared = new List<string>();
        host.Do(() =>
        {
            DebugMode.Profile = profile;
            // The share button sits in the debug-only group.
            DebugMode.IsDebugMode = true;
            DebugMode.Log("hello");
            panel.sendDebugButton!.Press();
        });
        // Until the UI root's share is installed, sharing writes its notice into the log.
        Assert.StartsWith("03:04:05 PM - No sharing set up for this platform.\n", panel.logData, StringComparison.Ordinal);
        host.Do(() =>
        {
            DebugMode.ShareService = (title, subject, message, path, type, link) => shared.Add(string.Join("|", title, subject, message, path, type, link));
            panel.sendDebugButton!.Press();
        });
        // The six share arguments are joined with bars. Path and link are empty, which gives the
        // double bar before the type and the bar at the end.
        Assert.Equal($"LogData|LogData|{panel.logData}||image/png|", Assert.Single(shared));

        host.Do(panel.SwitchAutoPlay);
        Assert.True(host.Do(() => DebugMode.IsAuto));
        host.Do(panel.SwitchAutoPlay);
        Assert.False(host.Do(() => DebugMode.IsAuto));
        host.Do(panel.AddAllBuff);
        // One call adds three charges to each of the four buffs.
        Assert.Equal(new[] { 3, 3, 3, 3 }, profile.Buffs);
    }

    [Fact]
    public void With_the_ui_root_up_the_send_button_shares_through_the_roots_share()
    {
        var panel = Panel();
        host.Do(() =>
        {
            new GameObject("UI Root").AddComponent<UIManager>();
            DebugMode.IsDebugMode = true;
            panel.sendDebugButton!.Press();
        });
        // Delegates compare by target and method, so this cast creates an equal one. It shows that
        // bringing up UIManager put its own Share in place.
        Assert.Equal((Action<string, string, string, string, string, string>)UIManager.Share, host.Do(() => DebugMode.ShareService));
        // The notice now comes from the root's Share, and one press logs it once.
        Assert.Equal(1, log.Count("No sharing set up for this platform.", LogLevel.Info));
    }
}
