using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Meta;

/// <summary>One slice of the lucky wheel: its place, its prize, its colour and icon.</summary>
[Serializable]
public class LuckySpinReward
{
    /// <summary>The slice's position on the wheel, 0 to 7.</summary>
    public int index;
    /// <summary>Kind of prize.</summary>
    public LuckyRewardsTypes rewardsTypes;
    /// <summary>Coins or charges.</summary>
    public int rewardAmount;
    /// <summary>The slice's colour.</summary>
    public Color color = Color.white;
    /// <summary>The prize icon.</summary>
    public Sprite? rewardSpriteIcon;
}
