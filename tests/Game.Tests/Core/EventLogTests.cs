/*
 * Checks the log that records posts on the event bus so that two runs can be compared. While an
 * EventLog hangs on the dispatcher's Tap, each post adds an entry with frame, event number and
 * payload digest. The tests cover when entries are written, what makes digests differ, and how two
 * logs are compared and written out as text.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Tests.Core;

public sealed class EventLogTests
{
    private static EventDispatcher Bus(HeadlessHost host) => host.Do(() => EventDispatcher.Instance)!;

    [Fact]
    public void The_tap_notes_frame_id_and_digest_of_each_post_in_order_including_posts_made_by_listeners()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var log = new EventLog();
        // Posts again from inside a post. The nested entry is expected after the outer one, so the
        // tap has to note a post before its listeners run.
        bus.RegisterListener((int)EventID.OnShowAlert, _ => bus.PostEvent((int)EventID.OnPauseGameProcess, false), DispatcherType.Normal);
        host.Step(3);
        host.Do(() => bus.PostEvent((int)EventID.OnSoundChange, 1));
        Assert.Empty(log.Entries);

        bus.Tap = log;
        host.Do(() => bus.PostEvent((int)EventID.OnShowAlert, "boss"));
        host.Step();
        host.Do(() => bus.PostEvent((int)EventID.OnSoundChange, null));
        bus.Tap = null;
        host.Do(() => bus.PostEvent((int)EventID.OnSoundChange, 0));

        // Read after the last step, so it is the frame of the last logged post; the first two
        // entries came one step earlier, hence frame - 1.
        var frame = host.Do(() => Engine.Timing.Time.frameCount);
        Assert.Equal(
            new[] { (frame - 1, (int)EventID.OnShowAlert), (frame - 1, (int)EventID.OnPauseGameProcess), (frame, (int)EventID.OnSoundChange) },
            log.Entries.Select(e => (e.Frame, e.Id)));
        Assert.Equal(EventLog.Digest(false), log.Entries[1].Digest);
        Assert.Equal(0UL, log.Entries[2].Digest);
    }

    /// <summary>
    /// Covers equal-looking values of different types, swapped components and two neighbouring
    /// floats, which a digest made from rounded text would merge.
    /// </summary>
    public static TheoryData<object, object> DifferentPayloads => new()
    {
        { 1, 2 },
        { 1, 1L },
        { 1, "1" },
        { true, false },
        { new Vector2(1, 2), new Vector2(2, 1) },
        { EventID.OnShowAlert, EventID.OnSoundChange },
        { 0.1f, 0.10000001f },
    };

    [Theory]
    [MemberData(nameof(DifferentPayloads))]
    public void Digests_tell_values_and_types_apart_and_repeat_for_equal_values(object a, object b)
    {
        Assert.NotEqual(EventLog.Digest(a), EventLog.Digest(b));
        Assert.Equal(EventLog.Digest(a), EventLog.Digest(a is string s ? new string(s.AsSpan()) : a));
    }

    [Fact]
    public void Engine_objects_digest_by_name_not_by_reference_so_two_runs_agree()
    {
        // Each run builds its own host and object, so the name is shared but the reference is not.
        ulong Run()
        {
            using var host = new HeadlessHost();
            return host.Do(() => EventLog.Digest(new GameObject("Zombie 3")));
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void First_difference_finds_the_first_unequal_entry_or_a_shorter_log()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        // Takes the tap off before returning, so each log holds only its own posts. Nothing steps
        // the host in between, so frames agree and only payloads can differ.
        EventLog Record(params int[] payloads)
        {
            var log = new EventLog();
            bus.Tap = log;
            foreach (var p in payloads) host.Do(() => bus.PostEvent((int)EventID.OnSoundChange, p));
            bus.Tap = null;
            return log;
        }
        // -1 means no difference; 1 is the index where 2 meets 5; 2 is the first index that only
        // the longer log has.
        Assert.Equal(-1, Record(1, 2, 3).FirstDifference(Record(1, 2, 3)));
        Assert.Equal(1, Record(1, 2, 3).FirstDifference(Record(1, 5, 3)));
        Assert.Equal(2, Record(1, 2).FirstDifference(Record(1, 2, 3)));
        var text = new StringWriter();
        Record(7).Write(text);
        Assert.Matches(@"^\d+ 26 [0-9a-f]{16}\r?\n$", text.ToString());
    }
}
