namespace HordeSquad.Game.UI.Options;

/// <summary>The graphics quality level.</summary>
public enum Quality
{
    /// <summary>Not settled yet.</summary>
    Unknown = -1,

    /// <summary>Weakest devices: no slider animations, no score pulse.</summary>
    Low = 0,

    /// <summary>Below-average devices.</summary>
    Normal = 1,

    /// <summary>Most devices.</summary>
    High = 2,

    /// <summary>Strong devices.</summary>
    Ultra = 3,
}
