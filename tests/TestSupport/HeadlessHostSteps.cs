using HordeSquad.Engine.Hosting;

namespace HordeSquad.Tests.Support;

/// <summary>Starts step scripts on a headless host.</summary>
public static class HeadlessHostSteps
{
    /// <summary>A new, empty step script over <paramref name="host"/>.</summary>
    public static StepScript Steps(this HeadlessHost host) => new(host);
}
