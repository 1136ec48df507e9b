/*
 * Drives sequences through a headless host and checks what their children and callbacks have done
 * after a counted number of frames. Sequences are built inside host.Do, and time then moves only
 * through host.Step, so with 0.1 s frames the step count divided by ten is the time on the
 * timeline. The fakes hold the tweened values, and lists or counters record the callbacks, which
 * shows order as well as number. Frame counts in the tests are tied to the durations above them,
 * so changing one means recomputing the other.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>Timelines of tweens and callbacks, on 0.1 s frames.</summary>
public class SequenceTests
{
    private static HeadlessHost Host() => new(frameDelta: 0.1f);

    [Fact]
    public void Appended_items_play_one_after_another_and_the_sequence_completes_once()
    {
        using var host = Host();
        var t = host.Do(() => new GameObject("plane").transform);
        var log = new List<string>();
        host.Do(() => Tweens.Sequence()
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add($"callback at x={t.position.X}"))
            .Append(t.TweenMoveX(3f, 0.2f).SetEase(Ease.Linear).OnStart(() => log.Add($"second starts at x={t.position.X}")))
            .OnComplete(() => log.Add("done")));
        // Five frames cover the 0.5 s move exactly.
        host.Step(5);
        Assert.Equal(1f, t.position.X, 4);
        // At 0.7 s the pause, which runs until 0.8 s, is still holding back the callback.
        host.Step(2);
        Assert.Empty(log);
        // At 0.8 s the callback and the start of the second move fall in the same frame, and the
        // log proves they run in the order they were appended.
        host.Step(1);
        Assert.Equal(new[] { "callback at x=1", "second starts at x=1" }, log);
        // One frame into a 0.2 s move from 1 to 3 is halfway, so x is 2.
        host.Step(1);
        Assert.Equal(2f, t.position.X, 3);
        // The sequence ends at 1.0 s; the steps beyond that would expose a second "done".
        host.Step(5);
        Assert.Equal(3f, t.position.X);
        Assert.Equal(new[] { "callback at x=1", "second starts at x=1", "done" }, log);
    }

    [Fact]
    public void Joined_and_inserted_items_run_alongside()
    {
        using var host = Host();
        var t = host.Do(() => new GameObject("text").transform);
        var group = new FakeGroup { alpha = 0f };
        var length = 0f;
        host.Do(() =>
        {
            // Append fills 0 to 0.4 s, Join shares that start and ends at 0.2 s, and Insert places
            // its move at 0.6 to 0.8 s. The length is the latest end, 0.8 s, including the empty
            // gap from 0.4 to 0.6 s.
            var s = Tweens.Sequence()
                .Append(t.TweenScale(2f, 0.4f).SetEase(Ease.Linear))
                .Join(group.TweenFade(1f, 0.2f).SetEase(Ease.Linear))
                .Insert(0.6f, t.TweenLocalMoveZ(-10f, 0.2f).SetEase(Ease.Linear));
            length = s.Duration;
        });
        Assert.Equal(0.8f, length, 5);
        // A join after a pause starts with the pause, not after it.
        Assert.Equal(0.5f, host.Do(() => Tweens.Sequence().AppendInterval(0.5f).Join(new FakeGroup().TweenFade(0f, 0.3f)).Duration), 5);
        // At 0.2 s the scale is halfway from 1 to 2, the joined fade is over and the inserted move
        // has not begun.
        host.Step(2);
        Assert.Equal(1.5f, t.localScale.X, 4);
        Assert.Equal(1f, group.alpha, 4);
        Assert.Equal(0f, t.localPosition.Z);
        // At 0.7 s the inserted move is halfway to -10.
        host.Step(5);
        Assert.Equal(2f, t.localScale.X);
        Assert.Equal(-5f, t.localPosition.Z, 3);
    }

    [Fact]
    public void Restart_loops_rerun_every_callback_and_still_complete_once()
    {
        using var host = Host();
        var rect = new FakeRect();
        int ticks = 0, completes = 0;
        host.Do(() => Tweens.Sequence()
            .Append(rect.TweenAnchorPosY(10f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => ticks++)
            .SetLoops(3)
            .OnComplete(() => completes++));
        host.Step(3);
        // Second cycle, one frame in: rewound to the start and moving again.
        Assert.Equal(5f, rect.anchoredPosition.Y, 3);
        // Three cycles of 0.2 s end at 0.6 s, well before these frames run out, so a fourth run
        // would show in the counters.
        host.Step(10);
        Assert.Equal(3, ticks);
        Assert.Equal(1, completes);
        Assert.Equal(10f, rect.anchoredPosition.Y);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start_without_rerunning_callbacks()
    {
        using var host = Host();
        var rect = new FakeRect();
        var ticks = 0;
        host.Do(() => Tweens.Sequence()
            .Append(rect.TweenAnchorPos(new Vector2(4f, 0f), 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => ticks++)
            .Append(rect.TweenAnchorPosY(8f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo));
        host.Step(4);
        Assert.Equal(new Vector2(4f, 8f), rect.anchoredPosition);
        // At 0.5 s the way back is 0.1 s old: the second child is undone to half of 8, while the
        // first child, which is undone last, still holds X at 4.
        host.Step(1);
        Assert.Equal(4f, rect.anchoredPosition.X);
        Assert.Equal(4f, rect.anchoredPosition.Y, 4);
        // The way back crosses the callback's position at 0.6 s and ends at 0.8 s, yet the count
        // stays at the one call made going forward.
        host.Step(4);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Killing_with_completion_plays_every_child_and_callback_to_its_end()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var rect = new FakeRect();
        var log = new List<string>();
        var s = host.Do(() => Tweens.Sequence()
            .Append(group.TweenFade(1f, 0.5f))
            .AppendCallback(() => log.Add("mid"))
            .Append(rect.TweenAnchorPosX(7f, 0.5f))
            .OnComplete(() => log.Add("done")));
        host.Step(2);
        // At 0.2 s the fade is unfinished and the move has not started. The checks follow with no
        // step between, so the kill itself must play out the rest, in timeline order.
        s.Kill(complete: true);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(7f, rect.anchoredPosition.X);
        Assert.Equal(new[] { "mid", "done" }, log);
        host.Step(10);
        Assert.Equal(2, log.Count);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_of_delayed_callbacks_fires_each_at_its_time_and_a_lost_child_does_not_stall_it()
    {
        using var host = Host();
        var go = host.Do(() => new GameObject("boss cam"));
        var fired = new List<int>();
        var done = false;
        host.Do(() => Tweens.Sequence()
            .AppendInterval(0.5f).AppendCallback(() => fired.Add(host.Runtime.Time.frameCount))
            .Append(go.transform.TweenMoveX(1f, 0.3f))
            .AppendCallback(() => fired.Add(host.Runtime.Time.frameCount))
            .AppendInterval(0.2f)
            .OnComplete(() => done = true));
        // At 0.6 s the move, which spans 0.5 to 0.8 s, is under way when its target is destroyed.
        // The lost child keeps its time slot, so the second callback still comes on frame 8 and
        // not earlier.
        host.Step(6);
        host.Do(() => EngineObject.Destroy(go));
        host.Step(10);
        Assert.Equal(new[] { 5, 8 }, fired);
        Assert.True(done);
    }

    [Fact]
    public void A_sequence_refuses_tweens_that_cannot_join_it_and_changes_after_it_started()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var s = host.Do(() => Tweens.Sequence().AppendInterval(1f));
        var inOther = host.Do(() => group.TweenFade(0.5f, 1f));
        // Puts the tween into a sequence first, so that the next append has something to refuse.
        host.Do(() => Tweens.Sequence().Append(inOther));
        host.Do(() => s.Append(inOther)); // already in another sequence
        Assert.Equal(1f, s.Duration);
        // One frame starts the sequence. From then on an append is ignored, so the length stays 1
        // and does not become 6.
        host.Step();
        host.Do(() => s.AppendInterval(5f));
        Assert.Equal(1f, s.Duration);
    }
}
