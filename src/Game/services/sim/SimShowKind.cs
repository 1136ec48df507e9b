namespace HordeSquad.Game.Services.Sim;

/// <summary>How one simulated full-screen ad ends.</summary>
public enum SimShowKind
{
    /// <summary>Watched to the end: reward (rewarded videos), then closed.</summary>
    Complete,

    /// <summary>The player closes it as soon as the close button shows: no reward.</summary>
    CloseEarly,

    /// <summary>Watched to the end, but the network reports the reward only after the close.</summary>
    RewardAfterClose,

    /// <summary>The ad fails to display.</summary>
    DisplayFailure,

    /// <summary>The ad never closes by itself (only the close-early key ends it).</summary>
    NeverClose,
}
