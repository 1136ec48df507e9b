using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The lucky wheel's configuration, authored as the table "Tables/LuckySpin": one "interval" line
/// (seconds between free spins), one "slice" line per slice in wheel order (index, kind, amount, colour)
/// and one "gift" line per spin-count milestone (index, kind, amount, spins needed).
/// </summary>
public class LuckySpinAsset
{
    /// <summary>Resource name of the authored table.</summary>
    public const string TableName = "Tables/LuckySpin";

    /// <summary>Error written for a line that does not parse; {0} the line, {1} the failure. Such a line is left out.</summary>
    public const string WrongFormatError = "Lucky spin line {0} has wrong format: {1}";

    /// <summary>Seconds between two free spins.</summary>
    public int timeBetweenTwoFreeSpinInSeconds = 1800;

    /// <summary>The slices, in wheel order.</summary>
    public LuckySpinReward[] luckySpinRewards = Array.Empty<LuckySpinReward>();

    /// <summary>The spin-count milestones (nothing pays them).</summary>
    public GiftBoxReward[] giftBoxRewards = Array.Empty<GiftBoxReward>();

    /// <summary>The table read from the shipped resource, icons from the content kit.</summary>
    public static LuckySpinAsset LoadStored() => Read(CatalogueStore.LoadText(TableName));

    /// <summary>Reads the table text; bad lines are logged and left out, a missing table gives an empty wheel (logged).</summary>
    public static LuckySpinAsset Read(string? text)
    {
        var asset = new LuckySpinAsset();
        if (string.IsNullOrEmpty(text)) Log.Error("[LuckySpin] \"" + TableName + "\" is missing");
        var slices = new List<LuckySpinReward>();
        var gifts = new List<GiftBoxReward>();
        var sprites = ContentRegistry.Sprites;
        foreach (var (line, cells) in TextTable.Rows(text))
        {
            try
            {
                switch (cells.Text().Trim())
                {
                    case "interval":
                        asset.timeBetweenTwoFreeSpinInSeconds = cells.Int();
                        break;
                    case "slice":
                        var slice = new LuckySpinReward { index = cells.Int(), rewardsTypes = cells.Enum<LuckyRewardsTypes>(), rewardAmount = cells.Int() };
                        slice.color = Color.FromHex(uint.Parse(cells.Text().Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                        slice.rewardSpriteIcon = RewardIcons.For(sprites, slice.rewardsTypes);
                        slices.Add(slice);
                        break;
                    case "gift":
                        var gift = new GiftBoxReward { index = cells.Int(), rewardsTypes = cells.Enum<LuckyRewardsTypes>(), rewardAmount = cells.Int() };
                        cells.Text();
                        gift.spinTimeRequiredToGetThisGift = cells.Int();
                        gift.rewardSpriteIcon = RewardIcons.For(sprites, gift.rewardsTypes);
                        gifts.Add(gift);
                        break;
                    case var other:
                        throw new FormatException("unknown line kind \"" + other + "\"");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, WrongFormatError, line, e.Message));
            }
        }
        asset.luckySpinRewards = slices.ToArray();
        asset.giftBoxRewards = gifts.ToArray();
        return asset;
    }
}
