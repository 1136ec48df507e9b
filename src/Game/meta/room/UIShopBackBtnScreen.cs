using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Room;

/// <summary>The room's back-button group: its title fades out after a few seconds of real time, and a button asks for the room's shop buttons.</summary>
public class UIShopBackBtnScreen : Behaviour
{
    /// <summary>Seconds of fade.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>The shop title.</summary>
    public Text? titleText;
    /// <summary>Real seconds before the title fades.</summary>
    public float delayCall = 3f;
    /// <summary>Id of the delayed fade.</summary>
    public string fadeID = "fadeID";

    private LoadedDelegate? onLoaded;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onLoaded ??= _ => StartFade();
        DataManager.OnLoaded += onLoaded;
        StartFade();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onLoaded is not null) DataManager.OnLoaded -= onLoaded;
        Tweens.Kill(fadeID);
    }

    /// <summary>Shows the title at full alpha and fades it out after <see cref="delayCall"/> real seconds.</summary>
    public void StartFade()
    {
        Tweens.Kill(fadeID);
        if (titleText is null) return;
        var title = titleText;
        title.color = title.color with { a = 1f };
        Tweens.DelayedCall(delayCall, () => title.TweenFade(0f, FadeSeconds).SetUpdate(true).SetId(fadeID), unscaled: true).SetId(fadeID);
    }

    /// <summary>Asks the room for its shop buttons.</summary>
    public void Ins_ShowButtonShop() => this.PostEvent(EventID.OnShowButtonShop);
}
