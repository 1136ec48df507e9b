using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;

namespace HordeSquad.Game.Meta;

/// <summary>One slice of the lucky wheel: tinted with the slice colour, with the prize icon and no amount.</summary>
public class SpinContent : Behaviour
{
    /// <summary>The slice, tinted.</summary>
    public Image? image;
    /// <summary>Amount text; always cleared (the wheel shows icons only).</summary>
    public Text? rewardTxt;
    /// <summary>The prize icon.</summary>
    public Image? rewardIconImg;

    /// <summary>Shows <paramref name="reward"/>'s colour and icon.</summary>
    public void Init(LuckySpinReward reward)
    {
        if (image != null) image.color = reward.color;
        if (rewardTxt != null) rewardTxt.text = string.Empty;
        if (rewardIconImg != null) rewardIconImg.sprite = reward.rewardSpriteIcon;
    }
}
