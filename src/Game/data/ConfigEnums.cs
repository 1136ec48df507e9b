namespace HordeSquad.Game.Data;

/// <summary>How a revive continues the level.</summary>
public enum RebornType
{
    Continue = 0,
    Checkpoint = 1,
}

/// <summary>What a revive costs.</summary>
public enum RebornBy
{
    Free = 0,
    Gold = 1,
    Gem = 2,
    Ads = 3,
}

/// <summary>Level mode; only <see cref="ABChoice"/> is ever used.</summary>
public enum PlayMode
{
    ABChoice = 0,
    Qarn = 1,
}
