/*
 * Pins the clock rules of tweens: the frame in which they first move, when a delay ends, when
 * completion fires, and which clock they follow. Tests create tweens inside host.Do, advance with
 * host.Step and compare positions or callback counts with times counted in frames. Time.timeScale
 * is set inside host.Do as well, and it separates game time from unscaled time. A tween follows
 * game time unless SetUpdate(true) or the unscaled argument says otherwise.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>When tweens start, move and end, on a host stepping 0.1 s frames so times read plainly.</summary>
public class TweenTimingTests
{
    private static HeadlessHost Host() => new(frameDelta: 0.1f);

    [Fact]
    public void A_new_tween_waits_for_the_next_frame_and_then_moves_one_frame_per_step()
    {
        using var host = Host();
        var t = host.Do(() => new GameObject("box").transform);
        host.Do(() => t.TweenMoveX(10f, 1f).SetEase(Ease.Linear));
        // Creating a tween writes nothing; the first movement comes with the next frame.
        Assert.Equal(0f, t.position.X);
        host.Step();
        Assert.Equal(1f, t.position.X, 4);
        host.Step(4);
        Assert.Equal(5f, t.position.X, 4);
    }

    [Fact]
    public void OnStart_fires_once_when_the_delay_is_over_and_the_start_value_is_read_then()
    {
        using var host = Host();
        var t = host.Do(() => new GameObject("box").transform);
        var starts = 0;
        var startedAtX = float.NaN;
        host.Do(() => t.TweenMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => { starts++; startedAtX = t.position.X; }));
        host.Step(2);
        // Moved by someone else during the delay: the tween must start from here, not from 0.
        t.position = new Vector3(2f, 0f, 0f);
        // At 0.4 s the delay of 0.5 s is still running, so the tween must leave the position
        // alone.
        host.Step(2);
        Assert.Equal(0, starts);
        Assert.Equal(2f, t.position.X);
        // The delay ends on this frame, and OnStart still sees 2, before any movement.
        host.Step();
        Assert.Equal(1, starts);
        Assert.Equal(2f, startedAtX, 4);
        // Half of the 1 s move has passed, counted from the end of the delay: halfway from 2 to 10
        // is 6.
        host.Step(5);
        Assert.Equal(6f, t.position.X, 3);
        host.Step(10);
        Assert.Equal(1, starts);
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void OnComplete_fires_once_at_the_end_with_the_end_value_applied()
    {
        using var host = new HeadlessHost(); // 1/60 s frames, which do not sum to round numbers
        var t = host.Do(() => new GameObject("box").transform);
        var completes = 0;
        var xAtComplete = float.NaN;
        var handle = host.Do(() => t.TweenMoveX(3f, 0.5f).OnComplete(() => { completes++; xAtComplete = t.position.X; }));
        host.Step(29);
        Assert.Equal(0, completes);
        Assert.True(handle.IsActive);
        // Frame 30 must finish the 0.5 s tween even if the summed float times fall slightly short.
        // OnComplete sees exactly 3, so the end value is written before the callback runs.
        host.Step();
        Assert.Equal(1, completes);
        Assert.Equal(3f, xAtComplete);
        Assert.False(handle.IsActive);
        host.Step(10);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero_and_scaled_ones_hold_still()
    {
        using var host = Host();
        var (scaled, real) = host.Do(() => (new GameObject("a").transform, new GameObject("b").transform));
        var realDone = false;
        host.Do(() =>
        {
            Time.timeScale = 0f;
            scaled.TweenMoveX(1f, 0.5f);
            real.TweenMoveX(1f, 0.5f).SetUpdate(true).OnComplete(() => realDone = true);
        });
        host.Step(10);
        Assert.True(realDone);
        Assert.Equal(1f, real.position.X);
        Assert.Equal(0f, scaled.position.X);
        host.Do(() => Time.timeScale = 0.5f);
        // Five frames at half speed are 0.25 s of game time, half of the tween. The frames spent
        // at scale 0 must not count, or it would already be finished.
        host.Step(5);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), scaled.position.X, 3);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_the_next_update_even_when_game_time_stands_still()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var completes = 0;
        host.Do(() =>
        {
            Time.timeScale = 0f;
            // With the time scale at 0 a scaled frame adds no time, so completion cannot depend on
            // time having passed. It also must not happen inside the creating call, where the
            // caller has yet to attach OnComplete.
            group.TweenFade(1f, 0f).OnComplete(() => completes++);
        });
        Assert.Equal(0, completes);
        Assert.Equal(0f, group.alpha);
        host.Step();
        Assert.Equal(1, completes);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void Delayed_calls_follow_their_clock_and_can_be_cancelled_by_id()
    {
        using var host = Host();
        var calls = new List<string>();
        host.Do(() =>
        {
            Tweens.DelayedCall(0.3f, () => calls.Add("game"));
            Tweens.DelayedCall(0.3f, () => calls.Add("real"), unscaled: true);
            Tweens.DelayedCall(0.3f, () => calls.Add("cancelled"), unscaled: true).SetId("u1_hide_hp");
            Time.timeScale = 0f;
        });
        host.Do(() => Tweens.Kill("u1_hide_hp"));
        // In 0.5 s of real time only the unscaled call is due; the cancelled one would have come
        // at the same moment.
        host.Step(5);
        Assert.Equal(new[] { "real" }, calls);
        host.Do(() => Time.timeScale = 1f);
        // Three frames provide the full 0.3 s of game time, since none had built up while the
        // scale was 0.
        host.Step(3);
        Assert.Equal(new[] { "real", "game" }, calls);
    }

    [Fact]
    public void Pause_holds_a_tween_in_place_until_play()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var t = host.Do(() => group.TweenFade(1f, 1f).SetEase(Ease.Linear));
        host.Step(2);
        t.Pause();
        // Paused time is dropped and not caught up later: 0.2 s before the pause and 0.3 s after
        // it give 0.5.
        host.Step(5);
        Assert.Equal(0.2f, group.alpha, 4);
        Assert.True(t.IsActive);
        // A paused tween is still active, so IsActive alone does not say whether it is moving.
        Assert.False(t.IsPlaying);
        t.Play();
        host.Step(3);
        Assert.Equal(0.5f, group.alpha, 4);
    }

    [Fact]
    public void The_time_scale_tween_slows_the_game_and_an_unscaled_one_can_reach_zero()
    {
        using var host = Host();
        var done = false;
        host.Do(() => Tweens.TimeScale(0.25f, 0.5f).SetDelay(0.2f).OnComplete(() => done = true));
        // The number of frames is left open up to a limit, because a tween on game time slows its
        // own clock as it lowers the scale.
        host.StepUntil(() => done, 50);
        Assert.True(done);
        Assert.Equal(0.25f, host.Do(() => Time.timeScale));
        // On game time this tween would advance less and less as the scale neared 0; on unscaled
        // time it ends after three frames.
        host.Do(() => Tweens.TimeScale(0f, 0.3f).SetUpdate(true));
        host.Step(4);
        Assert.Equal(0f, host.Do(() => Time.timeScale));
    }
}
