/*
 * Drives a roulette wheel and a moving reward slider on a headless host, with time advanced by
 * explicit steps. Wheel tests pass a list's Add as the callback of DoRouletteAnim, so reported
 * values are recorded in order and compared with the disc's angle. The slider is tested twice, as
 * bare arithmetic through Step and as a live component that posts its value. xUnit makes a new
 * instance for each test, so each has its own host, with the core services installed before
 * anything is built.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;

namespace HordeSquad.Game.Tests.Meta;

public sealed class ResultWheelAndSliderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ResultWheelAndSliderTests() => host.Do(CoreServices.Install);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Called with no arguments, params gives an empty array rather than null, which is the case
    /// the test without values uses.
    /// </summary>
    private RouletteController Wheel(params int[] values) => host.Do(() =>
    {
        var go = new GameObject("Wheel");
        var disc = new GameObject("Disc").transform;
        disc.SetParent(go.transform, false);
        var wheel = go.AddComponent<RouletteController>();
        wheel.itemsTf = disc;
        wheel.bonusValue = values;
        return wheel;
    });

    private float Angle(RouletteController w) => host.Do(() => w.itemsTf!.localEulerAngles.Z);

    [Fact]
    public void Wheel_reports_the_first_value_at_once_then_one_a_step_wrapping_after_the_last()
    {
        var wheel = Wheel(2, 3, 4, 5, 6, 7, 8, 9);
        var got = new List<int>();
        host.Do(() => wheel.DoRouletteAnim(got.Add));
        Assert.Equal(new[] { 2 }, got);
        Assert.Equal(22.5f, Angle(wheel), 3);
        host.StepSeconds(0.1f);
        // Half of a 0.2 s step has passed, so half of its 45 degrees is gone: 22.5 - 22.5 = 0.
        Assert.Equal(22.5f - 22.5f, Angle(wheel), 0);
        Assert.True(host.Do(() => Tweens.IsTweening(RouletteController.TweenId)));
        // 0.1 s + 0.11 s is just past the first 0.2 s step, so the second value is in and the
        // third is not.
        host.StepSeconds(0.11f);
        Assert.Equal(new[] { 2, 3 }, got);
        // Seven more steps of 0.2 s (12 frames), a frame of hand-over each at most.
        Assert.True(host.StepUntil(() => got.Count == 9, 7 * 13));
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 2 }, got);
        // Eight steps of 45 degrees make a full turn, 22.5 - 360 = -337.5. A positive reading such
        // as 22.5 has 360 taken off first, so both sides are counted in the same turn.
        Assert.Equal(22.5f - 8 * 45f, Angle(wheel) - (Angle(wheel) > 0 ? 360f : 0f), 0);
    }

    [Fact]
    public void Stop_keeps_the_partial_angle_and_the_last_value_while_deactivate_keeps_the_running_flag()
    {
        var wheel = Wheel(2, 3);
        var got = new List<int>();
        host.Do(() => wheel.DoRouletteAnim(got.Add));
        host.StepSeconds(0.05f);
        host.Do(wheel.StopRoulette);
        var stopped = Angle(wheel);
        // A quarter of the step leaves about 22.5 - 11.25 = 11.25 degrees. The range shuts out
        // both the start angle and the end of the step.
        Assert.InRange(stopped, 0.5f, 22f);
        host.StepSeconds(0.5f);
        Assert.Equal(stopped, Angle(wheel));
        Assert.Equal(new[] { 2 }, got);
        Assert.False(wheel.isRunning);

        host.Do(() => wheel.DoRouletteAnim(got.Add));
        host.Do(wheel.Deactivate);
        host.StepSeconds(0.5f);
        // Unlike StopRoulette, Deactivate ends the reports but leaves isRunning true. The second 2
        // comes from the restart, which reports its first value at once.
        Assert.True(wheel.isRunning);
        Assert.Equal(new[] { 2, 2 }, got);
    }

    [Fact]
    public void Wheel_without_values_reports_nothing_and_says_so()
    {
        using var logs = new HordeSquad.Tests.Support.LogCapture();
        var wheel = Wheel();
        var got = new List<int>();
        host.Do(() => wheel.DoRouletteAnim(got.Add));
        host.StepSeconds(0.5f);
        Assert.Empty(got);
        Assert.Equal(1, logs.Count("has no bonus values"));
    }

    /// <summary>
    /// With a curve of 1 a step moves 0.015. At 1 the direction turns before the move, giving
    /// 0.985; at 0 a falling slider turns but stays at 0 for that step. A stopped step keeps the
    /// value and also clears the falling flag.
    /// </summary>
    [Theory]
    // value, falling, stop → next value, falling after
    [InlineData(0.5f, false, false, 0.5f + 0.015f, false)]
    [InlineData(0.5f, true, false, 0.5f - 0.015f, true)]
    [InlineData(1f, false, false, 1f - 0.015f, true)]
    [InlineData(0f, true, false, 0f + 0f, false)]
    [InlineData(0.5f, false, true, 0.5f, false)]
    [InlineData(0.5f, true, true, 0.5f, false)]
    public void Slider_step_turns_at_the_ends_in_the_same_frame_and_holds_when_stopped(float value, bool falling, bool stop, float next, bool fallingAfter)
    {
        var slider = new SliderRewardController { speedCurve = AnimationCurve.Constant(1f), isMax = falling, isStop = stop };
        Assert.Equal(next, slider.Step(value), 5);
        Assert.Equal(fallingAfter, slider.isMax);
    }

    [Fact]
    public void Slider_never_moves_slower_than_the_least_step_and_posts_every_frame_even_when_held()
    {
        var posted = new List<float>();
        var slider = host.Do(() =>
        {
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnValueSliderRewardRealTime, v => posted.Add((float)v!));
            var go = new GameObject("Slider");
            go.AddComponent<RectTransform>();
            // The object stays inactive until the curve is set, so the controller wakes with the
            // Slider and the curve already in place.
            go.SetActive(false);
            go.AddComponent<Slider>();
            var s = go.AddComponent<SliderRewardController>();
            s.speedCurve = AnimationCurve.Constant(0f);
            go.SetActive(true);
            return s;
        });
        host.Step(10);
        // A curve of 0 would give no movement, so the least step of 0.00015 a frame applies: ten
        // frames reach 0.0015.
        Assert.Equal(10 * 0.00015f, posted[^1], 5);
        host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnClickBtnSlider, null));
        var held = posted[^1];
        var count = posted.Count;
        host.Step(5);
        // Holding freezes the value but not the posting: five more frames bring five more posts,
        // each with the held value.
        Assert.Equal(count + 5, posted.Count);
        Assert.All(posted.Skip(count), v => Assert.Equal(held, v, 6));
        Assert.True(slider.isStop);
    }
}
