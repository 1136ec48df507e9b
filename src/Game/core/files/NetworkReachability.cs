namespace HordeSquad.Game.Core.Files;

/// <summary>What kind of network the device can reach.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable = 0,

    /// <summary>A mobile carrier's data network.</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>A local area network (Wi-Fi or cable).</summary>
    ReachableViaLocalAreaNetwork = 2,
}
