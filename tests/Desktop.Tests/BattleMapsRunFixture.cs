using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window once on each authored map's review scene; the screenshots are kept as artefacts.</summary>
public sealed class BattleMapsRunFixture : IDisposable
{
    /// <summary>Frames drawn before each screenshot (the later --frames wins over the base run's).</summary>
    public const int MapFrames = 40;

    /// <summary>One window run on one map's scene.</summary>
    public sealed class MapRun : WindowRunFixture
    {
        public MapRun(string map) : base("--scene", BattleMapsScene.NameOf(map), "--frames", MapFrames.ToString()) { }
    }

    public BattleMapsRunFixture()
    {
        foreach (var map in MapCatalogue.AllNames) Runs[map] = new MapRun(map);
    }

    public Dictionary<string, MapRun> Runs { get; } = new();

    /// <summary>Where a copy of a map's screenshot is kept for people to look at.</summary>
    public static string KeptCopy(string map) => Path.Combine(AppContext.BaseDirectory, "battle-maps", $"window-{map}.png");

    public void Dispose()
    {
        foreach (var run in Runs.Values) run.Dispose();
    }
}
