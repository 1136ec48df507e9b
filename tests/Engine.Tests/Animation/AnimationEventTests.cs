/*
 * Pins down when animation states fire their events, and in which order, as time moves in small or
 * very large steps. Most tests drive a bare state with Update and read a journal from RigFixture,
 * whose entries carry a prefix: S for start, E for a clip event, C for completion and N for end.
 * Others run a whole rig on a HeadlessHost, where scene objects are touched inside host.Do and
 * time moves by host.Step. The expected numbers rest on the shoot clip, which is 0.4 s long and
 * has its event at 0.13 s.
 */
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    public static TheoryData<float> FrameDeltas => new()
    {
        1f / 60f,
        1f / 30f,
        0.05f,
        0.13f, // one event time per frame
        0.4f,  // one whole loop per frame
        0.97f, // a little over two loops per frame
        7.9f,  // twenty loops in one frame
    };

    [Theory]
    [MemberData(nameof(FrameDeltas))]
    public void Shoot_fires_once_per_loop_and_completes_between_shots_at_any_frame_delta(float delta)
    {
        var (state, journal) = RigFixture.JournaledState();
        state.SetAnimation(1, "shoot", true);
        // Drops the start entry, so that the first thing left in the journal is the first shot.
        journal.Clear();
        // Summed in double, because thousands of float additions could drift across an event time
        // and spoil the expected counts.
        var total = 0d;
        while (total < 40.07)
        {
            state.Update(delta);
            total += delta;
        }

        // Shot number k, counted from zero, falls at event time plus k loop lengths, hence the
        // floor plus one. At 0.5 s this gives floor(0.37 / 0.4) + 1 = 1 shot, and floor(0.5 / 0.4)
        // = 1 finished loop.
        var shots = (int)Math.Floor((total - RigFixture.ShootEventTime) / RigFixture.ShootLength) + 1;
        var loops = (int)Math.Floor(total / RigFixture.ShootLength);
        Assert.Equal(shots, journal.Count(j => j == "E:shoot"));
        Assert.Equal(loops, journal.Count(j => j == "C:shoot"));
        // Never two shots without the loop ending between them, whatever the frame skipped.
        for (var i = 1; i < journal.Count; i++) Assert.NotEqual(journal[i - 1], journal[i]);
        Assert.Equal("E:shoot", journal[0]);
    }

    [Fact]
    public void Events_keep_their_order_and_payload_when_one_frame_passes_several()
    {
        var lib = new RigClipLibrary("payload");
        // The events are added out of time order on purpose; they must fire by time, not in the
        // order they were added.
        lib.Create("combo", 1f).Event(0.9f, "c", 3).Event(0f, "a").Event(0.5f, "b", 0, 2.5f, "hit");
        var state = new AnimationState(RigFixture.Data, lib);
        var seen = new List<string>();
        // The invariant format keeps the decimal point in 2.5 on machines whose culture writes a
        // comma.
        state.Event += (e, ev) => seen.Add(FormattableString.Invariant($"{ev.Name}{ev.Int}/{ev.Float}/{ev.String}"));
        state.Complete += e => seen.Add("end");
        state.SetAnimation(0, "combo", true);

        // Covers two whole loops and 0.2 s of a third. The event at time 0 therefore fires three
        // times, and after a wrap it must come behind the completion of the loop before it.
        state.Update(2.2f);

        Assert.Equal(new[] { "a0/0/", "b0/2.5/hit", "c3/0/", "end", "a0/0/", "b0/2.5/hit", "c3/0/", "end", "a0/0/" }, seen);
    }

    /// <summary>
    /// Names the level at which time is stopped: the global clock, the rig component, its animation
    /// state or the single track entry. Zero at any one of them must be enough to freeze play.
    /// </summary>
    public static TheoryData<string> Freezes => new() { "game", "rig", "state", "entry" };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void Nothing_advances_or_fires_while_a_time_scale_is_zero(string which)
    {
        using var host = new HeadlessHost(frameDelta: 0.3f);
        SkeletonAnimation rig = null!;
        TrackEntry entry = null!;
        var fired = 0;
        host.Do(() =>
        {
            rig = RigFixture.Spawn();
            entry = rig.AnimationState!.SetAnimation(1, "shoot", true);
            rig.AnimationState.Event += (_, _) => fired++;
            rig.AnimationState.Complete += _ => fired++;
            switch (which)
            {
                case "game": Time.timeScale = 0f; break;
                case "rig": rig.timeScale = 0f; break;
                case "state": rig.AnimationState.TimeScale = 0f; break;
                default: entry.TimeScale = 0f; break;
            }
        });

        host.Step(100);

        Assert.Equal(0, fired);
        Assert.Equal(0f, entry.TrackTime);
        Assert.Same(entry, rig.AnimationState!.GetCurrent(1));

        // All four scales go back to 1, whichever one was zeroed. The single step that follows
        // then shows that play resumes from time 0 and that the 100 frozen frames were not saved
        // up.
        host.Do(() =>
        {
            Time.timeScale = 1f;
            rig.timeScale = 1f;
            rig.AnimationState.TimeScale = 1f;
            entry.TimeScale = 1f;
        });
        host.Step(1);
        Assert.Equal(1, fired); // 0.3 s in: the shot at 0.13 s, not yet the loop end
    }

    [Fact]
    public void Rig_on_the_host_shoots_on_every_loop_at_a_long_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.3f);
        var shots = 0;
        host.Do(() =>
        {
            var rig = RigFixture.Spawn();
            rig.AnimationState!.SetAnimation(0, "run", true);
            // The listener sits on the entry and not on the state, so it hears the shoot track
            // without the run clip on track 0.
            rig.AnimationState.SetAnimation(1, "shoot", true).Event += (_, e) => { if (e.Name == "shoot") shots++; };
        });

        host.Step(100); // 30 s of game time

        // With the clip's numbers this is floor(29.87 / 0.4) + 1 = 75 shots.
        Assert.Equal((int)Math.Floor((30.0 - RigFixture.ShootEventTime) / RigFixture.ShootLength) + 1, shots);
    }

    [Fact]
    public void Non_looping_entry_completes_once_then_holds_and_ends_only_when_replaced()
    {
        var (state, journal) = RigFixture.JournaledState();
        var die = state.SetAnimation(0, "die", false);
        // Two seconds, four times the length of the clip, so a repeated completion would show up
        // in the journal.
        for (var i = 0; i < 120; i++) state.Update(1f / 60f);

        Assert.Equal(new[] { "S:die", "C:die" }, journal);
        Assert.Same(die, state.GetCurrent(0));
        Assert.Equal(0.5f, die.AnimationTime);

        state.SetAnimation(0, "idle", true);
        // The old entry's end is reported before the new entry's start.
        Assert.Equal(new[] { "S:die", "C:die", "N:die", "S:idle" }, journal);
    }

    [Fact]
    public void Queued_entry_takes_over_at_the_end_of_the_previous_one()
    {
        var (state, journal) = RigFixture.JournaledState();
        var endedAt = -1f;
        var spawn = state.SetAnimation(1, "spawn", false);
        // Records the track time at the moment of handover, which tells whether the entry ran past
        // its own end.
        spawn.End += e => endedAt = e.TrackTime;
        state.AddEmptyAnimation(1, 0f, 0f);
        journal.Clear();

        state.Update(0.3f);
        Assert.Empty(journal);
        state.Update(0.3f);

        // The second update reaches 0.6 s, yet the entry ends at exactly 0.5 s: the part of the
        // frame beyond its end is not counted to it.
        Assert.Equal(0.5f, endedAt, 4);
        // An empty animation without a mix has nothing to fade, so it starts and ends within the
        // same update and leaves the track without an entry.
        Assert.Equal(new[] { "C:spawn", "N:spawn", "S:<empty>", "N:<empty>" }, journal);
        Assert.Null(state.GetCurrent(1));
    }

    [Fact]
    public void Looping_entry_hands_over_at_its_next_loop_end()
    {
        var (state, journal) = RigFixture.JournaledState();
        state.SetAnimation(0, "shoot", true);
        state.Update(0.5f);
        var idle = state.AddAnimation(0, "idle", true, 0f);
        // A delay of 0 asks for the next loop end. At 0.5 s the first loop end (0.4 s) has passed,
        // so the handover is set for 0.8 s on the previous entry's clock.
        Assert.Equal(0.8f, idle.Delay, 4);

        state.Update(0.5f);

        Assert.Same(idle, state.GetCurrent(0));
        // The update reaches 1.0 s and the handover was due at 0.8 s, so the new entry gets the
        // remaining 0.2 s.
        Assert.Equal(0.2f, idle.TrackTime, 4);
        Assert.Equal(2, journal.Count(j => j == "C:shoot"));
        // Shots at 0.13 s and 0.53 s. The one due at 0.93 s must not fire, because the entry was
        // already replaced by then.
        Assert.Equal(2, journal.Count(j => j == "E:shoot"));
    }

    [Fact]
    public void A_listener_may_replace_the_entry_it_is_told_about()
    {
        // An enemy's attack turn: each completion starts the next attack at once.
        var (state, journal) = RigFixture.JournaledState();
        // Hooks itself onto every entry it starts, which keeps the chain going and replaces the
        // track's entry while Update is still reporting the old one.
        void Again(TrackEntry e) => state.SetAnimation(1, "shoot", false).Complete += Again;
        state.SetAnimation(1, "shoot", false).Complete += Again;

        // Each step is more than twice the clip's length, yet gives one completion: an entry
        // started by a listener does not use up the rest of the frame. Otherwise one long frame
        // would run through several attacks.
        for (var i = 0; i < 10; i++) state.Update(0.9f);

        Assert.Equal(10, journal.Count(j => j == "C:shoot"));
        Assert.Equal(10, journal.Count(j => j == "E:shoot"));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_play_goes_on()
    {
        using var log = new LogCapture();
        var (state, journal) = RigFixture.JournaledState();
        state.SetAnimation(1, "shoot", true).Event += (_, _) => throw new InvalidOperationException("boom");

        state.Update(1f);

        // One second passes the shots at 0.13, 0.53 and 0.93 s. The journal gets all three
        // although the entry's own listener throws each time, and each throw is logged.
        Assert.Equal(3, journal.Count(j => j == "E:shoot"));
        Assert.Equal(3, log.Count("boom", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Unknown_name_keeps_the_current_clip_and_warns_once_per_name()
    {
        using var log = new LogCapture();
        var (state, journal) = RigFixture.JournaledState();
        var idle = state.SetAnimation(0, "idle", true);

        var a = state.SetAnimation(0, "dance_9", true);
        var b = state.AddAnimation(0, "dance_9", false, 0f);
        // An unknown name still returns a usable entry, but a detached one, so callers need no
        // null check. Speeding it up must not reach the playing clip, whose track time below is
        // 0.1 s and not 0.5 s.
        a.TimeScale = 5f;
        state.SetAnimation(0, "dance_10", true);
        state.Update(0.1f);

        Assert.Same(idle, state.GetCurrent(0));
        Assert.Null(idle.Next);
        Assert.True(a.IsDetached && b.IsDetached);
        Assert.Equal(0.1f, idle.TrackTime, 5);
        // The name was asked for twice, once to set and once to queue, and warned about once.
        Assert.Equal(1, log.Count("'dance_9'", Diagnostics.LogLevel.Warning));
        Assert.Equal(1, log.Count("'dance_10'", Diagnostics.LogLevel.Warning));
        Assert.Equal(new[] { "S:idle" }, journal);
    }

    [Fact]
    public void Instantiated_rig_plays_on_its_own_state()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            var original = RigFixture.Spawn();
            original.AnimationState!.SetAnimation(0, "run", true);
            var copy = EngineObject.Instantiate(original);

            Assert.NotSame(original.AnimationState, copy.AnimationState);
            Assert.NotSame(original.Skeleton, copy.Skeleton);
            // The copy starts with empty tracks; what the original was playing is not carried
            // over.
            Assert.Null(copy.AnimationState!.GetCurrent(0));
            Assert.NotNull(copy.rigRenderer);
            copy.AnimationState.SetAnimation(0, "die", false);
            Assert.Equal("run", original.AnimationState.GetCurrent(0)!.AnimationName);
        });
    }
}
