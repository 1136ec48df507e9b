/*
 * Pins down how a scripted list of steps runs: in order, stopping at the first failure with an
 * exception that gives the step's number and label. The theory puts two passing steps in front of
 * each failing case, which is why the expected messages all say step 3. The second test runs a
 * script through to its end.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Hosting;

public sealed class StepScriptTests
{
    /// <summary>
    /// Each row holds a label for the test output, a function that appends the failing step, and
    /// the start of the expected message.
    /// </summary>
    public static TheoryData<string, Func<StepScript, StepScript>, string> Failures => new()
    {
        { "a false check", s => s.Assert("clock is at frame 99", () => Time.frameCount == 99), "step 3 \"clock is at frame 99\" failed: was false" },
        { "a throwing check", s => s.Assert("frame is 99", () => Assert.Equal(99, Time.frameCount)), "step 3 \"frame is 99\" failed: EqualException" },
        { "a condition that never holds", s => s.Until("frame reaches 10", () => Time.frameCount >= 10, maxFrames: 5), "step 3 \"frame reaches 10\" failed: did not hold within 5 frames" },
        { "a throwing action", s => s.Do("throw", () => throw new InvalidOperationException("boom")), "step 3 \"throw\" failed: InvalidOperationException: boom" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_failing_step_is_named_and_stops_the_script(string name, Func<StepScript, StepScript> failing, string message)
    {
        _ = name;
        using var host = new HeadlessHost();
        var after = false;
        var script = host.Steps()
            .Step("two frames", 2)
            .Assert("at frame 2", () => Time.frameCount == 2);
        // Run is called on script below, not on this result, so the test relies on the builder
        // methods adding to the same script.
        failing(script).Do("never reached", () => after = true);

        var e = Assert.Throws<StepFailedException>(script.Run);

        // Compares the start only, since an assertion's own message can add more text after the
        // exception name.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
        Assert.Equal(new[] { "two frames", "at frame 2" }, script.Passed);
        Assert.False(after);
    }

    [Fact]
    public void Steps_run_in_order_and_until_stops_as_soon_as_it_holds()
    {
        using var host = new HeadlessHost();
        // No frame has number -1, so the value shows whether the noting step ran.
        var frameWhenHeld = -1;
        host.Steps()
            .Until("frame 7", () => Time.frameCount >= 7)
            .Do("note it", () => frameWhenHeld = Time.frameCount)
            .Step("one more", 1)
            .Assert("one frame later", () => Time.frameCount == 8)
            .Run();
        Assert.Equal(7, frameWhenHeld);
    }
}
