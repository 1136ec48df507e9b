namespace HordeSquad.Game.Data;

/// <summary>
/// The game's tuning values: ad switches, revive rules, team and economy numbers. One shared
/// instance; writes through it change the values for everybody. Never saved by the game.
/// </summary>
[Serializable]
public partial class GameConfig : GameConfigBase
{
    /// <summary>Board tiles and roster capacity when no configuration is loaded.</summary>
    public const int DefaultMaxTeamUnit = 20;

    /// <summary>Coins per rewarded coin ad when the stored value is unusable.</summary>
    public const int DefaultGoldByAds = 150;

    /// <summary>Use the backup ad network.</summary>
    public bool adUseBackup;
    /// <summary>Use the backup network for app-open ads.</summary>
    public bool adUseOpenBackup;
    /// <summary>Native ads (remote only).</summary>
    public bool adUseNative;
    /// <summary>In-game ad placements.</summary>
    public bool adUseInPlay;
    /// <summary>Show a rewarded ad where an interstitial is asked for.</summary>
    public bool forceInterToReward;
    /// <summary>Show an interstitial where a rewarded ad is asked for.</summary>
    public bool forceRewardToInter;
    /// <summary>Interstitials regardless of pacing.</summary>
    public bool forceInterEverywhere;
    /// <summary>Not read.</summary>
    public float timeToWaitOpenInter = 4.5f;
    /// <summary>Not read.</summary>
    public int isNeedInternet = 9999999;
    /// <summary>Not read.</summary>
    public float timePlayToShowAds = 30f;
    /// <summary>Not read.</summary>
    public float timePlayReduceToShowAds = 15f;
    /// <summary>Revive mode of the result screen.</summary>
    public RebornType rebornType = RebornType.Continue;
    /// <summary>Revive price of the result screen.</summary>
    public RebornBy rebornBy = RebornBy.Ads;
    /// <summary>Not read.</summary>
    public int adRewardNotToInter = 1;
    /// <summary>Not read.</summary>
    public int adInterNotToReward = 1;
    /// <summary>Not read.</summary>
    public int adInterViewToReward = 5;
    /// <summary>Not read.</summary>
    public int coinRewardByRemoveAds = 800;
    /// <summary>Not read.</summary>
    public float removeAdsCost = 5.99f;
    /// <summary>Not read.</summary>
    public bool isAdsByPass;
    /// <summary>Not read.</summary>
    public int maxTeamSlot = 20;
    /// <summary>Most unit tiles on the merge board and in the roster.</summary>
    public int MaxTeamUnit = DefaultMaxTeamUnit;
    /// <summary>Base price of unlocking a board tile, coins.</summary>
    public int slotBasePrice = 100;
    /// <summary>Growth factor of the tile price.</summary>
    public float unlockSlotCoeff = 1.5f;
    /// <summary>Coins per rewarded coin ad; read through <see cref="goldByAds"/>.</summary>
    public int _goldByAds = DefaultGoldByAds;
    /// <summary>Base price of a ranged unit, coins.</summary>
    public int cost_tier_1 = 50;
    /// <summary>Base price of a melee unit, coins.</summary>
    public int costbase_melee = 40;
    /// <summary>Not read.</summary>
    public float rebornTimeAdding;
    /// <summary>Not read.</summary>
    public int buffPrice = 500;
    /// <summary>Not read.</summary>
    public int maxLevel = 100;
    /// <summary>Base movement speed of squad units and monsters, world units per second.</summary>
    public float moveSpeedBase = 5f;
    /// <summary>Not read.</summary>
    public int itemPickupSlot = 1;

    /// <summary>Coins per rewarded coin ad; 0 or less reads as 150 (and is stored).</summary>
    public int goldByAds
    {
        get { if (_goldByAds <= 0) _goldByAds = DefaultGoldByAds; return _goldByAds; }
        set => _goldByAds = value;
    }

    /// <summary>Base price of a ranged unit.</summary>
    public int Cost_Tier_1 { get => cost_tier_1; set => cost_tier_1 = value; }

    /// <summary>Base price of a melee unit.</summary>
    public int CostBase_Mellee { get => costbase_melee; set => costbase_melee = value; }
}
