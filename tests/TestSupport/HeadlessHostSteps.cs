using HordeSquad.Engine.Hosting;

namespace HordeSquad.Tests.Support;

/// <summary>Starts step scripts on a headless host, and the single named wait scene tests use between their own steps.</summary>
public static class HeadlessHostSteps
{
    /// <summary>A new, empty step script over <paramref name="host"/>.</summary>
    public static StepScript Steps(this HeadlessHost host) => new(host);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (read inside the engine); when <paramref name="maxFrames"/>
    /// frames run out first the test fails with a message that names what it waited for.
    /// </summary>
    /// <exception cref="StepFailedException">The condition did not hold in time.</exception>
    public static void Until(this HeadlessHost host, string name, Func<bool> condition, int maxFrames = 600) =>
        host.Steps().Until(name, condition, maxFrames).Run();
}
