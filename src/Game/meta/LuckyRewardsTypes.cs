namespace HordeSquad.Game.Meta;

/// <summary>Kinds of prize of the lucky spin, the reward pop-up and the random gift.</summary>
public enum LuckyRewardsTypes
{
    /// <summary>Coins.</summary>
    Coins = 0,
    /// <summary>Heal charges.</summary>
    BuffHealthRegen = 1,
    /// <summary>Freeze charges.</summary>
    BuffFrerze = 2,
    /// <summary>Bomb-rain charges.</summary>
    BuffBombRain = 3,
    /// <summary>Shield charges.</summary>
    BuffShield = 4,
}
