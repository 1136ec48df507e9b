using HordeSquad.Engine.Hosting;

namespace HordeSquad.Tests.Support;

/// <summary>
/// A scene test written as named steps on a headless host: "do" runs code inside the engine,
/// "step" runs whole frames, "until" steps until a condition holds, "assert" checks. Steps run in
/// order on <see cref="Run"/>; the first that fails stops the script, and its number and name lead
/// the failure message.
/// </summary>
public sealed class StepScript
{
    private readonly HeadlessHost host;
    private readonly List<(string Name, Action Body)> steps = new();

    /// <summary>A script over <paramref name="host"/>.</summary>
    public StepScript(HeadlessHost host) => this.host = host;

    /// <summary>Names of the steps that ran to the end, in order.</summary>
    public List<string> Passed { get; } = new();

    /// <summary>Runs <paramref name="action"/> as if inside a frame (engine current).</summary>
    public StepScript Do(string name, Action action) => Add(name, () => host.Do(action));

    /// <summary>Runs <paramref name="frames"/> whole frames.</summary>
    public StepScript Step(string name, int frames = 1) => Add(name, () => host.Step(frames));

    /// <summary>Steps until <paramref name="condition"/> holds; fails when <paramref name="maxFrames"/> frames ran out first.</summary>
    public StepScript Until(string name, Func<bool> condition, int maxFrames = 600) => Add(name, () =>
    {
        if (!host.StepUntil(condition, maxFrames))
            throw new StepFailedException($"did not hold within {maxFrames} frames");
    });

    /// <summary>Fails when <paramref name="check"/> is false (read inside the engine).</summary>
    public StepScript Assert(string name, Func<bool> check) => Add(name, () =>
    {
        if (!host.Do(check)) throw new StepFailedException("was false");
    });

    /// <summary>Runs <paramref name="check"/> (test assertions, inside the engine); what it throws fails the step.</summary>
    public StepScript Assert(string name, Action check) => Add(name, () => host.Do(check));

    /// <summary>Runs every step in order.</summary>
    /// <exception cref="StepFailedException">A step failed; the message names it.</exception>
    public void Run()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var (name, body) = steps[i];
            try { body(); }
            catch (Exception e)
            {
                var why = e is StepFailedException { InnerException: null } ? e.Message : $"{e.GetType().Name}: {e.Message}";
                throw new StepFailedException($"step {i + 1} \"{name}\" failed: {why}", e);
            }
            Passed.Add(name);
        }
    }

    private StepScript Add(string name, Action body)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        steps.Add((name, body));
        return this;
    }
}
