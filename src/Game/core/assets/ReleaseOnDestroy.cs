using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Assets;

/// <summary>Runs the releases bound to its object when that object is destroyed.</summary>
public sealed class ReleaseOnDestroy : Behaviour
{
    private readonly List<Action> releases = new();

    /// <summary>Adds a release to run on destruction.</summary>
    public void Add(Action release) => releases.Add(release);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var r in releases) r();
        releases.Clear();
    }
}
