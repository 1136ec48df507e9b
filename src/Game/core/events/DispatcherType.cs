namespace HordeSquad.Game.Core.Events;

/// <summary>The order class of a bus listener: every early listener of a post runs before the normal ones, and those before the late ones.</summary>
public enum DispatcherType
{
    /// <summary>Runs first (the merge board uses it to act before the screens).</summary>
    Early = 0,

    /// <summary>The usual tier.</summary>
    Normal = 1,

    /// <summary>Runs after the other tiers.</summary>
    Late = 2,
}
