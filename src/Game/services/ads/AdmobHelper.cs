using System.Collections;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The AdMob adapter's place. AdMob is not wired yet: nothing is ever ready or set up, and its start-up
/// routine ends at once after logging that it did nothing, so the backup load after a failed MAX load is a no-op.
/// </summary>
public sealed class AdmobHelper : AdsBase<AdmobHelper>
{
    /// <summary>Always false until AdMob is wired.</summary>
    public static bool RewardIsReady => false;

    /// <summary>Always false until AdMob is wired.</summary>
    public static bool InterIsReady => false;

    /// <inheritdoc />
    protected override string Tag => "ADMOB ";

    /// <summary>The start-up routine: ends at once without starting anything.</summary>
    public static IEnumerator DOInit(bool isDebug, Action? onInitDone, bool loadOnInitDone)
    {
        AdsManager.LogWarning(TAG + "DOInit: AdMob is not available in this build");
        yield break;
    }

    /// <summary>What the backup load would set up for interstitials; nothing yet.</summary>
    public static void InitInter()
    {
    }

    /// <summary>What the backup load would set up for rewarded videos; nothing yet.</summary>
    public static void InitReward()
    {
    }

    /// <inheritdoc />
    public override void RewardInit()
    {
    }

    /// <inheritdoc />
    public override void RewardLoad()
    {
    }

    /// <inheritdoc />
    public override void InterInit()
    {
    }

    /// <inheritdoc />
    public override void InterLoad()
    {
    }

    /// <inheritdoc />
    protected override void OnShowFailed(AdSlot slot, object? record) => ShowFailed(slot);
}
