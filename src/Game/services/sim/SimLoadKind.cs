namespace HordeSquad.Game.Services.Sim;

/// <summary>How the simulated network answers one load.</summary>
public enum SimLoadKind
{
    /// <summary>An ad is filled after the latency.</summary>
    Fill,

    /// <summary>No ad to fill.</summary>
    NoFill,

    /// <summary>No network (code -1009); also what every load answers while the device is offline.</summary>
    NoNetwork,

    /// <summary>A load error carrying waterfall data.</summary>
    Error,

    /// <summary>The network never answers.</summary>
    Never,
}
