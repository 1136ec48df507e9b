using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>Collects what a routine reported, to check it reported exactly once.</summary>
internal sealed class Report<T>
{
    public List<(T? Value, FileStatus Status)> Calls { get; } = new();

    public bool Done => Calls.Count > 0;

    public (T? Value, FileStatus Status) Single => Assert.Single(Calls);

    public void On(T? value, FileStatus status) => Calls.Add((value, status));
}
