using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Meta;

/// <summary>A spin-count milestone gift of the lucky wheel.</summary>
[Serializable]
public class GiftBoxReward
{
    /// <summary>Milestone number, 0 to 2.</summary>
    public int index;
    /// <summary>Spins needed.</summary>
    public int spinTimeRequiredToGetThisGift;
    /// <summary>Kind of prize.</summary>
    public LuckyRewardsTypes rewardsTypes;
    /// <summary>Coins or charges.</summary>
    public int rewardAmount;
    /// <summary>The gift's icon.</summary>
    public Sprite? rewardSpriteIcon;
}
