using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Meta;

/// <summary>A skin prize for the reward pop-up; nothing sends one yet.</summary>
[Serializable]
public class WinRewardDatum
{
    /// <summary>Amount.</summary>
    public int amount;
    /// <summary>The skin won.</summary>
    public SkinData? rewardSkinData;
}
