/*
 * Exercises the ways a tween can end other than by running out: by its handle, by id or target, by
 * losing its target, or by a callback that throws. Tweens are created inside host.Do and advanced
 * with host.Step, and the tests read the fake's value, callback counters, the handle's IsActive
 * and the global ActiveCount. Bodies are pooled and handles outlive them, so several tests check
 * that an ended handle stays harmless and that a kill affects only the tweens it should. Two tests
 * also capture the log to see what is or is not reported.
 */
using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Tests.Platform;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>Killing, completing, finding tweens by id or target, and losing the target.</summary>
public class TweenControlTests
{
    private static HeadlessHost Host() => new(frameDelta: 0.1f);

    /// <summary>
    /// Three 0.1 s frames bring a linear 1 s fade to 0.3, where a plain kill leaves it. With
    /// completion the value goes to 1 and OnComplete runs. OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 0, 1)]
    [InlineData(true, 1f, 1, 1)]
    public void Kill_stops_where_it_is_or_with_completion_jumps_to_the_end_and_runs_OnComplete(bool complete, float expectedAlpha, int expectedCompletes, int expectedKills)
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        int completes = 0, kills = 0;
        var t = host.Do(() => group.TweenFade(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++).OnKill(() => kills++));
        host.Step(3);
        t.Kill(complete);
        // These frames would finish the fade if the kill had not taken it out of the update.
        host.Step(10);
        Assert.Equal(expectedAlpha, group.alpha, 4);
        Assert.Equal(expectedCompletes, completes);
        Assert.Equal(expectedKills, kills);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_runs_its_start_then_its_completion()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var order = new List<string>();
        var t = host.Do(() => group.TweenFade(1f, 1f).SetDelay(5f).OnStart(() => order.Add("start")).OnComplete(() => order.Add("complete")));
        host.Step();
        // Only 0.1 s of the 5 s delay has passed, so OnStart has not run yet. Completing must run
        // it first, because a completion callback may rely on what the start callback set up.
        t.Complete();
        Assert.Equal(new[] { "start", "complete" }, order);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void Look_ups_find_tweens_by_target_by_object_id_and_by_text_id()
    {
        using var host = Host();
        var (a, b) = (new FakeGroup { alpha = 0f }, new FakeGroup { alpha = 0f });
        var owner = new object();
        host.Do(() =>
        {
            a.TweenFade(1f, 1f);
            a.TweenFade(1f, 1f).SetId("fade" + "ID"); // an equal text made at run time still matches
            b.TweenFade(1f, 1f).SetId(owner);
        });
        Assert.True(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening("fadeID"));
        Assert.True(Tweens.IsTweening(owner));
        // Kill returns how many tweens it ended. Only the one with the text id goes; the other
        // tween on the same target keeps IsTweening(a) true.
        Assert.Equal(1, host.Do(() => Tweens.Kill("fadeID")));
        Assert.True(Tweens.IsTweening(a));
        Assert.Equal(1, host.Do(() => Tweens.Kill(a, complete: true)));
        Assert.Equal(1f, a.alpha);
        Assert.False(Tweens.IsTweening(a));
        // A null key matches nothing and leaves the tween on b alone, which is why KillAll still
        // finds one.
        Assert.Equal(0, host.Do(() => Tweens.Kill(null)));
        Assert.Equal(1, host.Do(() => Tweens.KillAll()));
        Assert.False(Tweens.IsTweening(owner));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_started_by_a_completion_survive_the_kill_that_completed_the_old_ones()
    {
        using var host = Host();
        var rect = new FakeRect();
        Tween next = default;
        // The completion callback starts a tween on the same target while the kill for that target
        // is still running.
        host.Do(() => rect.TweenAnchorPosY(100f, 1f).OnComplete(() => next = rect.TweenAnchorPosY(-50f, 1f)));
        host.Step();
        // The kill must cover only the tweens that existed when it was called. If it also took the
        // new one, next would be inactive and the rect would not end at -50.
        host.Do(() => Tweens.Kill(rect, complete: true));
        Assert.Equal(100f, rect.anchoredPosition.Y);
        Assert.True(next.IsActive);
        host.Step(20);
        Assert.Equal(-50f, rect.anchoredPosition.Y);
    }

    [Fact]
    public void A_stale_handle_never_touches_the_pooled_tween_that_reuses_its_body()
    {
        using var host = Host();
        var (a, b) = (new FakeGroup { alpha = 0f }, new FakeGroup { alpha = 0f });
        var first = host.Do(() => a.TweenFade(1f, 0.1f));
        // The 0.1 s fade is over by now, so its body is back in the pool for the next tween to
        // take.
        host.Step(3);
        Assert.False(first.IsActive);
        var second = host.Do(() => b.TweenFade(1f, 1f));
        first.Kill();
        // Both calls must be ignored. A delay of 10 s applied to the second tween would keep b
        // from reaching 1 within the 15 frames below, and the callback would throw.
        first.SetDelay(10f).OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.True(second.IsActive);
        host.Step(15);
        Assert.Equal(1f, b.alpha);
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public async Task A_destroyed_target_stops_its_tween_silently()
    {
        using var host = Host();
        using var log = new LogCapture();
        var go = host.Do(() => new GameObject("unit"));
        var widget = host.Do(() => go.AddComponent<FakeWidget>());
        widget.alpha = 0f;
        var completes = 0;
        Task<bool>? move = null, fade = null;
        // One tween targets the transform and the other a component, so both routes from a
        // destroyed object to its tweens are covered.
        host.Do(() =>
        {
            move = go.transform.TweenMoveY(5f, 1f).OnComplete(() => completes++).AsTask();
            fade = widget.TweenFade(1f, 1f).OnComplete(() => completes++).AsTask();
        });
        host.Step(3);
        host.Do(() => EngineObject.Destroy(go));
        host.Step(20);
        Assert.Equal(0, completes);
        // Checked before the awaits, so a task left pending fails here and does not hang the test.
        // The result false tells a lost target from a real completion.
        Assert.True(move!.IsCompleted && fade!.IsCompleted);
        Assert.False(await move);
        Assert.False(await fade);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level >= LogLevel.Warning);
        // Starting a tween on a target that is already destroyed gives an inactive handle.
        Assert.False(host.Do(() => go.transform.TweenMoveY(1f, 1f)).IsActive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_stops_only_its_own_tween()
    {
        using var host = Host();
        using var log = new LogCapture();
        var (a, b) = (new FakeGroup { alpha = 0f }, new FakeGroup { alpha = 0f });
        host.Do(() =>
        {
            // This would throw on each further update, so a single logged error shows that the
            // tween was ended after the first throw.
            a.TweenFade(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            b.TweenFade(1f, 0.5f);
        });
        host.Step(10);
        Assert.Equal(1f, b.alpha);
        Assert.Equal(1, log.Count("boom", LogLevel.Error));
    }

    [Fact]
    public void A_coroutine_waits_for_completion_and_an_await_gets_true()
    {
        using var host = Host();
        var group = new FakeGroup { alpha = 0f };
        var runner = host.Do(() => new GameObject("runner").AddComponent<Runner>());
        var resumedAtAlpha = -1f;
        // Null means the await has not resumed yet, which a plain bool could not tell from a
        // result of false.
        bool? awaited = null;
        host.Do(() =>
        {
            var t = group.TweenFade(1f, 0.5f);
            runner.StartCoroutine(WaitThenRead(t, () => resumedAtAlpha = group.alpha));
            _ = AwaitIt(t);
        });
        // At 0.4 s of 0.5 s the coroutine must still be waiting, so the marker -1 is untouched.
        host.Step(4);
        Assert.Equal(-1f, resumedAtAlpha);
        host.Step(3);
        Assert.Equal(1f, resumedAtAlpha);
        Assert.True(awaited);

        async Task AwaitIt(Tween t) => awaited = await t.AsTask();
    }

    /// <summary>
    /// Hands the wait to the coroutine runner, so read runs only after the tween is over and sees
    /// the final value.
    /// </summary>
    private static IEnumerator WaitThenRead(Tween t, Action read)
    {
        yield return t.WaitForCompletion();
        read();
    }

    /// <summary>
    /// Needed only because StartCoroutine is called on a component.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }
}
