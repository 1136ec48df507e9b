using System.Globalization;

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window straight into level 1 (the squad starts by the map's bottom edge) for ten seconds of frames.</summary>
public sealed class SquadFramingLevelOneRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot: the start-up, the loading and the first seconds of fight.</summary>
    public const int SceneFrames = 600;

    public SquadFramingLevelOneRunFixture() : base("--battle", "1", "--seed", "7", "--frames", SceneFrames.ToString(CultureInfo.InvariantCulture)) { }
}

/// <summary>Runs the window straight into level 10 (the sand map with a boss) for ten seconds of frames.</summary>
public sealed class SquadFramingLevelTenRunFixture : WindowRunFixture
{
    public SquadFramingLevelTenRunFixture() : base("--battle", "10", "--seed", "7", "--frames", SquadFramingLevelOneRunFixture.SceneFrames.ToString(CultureInfo.InvariantCulture)) { }
}
