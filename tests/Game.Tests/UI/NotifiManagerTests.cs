/*
 * Checks when notifications fire and when the manager creates or cancels them, with the clock held
 * at ten in the morning. The constructor swaps DateTimeConverter.localNow for that fixed time and
 * Dispose puts the earlier function back, since the static is shared beyond this class. Fire times
 * are tested on NotiItem alone; the other tests drive NotifiManager on a headless host and read
 * its Created list and the captured log.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Notifications;

namespace HordeSquad.Game.Tests.UI;

public sealed class NotifiManagerTests : IDisposable
{
    private static readonly DateTime Ten = new(2026, 3, 14, 10, 0, 0);

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// the swap.
    /// </summary>
    private readonly Func<DateTime> clockBefore = DateTimeConverter.localNow;

    public NotifiManagerTests() => DateTimeConverter.localNow = () => Ten;

    public void Dispose()
    {
        DateTimeConverter.localNow = clockBefore;
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A positive minute and second offset wins and the other columns are ignored, as in the 45
    /// second row. Otherwise the time of day applies, addDay days ahead: 9:00 has passed at 10:00,
    /// so it moves to the 15th, while 10:00 exactly stays today. Minus five minutes is no offset,
    /// so that row gives midnight one day on.
    /// </summary>
    public static TheoryData<int, int, int, int, int, DateTime> FireTimes() => new()
    {
        // minutes, seconds, day, hour, minute -> fire time, read at 10:00
        { 1, 30, 0, 0, 0, Ten.AddSeconds(90) },
        { 0, 45, 3, 9, 0, Ten.AddSeconds(45) },
        { 0, 0, 0, 9, 0, new DateTime(2026, 3, 15, 9, 0, 0) },
        { 0, 0, 0, 10, 0, Ten },
        { 0, 0, 0, 20, 30, new DateTime(2026, 3, 14, 20, 30, 0) },
        { 0, 0, 2, 8, 15, new DateTime(2026, 3, 16, 8, 15, 0) },
        { -5, 0, 1, 0, 0, new DateTime(2026, 3, 15, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(FireTimes))]
    public void The_fire_time_is_an_offset_from_now_or_a_time_of_day_never_in_the_past(int minutes, int seconds, int day, int hour, int minute, DateTime expected)
    {
        var item = new NotiItem { fireInMinute = minutes, fireInSecond = seconds, addDay = day, addHour = hour, addMinute = minute };
        Assert.Equal(expected, item.fireTime);
    }

    [Fact]
    public void Every_call_before_the_set_up_only_warns()
    {
        host.Do(() =>
        {
            NotifiManager.CreateNoti("Come back!", null, Ten);
            NotifiManager.CancelAll();
            NotifiManager.Cancel("daily");
            Assert.Null(NotifiManager.GetLast());
        });
        // One warning for each of the four calls, and GetLast answers null instead of throwing.
        Assert.Equal(4, log.Count("NotifiManager NOT init", LogLevel.Warning));
        Assert.Empty(NotifiManager.Created);
        Assert.Equal(0, log.Count("Create Noti"));
    }

    [Fact]
    public void The_schedule_takes_the_first_title_and_a_random_description_and_the_set_up_cancels_it()
    {
        // A fixed seed makes the thirty draws below repeatable, so seeing all three descriptions
        // does not hang on luck.
        GameRandom.Reset(7);
        NotifiManager manager = null!;
        host.Do(() =>
        {
            manager = new GameObject("Notifications").AddComponent<NotifiManager>();
            manager.notiItems.Add(new NotiItem("daily", "x", "y")
            {
                titles = { "Your squad misses you", "unused" },
                descriptions = { "one", "two", "three" },
                addHour = 19,
            });
            manager.StartCoroutine(NotifiManager.DOInit());
        });
        // The set-up counts as done before its first wait is over, but its cancel comes only with
        // the next step. What is created in between is therefore wiped by host.Step below.
        Assert.True(NotifiManager.IsInit);
        var seen = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            host.Do(manager.CreateAll);
            seen.Add(manager.notiItems[0].description);
        }
        Assert.Equal("Your squad misses you", manager.notiItems[0].title);
        // Ordinal order is alphabetical here, which puts "three" before "two".
        Assert.Equal(new[] { "one", "three", "two" }, seen.Order(StringComparer.Ordinal));
        Assert.Equal(30, log.Count("Create Noti 19:00 14:03:2026 Your squad misses you", LogLevel.Info));
        // CreateAll adds to the list without replacing earlier entries, so thirty rounds of one
        // item leave thirty.
        Assert.Equal(30, NotifiManager.Created.Count);
        host.Step();
        Assert.Empty(NotifiManager.Created);
    }

    [Fact]
    public void With_automatic_creation_going_to_the_background_schedules_and_coming_back_cancels()
    {
        NotifiManager manager = null!;
        host.Do(() =>
        {
            manager = new GameObject("Notifications").AddComponent<NotifiManager>();
            manager.IsAutoCreate = true;
            manager.notiItems.Add(new NotiItem("gift", "Free gift", "Open it") { fireInMinute = 30 });
            manager.StartCoroutine(NotifiManager.DOInit());
        });
        // Lets the set-up's own cancel finish first; otherwise it could clear what going to the
        // background schedules.
        host.Step(2);
        host.Pause(true);
        Assert.Equal(new[] { ("Free gift", Ten.AddMinutes(30)) }, NotifiManager.Created);
        host.Pause(false);
        Assert.Empty(NotifiManager.Created);
    }
}
