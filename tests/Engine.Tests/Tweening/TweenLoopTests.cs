/*
 * Samples looping tweens frame by frame and checks where each cycle begins, ends and leaves the
 * target, and covers how rotation tweens choose their end angle. The frame of 0.25 s is exact in
 * binary, so whole cycles fall exactly on frames and the first theory can compare floats without a
 * tolerance. Rotation belongs here because incremental spins and turns beyond 360 degrees need
 * angles that are not wrapped.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>Restart, yoyo and incremental cycles, sampled every 0.25 s of a 1 s linear tween.</summary>
public class TweenLoopTests
{
    /// <summary>
    /// The fourth sample falls on the 1 s boundary and shows the difference: Restart is already at
    /// the start of cycle two and reads 0, while Yoyo and Incremental read 1. The ninth sample
    /// comes after the end and must repeat the eighth.
    /// </summary>
    public static TheoryData<LoopType, float[]> Cycles => new()
    {
        { LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f } },
        { LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f } },
        { LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2f } },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void Two_cycles_pass_through_the_expected_values_and_complete_once(LoopType type, float[] expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var group = new FakeGroup { alpha = 0f };
        int steps = 0, completes = 0;
        host.Do(() => group.TweenFade(1f, 1f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++));
        var seen = new float[expected.Length];
        for (var i = 0; i < seen.Length; i++)
        {
            host.Step();
            seen[i] = group.alpha;
        }
        Assert.Equal(expected, seen);
        Assert.Equal(2, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void An_endless_incremental_spin_keeps_adding_turns_and_completing_it_ends_its_current_turn()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var t = host.Do(() => new GameObject("wheel").transform);
        var completes = 0;
        var spin = host.Do(() => t.TweenLocalRotate(-360f, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental).OnComplete(() => completes++));
        // Ten frames are 2.5 turns, so the angle is 2.5 × -360 = -900.
        host.Step(10);
        Assert.Equal(-900f, t.LocalAngle2D, 2);
        Assert.True(spin.IsActive);
        // An endless loop has no last cycle to jump to, so completing finishes the third turn, at
        // 3 × -360 = -1080.
        spin.Complete();
        Assert.Equal(-1080f, t.LocalAngle2D, 2);
        Assert.Equal(1, completes);
        Assert.False(spin.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_stays_exact_over_many_cycles()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var group = new FakeGroup { alpha = 0f };
        host.Do(() => group.TweenFade(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
        host.Step(4001); // 1000.25 s: cycle 2000 (forward) plus half of one
        Assert.Equal(0.5f, group.alpha, 4);
        // The end of the forward cycle at 1000.5 s; the next frame is halfway back.
        host.Step();
        Assert.Equal(1f, group.alpha, 4);
        host.Step();
        Assert.Equal(0.5f, group.alpha, 4);
    }

    /// <summary>
    /// The end is the start plus the difference wrapped to at most half a turn. From 350 to 10 the
    /// difference -340 becomes +20, giving 370; from 90 to -90 the exact half turn goes upwards,
    /// giving 270.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(90f, -90f, 270f)]
    [InlineData(-720f, 30f, -690f)]
    public void Rotating_to_an_angle_takes_the_short_way_round(float from, float to, float expectedEnd)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var t = host.Do(() => new GameObject("turret").transform);
        t.Angle2D = from;
        host.Do(() => t.TweenRotate(to, 0.5f));
        host.Step(3);
        Assert.Equal(expectedEnd, t.Angle2D, 3);
    }

    [Fact]
    public void A_relative_beyond_360_turn_adds_to_the_current_angle()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var t = host.Do(() => new GameObject("spinner").transform);
        t.LocalAngle2D = 45f;
        // Relative turns are not shortened: 45 - 765 = -720.
        host.Do(() => t.TweenLocalRotate(-765f, 1f, RotateMode.FastBeyond360).SetRelative());
        host.Step(5);
        Assert.Equal(-720f, t.LocalAngle2D, 3);
    }
}
