/*
 * Runs a countdown widget in a headless host against a wall clock that the tests move by hand. The
 * constructor points DateTimeConverter.localNow at the now field, Make builds and wakes a widget
 * with recorders on its events, and Advance moves clock and frames together. The widget keeps its
 * target point in Settings under its game object's name, so a test that wants a stored point
 * writes it before calling Make. Dispose puts the shared clock and settings back for whatever runs
 * next.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI;

public sealed class CountdownWidgetTests : IDisposable
{
    /// <summary>
    /// Serves as both the game object's name and the settings key, so tests can seed or inspect the
    /// widget's stored point through it.
    /// </summary>
    private const string Name = "GiftCountDown";
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the real clock before
    /// it is replaced and Dispose can restore it.
    /// </summary>
    private readonly Func<DateTime> previousNow = DateTimeConverter.localNow;
    private DateTime now = new(2026, 3, 3, 10, 0, 0);

    public CountdownWidgetTests()
    {
        Settings.Reset();
        // The lambda reads the field on every call, so changing now moves the widget's clock
        // without installing a new delegate.
        DateTimeConverter.localNow = () => now;
    }

    public void Dispose()
    {
        host.Dispose();
        DateTimeConverter.localNow = previousNow;
        Settings.Reset();
    }

    /// <summary>
    /// OnTime collects the points announced by the widget's event; Presses collects which of the
    /// two button outcomes was raised, in order.
    /// </summary>
    private sealed record Widget(UITimeCountDown Count, Text Label, Button Button, List<DateTime> OnTime, List<string> Presses);

    // Built the way a scene holds it: references set while inactive, then woken.
    private Widget Make()
    {
        var w = host.Do(() =>
        {
            var go = new GameObject(Name);
            go.AddComponent<RectTransform>();
            go.SetActive(false);
            var label = new GameObject("Status").AddComponent<Text>();
            label.transform.SetParent(go.transform, false);
            var button = go.AddComponent<Button>();
            var count = go.AddComponent<UITimeCountDown>();
            count.countDownStatus = label;
            count.button = button;
            var made = new Widget(count, label, button, new List<DateTime>(), new List<string>());
            // The recorders are attached before the object is activated, because a point that has
            // already passed is announced as soon as the widget wakes.
            count.OnTime += t => made.OnTime.Add(t);
            count.EventIsTime.AddListener(() => made.Presses.Add("time"));
            count.EventIsNotTime.AddListener(() => made.Presses.Add("not time"));
            go.SetActive(true);
            return made;
        });
        host.Step();
        return w;
    }

    // Wall time follows the frames a hair behind (16 ms a frame), so a tick on the frame clock's
    // whole second reads the wall's second it is about to finish.
    private void Advance(double seconds)
    {
        // Counts frames at 60 a second: Advance(1.2) makes 72 steps and moves the wall clock 72 ×
        // 16 ms = 1.152 s.
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            now = now.AddTicks(160_000);
            host.Step();
        }
    }

    [Fact]
    public void Armed_countdown_shows_time_left_each_second_stores_the_point_and_ignores_a_re_arm()
    {
        var w = Make();
        Assert.False(w.Label.gameObject.activeSelf);
        host.Do(() => w.Count.TimeInSeconds = 90);
        Assert.True(w.Label.gameObject.activeSelf);
        Assert.Equal("-01:30", w.Label.text);
        Assert.Equal(now.AddSeconds(90), DateTimeConverter.ToDateTime(Settings.GetString(Name)));
        // By frame 60 the wall has moved 0.96 s, which leaves 89.04 s, so the label reads 01:29.
        Advance(1.2);
        Assert.Equal("-01:29", w.Label.text);
        var armed = w.Count.PointTime;
        // A point is already pending, so this shorter time must not replace it. Pressing early
        // likewise reports "not time" and keeps the point.
        host.Do(() => w.Count.TimeInSeconds = 10);
        Assert.Equal(armed, w.Count.PointTime);
        host.Do(() => w.Button.Press());
        Assert.Equal(new[] { "not time" }, w.Presses);
        Assert.Equal(armed, w.Count.PointTime);
    }

    /// <summary>
    /// Hours appear once there is at least one: 3661 s is 1 h 1 min 1 s, while 9 s keeps the
    /// two-part form.
    /// </summary>
    [Theory]
    [InlineData(9.0, "-00:09")]
    [InlineData(3600.0 + 61, "-01:01:01")]
    // A day and an hour reads as 25 hours, never as one.
    [InlineData(25 * 3600.0, "-25:00:00")]
    public void Label_shows_minutes_and_seconds_or_hours_first(double secondsLeft, string expected)
    {
        var w = Make();
        host.Do(() => w.Count.TimeInSeconds = secondsLeft);
        Assert.Equal(expected, w.Label.text);
    }

    [Fact]
    public void Passed_point_announces_once_and_a_press_clears_it_for_good_even_after_a_restart()
    {
        // Stored before Make, so the widget finds a point five minutes in the past when it wakes.
        Settings.SetString(Name, DateTimeConverter.ToRoundTripText(now.AddMinutes(-5)));
        var w = Make();
        Assert.Equal(UITimeCountDown.DefaultOnTimeText, w.Label.text);
        Assert.Equal(new[] { now.AddMinutes(-5) }, w.OnTime);
        Advance(2);
        // Waking again with the same passed point must not announce it a second time.
        host.Do(() => { w.Count.gameObject.SetActive(false); w.Count.gameObject.SetActive(true); });
        Assert.Single(w.OnTime);

        // Pressing after the point raises "time" and clears everything: the label resets and
        // hides, and the stored key goes, so a later widget has nothing to read.
        host.Do(() => w.Button.Press());
        Assert.Equal(new[] { "time" }, w.Presses);
        Assert.Equal("--", w.Label.text);
        Assert.False(w.Label.gameObject.activeSelf);
        Assert.False(Settings.HasKey(Name));

        // A restart: a new widget of the same name reads the store again.
        host.Do(() => GameObject.Destroy(w.Count.gameObject));
        host.Step();
        var again = Make();
        Assert.Empty(again.OnTime);
        // DateTime.MinValue is how PointTime says that no point is set.
        Assert.Equal(DateTime.MinValue, again.Count.PointTime);
    }

    [Fact]
    public void Counting_to_the_point_ends_the_routine_and_the_next_refresh_announces()
    {
        var w = Make();
        host.Do(() => w.Count.TimeInSeconds = 2);
        // 180 frames move the wall 2.88 s, past the 2 s point. Running out does not raise OnTime
        // by itself; that waits for a refresh.
        Advance(3);
        Assert.Empty(w.OnTime);
        // The press counts as on time even though nothing was announced, and it clears the point.
        // Without that, the next assignment would be ignored as a re-arm.
        host.Do(() => w.Button.Press());
        Assert.Equal(new[] { "time" }, w.Presses);
        Assert.Empty(w.OnTime);
        host.Do(() => w.Count.TimeInSeconds = 1);
        Advance(1.5);
        // The explicit refresh after 1.44 s of wall time finds the 1 s point passed and makes the
        // announcement.
        host.Do(w.Count.UpdateStatus);
        Assert.Single(w.OnTime);
        Assert.Equal(UITimeCountDown.DefaultOnTimeText, w.Label.text);
    }

    [Theory]
    // Written as invariant round-trip text; older culture text still reads.
    [InlineData("2026-03-03T10:05:00.0000000", true)]
    [InlineData("3/3/2026 10:05:00 AM", true)]
    [InlineData("not a date", false)]
    public void Stored_point_reads_in_either_form_and_a_bad_one_leaves_it_unset(string stored, bool set)
    {
        Settings.SetString(Name, stored);
        // Capture starts before Make because the stored text is parsed, and a bad one logged,
        // while the widget wakes.
        using var logs = new HordeSquad.Tests.Support.LogCapture();
        var w = Make();
        Assert.Equal(set, w.Count.PointTime != DateTime.MinValue);
        // The fake clock stands at 10:00:00, so a stored 10:05:00 leaves exactly five minutes.
        if (set) Assert.Equal("-05:00", w.Label.text);
        else Assert.Equal(1, logs.Count("does not read as a time"));
    }

    [Fact]
    public void Stored_override_replaces_the_on_time_text_and_ResetTime_clears()
    {
        var w = Make();
        host.Do(() => w.Count.CountDownStatusOnTime = "Go!");
        Assert.Equal("Go!", Settings.GetString(UITimeCountDown.OnTimeTextKey));
        // Setting the lower-case member does not win over the stored text; the property still
        // returns "Go!".
        host.Do(() => w.Count.countDownStatusOnTime = "x");
        Assert.Equal("Go!", host.Do(() => w.Count.CountDownStatusOnTime));
        // Arms a count first, so that ResetTime has a pending point to clear.
        host.Do(() => w.Count.TimeInMinutes = 1);
        host.Do(w.Count.ResetTime);
        Assert.Equal("--", w.Label.text);
        Assert.False(Settings.HasKey(Name));
    }
}
