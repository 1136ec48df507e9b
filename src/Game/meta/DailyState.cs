namespace HordeSquad.Game.Meta;

/// <summary>State of one day cell of the daily reward.</summary>
public enum DailyState
{
    /// <summary>Claimed already.</summary>
    IsClaimed = 0,
    /// <summary>The day a claim pays now.</summary>
    IsToday = 1,
    /// <summary>A day still to come.</summary>
    IsNextDay = 2,
}
