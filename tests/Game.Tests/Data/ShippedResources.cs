using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Tests.Data;

/// <summary>
/// Installs the game's resources for one test as the boot does: the shipped Resources folder (copied
/// beside the tests) and the procedural sounds and sprites; also names the source tree's copy of the folder.
/// </summary>
internal sealed class ShippedResources : IDisposable
{
    public ShippedResources()
    {
        Resources.Install(new FileResourceStore());
        HordeSquad.Game.Content.ContentRegistry.RegisterAll();
    }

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
