/*
 * Tests the store of named values that animation code reads: floats, integers, bools and one-shot
 * triggers. Values can be addressed by name or by the id from StringToHash, and the tests mix the
 * two on purpose, since both must reach the same value.
 */
using HordeSquad.Engine.Animation;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class AnimatorParametersTests
{
    [Theory]
    [InlineData(0f, 1f, 0.1f)]
    [InlineData(5f, -3f, 0.1f)]
    [InlineData(2f, 8f, 0.5f)]
    public void Damped_float_closes_in_without_overshooting(float from, float to, float damp)
    {
        var p = new AnimatorParameters();
        p.SetFloat("Speed", from);
        var last = from;
        for (var i = 0; i < 120; i++)
        {
            // The last two arguments are the damping time and the frame time, both in seconds;
            // each call moves the stored value part of the way.
            p.SetFloat("Speed", to, damp, 1f / 60f);
            var v = p.GetFloat("Speed");
            Assert.True(Math.Abs(to - v) <= Math.Abs(to - last) + 1e-6f); // never moves away
            Assert.True(to > from ? v <= to : v >= to);                   // never passes the target
            last = v;
            // After about three damping times less than 5% of the distance may be left. With 0.1 s
            // at 60 frames per second this is checked at i = 18.
            if (i == (int)(damp * 60f * 3f)) Assert.True(Math.Abs(to - v) < 0.05f * Math.Abs(to - from));
        }
    }

    [Fact]
    public void Trigger_is_consumed_once_and_reset_drops_it()
    {
        var p = new AnimatorParameters();
        var victory = AnimatorParameters.StringToHash("Victory");
        Assert.Equal(victory, AnimatorParameters.StringToHash("Victory"));
        Assert.NotEqual(victory, AnimatorParameters.StringToHash("VictoryType"));

        p.SetTrigger(victory);
        Assert.True(p.IsTriggerSet("Victory"));
        Assert.True(p.ConsumeTrigger("Victory"));
        // Consumed by name above, so it must be gone under the id too.
        Assert.False(p.ConsumeTrigger(victory));

        p.SetTrigger("Victory");
        p.ResetTrigger(victory);
        Assert.False(p.ConsumeTrigger("Victory"));
    }

    [Fact]
    public void Bools_ints_and_floats_are_kept_by_name_or_id()
    {
        var p = new AnimatorParameters();
        p.SetFloat("VictoryType", 7f);
        p.SetInteger("Tier", 3);
        p.SetBool("Dead", true);
        Assert.Equal(7f, p.GetFloat(AnimatorParameters.StringToHash("VictoryType")));
        Assert.Equal(3, p.GetInteger(AnimatorParameters.StringToHash("Tier")));
        Assert.True(p.GetBool(AnimatorParameters.StringToHash("Dead")));
        Assert.Equal(0f, p.GetFloat("Missing"));
        // NaN is refused and the earlier value stays; an unknown name, as above, reads as 0.
        p.SetFloat("VictoryType", float.NaN);
        Assert.Equal(7f, p.GetFloat("VictoryType"));
    }
}
