using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Meta;

/// <summary>The gifts a watched gift video can give, authored as the table "Tables/RandomGifts" (kind, amount).</summary>
public static class RandomGiftTable
{
    /// <summary>Resource name of the authored table.</summary>
    public const string TableName = "Tables/RandomGifts";

    /// <summary>Error written for a line that does not parse; {0} the line, {1} the failure. Such a line is left out.</summary>
    public const string WrongFormatError = "Random gift line {0} has wrong format: {1}";

    /// <summary>The shipped table.</summary>
    public static List<RandomGift> LoadStored() => Read(CatalogueStore.LoadText(TableName));

    /// <summary>The gifts of <paramref name="text"/>, icons from the content kit; bad lines are logged and left out.</summary>
    public static List<RandomGift> Read(string? text)
    {
        var gifts = new List<RandomGift>();
        if (string.IsNullOrEmpty(text)) Log.Error("[RandomGift] \"" + TableName + "\" is missing");
        foreach (var (line, cells) in TextTable.Rows(text))
        {
            try
            {
                var gift = new RandomGift { rewardsTypes = cells.Enum<LuckyRewardsTypes>(), rewardAmount = cells.Int() };
                if (gift.rewardAmount <= 0) throw new FormatException("amount " + gift.rewardAmount + " is not above 0");
                gift.rewardSpriteIcon = RewardIcons.For(ContentRegistry.Sprites, gift.rewardsTypes);
                gifts.Add(gift);
            }
            catch (FormatException e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, WrongFormatError, line, e.Message));
            }
        }
        return gifts;
    }
}
