using HordeSquad.Engine.Animation;

namespace HordeSquad.Engine.Tests.Animation;

/// <summary>A state that recycles its ended entries calls back exactly as one that makes new ones, and reuses them safely.</summary>
public sealed class TrackEntryRecycleTests
{
    // An overlay shot per 0.3 s over a walk that turns to idle and back: entries end every few frames,
    // by replacement, by a queued clip taking over and by an empty clip fading out.
    private static List<string> Play(AnimationState state, List<string> journal, Action<int, TrackEntry>? seen = null)
    {
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 18 == 0)
            {
                var shot = state.SetAnimation(1, "shoot", false);
                shot.MixDuration = 0f;
                shot.Complete += e => journal.Add($"done:{e.AnimationName}@{frame}");
                state.AddEmptyAnimation(1, 0f, 0f);
                seen?.Invoke(frame, shot);
            }
            if (frame % 50 == 0) state.SetAnimation(0, frame % 100 == 0 ? "run" : "idle", true);
            state.Update(1f / 60f);
        }
        return journal;
    }

    [Fact]
    public void Recycled_entries_give_the_same_callbacks_and_are_reused_only_after_the_frame_they_ended_in()
    {
        var (fresh, freshJournal) = RigFixture.JournaledState();
        var expected = Play(fresh, freshJournal);

        var (recycling, journal) = RigFixture.JournaledState();
        recycling.RecycleEntries = true;
        var shots = new List<(int Frame, TrackEntry Entry)>();
        var actual = Play(recycling, journal, (frame, e) => shots.Add((frame, e)));

        Assert.Equal(expected, actual);
        // Shots are reused once they ended; never the one still playing.
        Assert.True(shots.Select(s => s.Entry).Distinct().Count() < shots.Count, "no entry was reused");
        for (var i = 1; i < shots.Count; i++) Assert.NotSame(shots[i - 1].Entry, shots[i].Entry);
    }

    [Fact]
    public void A_warm_recycling_state_changing_clips_allocates_nothing()
    {
        // No journal: its lines would be the only allocation.
        var state = new AnimationState(RigFixture.Data, RigFixture.Clips()) { RecycleEntries = true };
        void Churn()
        {
            for (var i = 0; i < 50; i++)
            {
                state.SetAnimation(0, i % 2 == 0 ? "run" : "idle", true);
                state.SetAnimation(1, "shoot", false);
                state.Update(1f / 60f);
            }
        }
        Churn();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
