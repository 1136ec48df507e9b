namespace HordeSquad.Game.Services.Sim;

/// <summary>How the simulated SDK starts.</summary>
public enum SimInitMode
{
    /// <summary>Reports initialised after the delay.</summary>
    Delay,

    /// <summary>Throws from the start call.</summary>
    Throw,

    /// <summary>Never reports.</summary>
    Never,
}
