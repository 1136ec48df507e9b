namespace HordeSquad.Game.Tests.Save;

/// <summary>
/// Tests that assert on the global log, or set the save folder, run alone so lines from other
/// tests cannot slip into their capture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Global log and save folder";
}
