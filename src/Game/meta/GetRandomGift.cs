using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The free gift of the home screen: a press (or a posted <see cref="EventID.OnGetRandomGift"/> while
/// enabled) asks for one "free_gift" video; a completed video draws a gift from the table and shows it
/// in the reward pop-up, which pays it.
/// </summary>
public class GetRandomGift : Behaviour
{
    /// <summary>Placement of the gift video.</summary>
    public const string Placement = "free_gift";

    /// <summary>Coin picture set in the scene; nothing reads it.</summary>
    public Sprite? coinIcons;
    /// <summary>The gifts a video can give (the authored table when not set).</summary>
    public List<RandomGift>? gifts;
    /// <summary>The ads a press asks for.</summary>
    public MetaAds ads = new();

    private Action<object?>? onAsk;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onAsk ??= _ => Ins_BtnRandomGift();
        this.RegisterListener(EventID.OnGetRandomGift, onAsk);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onAsk is not null) EventDispatcher.Instance?.RemoveListener((int)EventID.OnGetRandomGift, onAsk);
    }

    /// <summary>Asks for the gift video; a completed one shows a drawn gift, any other answer gets the ad layer's notice.</summary>
    public void Ins_BtnRandomGift() => ads.rewarded((outcome, _) =>
    {
        if (outcome != AdEvent.ShowSuccess)
        {
            ads.notice(outcome);
            return;
        }
        var table = gifts ??= RandomGiftTable.LoadStored();
        if (table.Count == 0) return;
        this.PostEvent(EventID.OnShowRewardPopup, table[GameRandom.Range(0, table.Count)]);
    }, Placement, "default");
}
