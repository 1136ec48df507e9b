using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Tests.Data;

/// <summary>Installs the game's shipped Resources folder (copied beside the tests) for one test, and the source tree's copy of it.</summary>
internal sealed class ShippedResources : IDisposable
{
    public ShippedResources() => Resources.Install(new FileResourceStore());

    /// <summary>The Resources folder of the game's sources (where stored lists are committed).</summary>
    public static string SourceFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "HordeSquad.slnx"))) dir = dir.Parent;
            if (dir is null) throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
            return Path.Combine(dir.FullName, "src", "Game", "Resources");
        }
    }

    public void Dispose() => Resources.Reset();
}
