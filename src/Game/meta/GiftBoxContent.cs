using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>A spin-count milestone view: locked, opened or showing its gift. Nothing builds these yet.</summary>
public class GiftBoxContent : Behaviour
{
    /// <summary>The milestone's picture.</summary>
    public Image? iconImg;
    /// <summary>Spins needed.</summary>
    public Text? totalSpinRequiredTxt;
    /// <summary>Picture of a milestone not reached.</summary>
    public Sprite? lockIconSpr;
    /// <summary>Picture of an opened milestone.</summary>
    public Sprite? tickIconSpr;
    /// <summary>The milestone shown.</summary>
    public GiftBoxReward? gift;

    /// <summary>Shows <paramref name="box"/>: the lock below its count, else the tick when opened, else its icon.</summary>
    public void Init(GiftBoxReward box)
    {
        var user = DataManager.UserData;
        var spins = user?.totalSpinTime ?? 0;
        if (iconImg != null)
            iconImg.sprite = spins < box.spinTimeRequiredToGetThisGift ? lockIconSpr
                : user is not null && user.GetLuckyWheelOpenedGiftState(box.index) ? tickIconSpr : box.rewardSpriteIcon;
        if (totalSpinRequiredTxt != null) totalSpinRequiredTxt.text = box.spinTimeRequiredToGetThisGift.ToString(CultureInfo.InvariantCulture);
        gift = box;
    }

    /// <summary>Shows the gift's icon.</summary>
    public void Unlock()
    {
        if (iconImg != null && gift is not null) iconImg.sprite = gift.rewardSpriteIcon;
    }

    /// <summary>Tap on the milestone: nothing yet.</summary>
    public void Ins_Onclick()
    {
    }
}
