namespace HordeSquad.Game.Services.Ads;

/// <summary>The state an adapter keeps for one full-screen ad type: the current request, its caller and the load retries.</summary>
public sealed class AdSlot
{
    /// <summary>Makes the slot of <paramref name="type"/> with its initial placement name.</summary>
    public AdSlot(AdType type, string placementName)
    {
        Type = type;
        PlacementName = placementName;
    }

    /// <summary>Rewarded or interstitial.</summary>
    public AdType Type { get; }

    /// <summary>Placement of the current request.</summary>
    public string PlacementName { get; set; }

    /// <summary>Item of the current request.</summary>
    public string ItemName { get; set; } = "Default";

    /// <summary>The caller still waiting for its answer, or null.</summary>
    public Action<AdEvent, AdType>? Pending { get; set; }

    /// <summary>Show state: Load (idle), ShowStart, ShowSuccess; Close once an unpaid close has been answered.</summary>
    public AdEvent Event { get; set; } = AdEvent.Load;

    /// <summary>The type has been set up with the network.</summary>
    public bool IsInit { get; set; }

    /// <summary>Most automatic reloads in a row.</summary>
    public int CountMax { get; set; } = 3;

    /// <summary>Automatic reloads scheduled since the last reset.</summary>
    public int CountTry { get; set; }

    /// <summary>Id of the scheduled reload, 0 when none.</summary>
    public int RetryCall { get; set; }

    /// <summary>Id of the pending "closed without an answer" call, 0 when none.</summary>
    public int CloseAnswerCall { get; set; }

    /// <summary>"Reward" or "Inter": the word the log lines use for the type.</summary>
    public string Word => Type == AdType.Reward ? "Reward" : "Inter";
}
