/*
 * Checks how an animation curve reads between, at and outside its keys. One shared curve with flat
 * slopes covers easing and clamping; the others cover straight lines, constants, an empty curve
 * and untidy key lists. Inexact results are compared to four decimal places.
 */
using HordeSquad.Engine.Rendering;
using Xunit;

namespace HordeSquad.Engine.Tests.Rendering;

public class AnimationCurveTests
{
    /// <summary>
    /// Rises from 0.2 to 1 and falls back, so the middle of either span is (0.2 + 1) / 2 = 0.6.
    /// </summary>
    private static readonly AnimationCurve SlowEnds = AnimationCurve.Flat((0f, 0.2f), (0.5f, 1f), (1f, 0.2f));

    [Theory]
    // Clamped ends: before the first key and after the last the curve holds their values.
    [InlineData(-5f, 0.2f)]
    [InlineData(0f, 0.2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.2f)]
    [InlineData(7f, 0.2f)]
    [InlineData(float.NaN, 0.2f)]
    // Flat slopes ease: the middle of the first span is the mean of its keys, symmetric about 0.5.
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.75f, 0.6f)]
    public void Flat_keys_ease_between_keys_and_hold_outside(float t, float expected) =>
        Assert.Equal(expected, SlowEnds.Evaluate(t), 4);

    [Fact]
    public void Flat_key_eases_in_slow_near_a_key_and_fast_in_the_middle()
    {
        // Both steps are 0.05 wide. A straight line would rise by 0.08 in each, so the factor of 3
        // can only come from easing.
        var nearKey = SlowEnds.Evaluate(0.05f) - SlowEnds.Evaluate(0f);
        var middle = SlowEnds.Evaluate(0.3f) - SlowEnds.Evaluate(0.25f);
        Assert.True(middle > nearKey * 3f, $"middle step {middle}, step at the key {nearKey}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void Linear_runs_straight_between_its_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);

    [Fact]
    public void Empty_and_single_key_curves_read_as_constants()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(3f, AnimationCurve.Constant(3f).Evaluate(-1f));
        Assert.Equal(3f, AnimationCurve.Constant(3f).Evaluate(9f));
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_bad_keys_dropped()
    {
        // The tuples start with time, then value. The NaN time is dropped, leaving two keys, and
        // the key at 0, given last, must sort ahead of the one at 1.
        var curve = new AnimationCurve((1f, 4f, 0f, 0f), (float.NaN, 9f, 0f, 0f), (0f, 2f, 0f, 0f));
        Assert.Equal(2, curve.KeyCount);
        Assert.Equal(2f, curve.Evaluate(0f));
        Assert.Equal(4f, curve.Evaluate(1f));
    }
}
