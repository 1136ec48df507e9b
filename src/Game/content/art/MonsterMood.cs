namespace HordeSquad.Game.Content.Art;

/// <summary>The three faces of a monster head.</summary>
public enum MonsterMood
{
    /// <summary>Shambling, blank stare.</summary>
    Idle,

    /// <summary>Roaring, mouth wide.</summary>
    Attack,

    /// <summary>Knocked out: cross eyes, tongue out.</summary>
    Dead,
}
