/*
 * Checks the easing curves as plain functions of an ease and a time, with no host and no shared
 * state. AllEases feeds each member of the Ease enum to two theories, so a newly added ease is
 * tested for its end points, clamping and monotonic rise without a new test. The other two tests
 * pin exact midpoints and the order of some curves at 0.3.
 */
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_clamps_time_outside_the_unit_range(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        // NaN fails every ordinary comparison, so a clamp built only on less-than and greater-than
        // tests would let it through; the rule here is that it counts as time 0.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_except_the_overshooting_one_rises_monotonically_within_zero_and_one(Ease ease)
    {
        var previous = 0f;
        var max = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var v = Easing.Evaluate(ease, i / 1000f);
            // OutBack passes 1 and comes back, which breaks both checks, so its peak is tested
            // after the loop instead.
            if (ease != Ease.OutBack)
            {
                Assert.True(v >= previous - 1e-6f, $"{ease} fell from {previous} to {v} at {i / 1000f}");
                Assert.InRange(v, 0f, 1f);
            }
            previous = v;
            max = Math.Max(max, v);
        }
        if (ease == Ease.OutBack) Assert.True(max > 1.05f, "OutBack should overshoot the end");
    }

    /// <summary>
    /// Worked at 0.5: InQuad is 0.5² = 0.25, OutCubic is 1 - 0.5³ = 0.875, OutCirc is √(1 - 0.25) =
    /// 0.8660254.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    public void Curves_have_their_textbook_midpoint(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);

    [Fact]
    public void In_eases_lag_and_out_eases_lead_the_linear_line()
    {
        Assert.True(Easing.Evaluate(Ease.InQuad, 0.3f) < 0.3f);
        Assert.True(Easing.Evaluate(Ease.InCubic, 0.3f) < Easing.Evaluate(Ease.InQuad, 0.3f));
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.3f) > 0.3f);
        // By the usual formulas OutCirc gives about 0.714 here and OutCubic 0.657.
        Assert.True(Easing.Evaluate(Ease.OutCirc, 0.3f) > Easing.Evaluate(Ease.OutCubic, 0.3f));
        Assert.Equal(Ease.OutQuad, Easing.Default);
    }
}
