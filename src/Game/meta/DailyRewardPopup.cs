using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>The daily-reward pop-up. For now only the check whether it is due; the reward rows come with the daily reward itself.</summary>
public class DailyRewardPopup : Behaviour
{
    /// <summary>Tutorial steps above this count as a finished tutorial.</summary>
    public const int TutorialDoneAfter = 10;

    /// <summary>The pop-up's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>Shows the pop-up when the tutorial is done and the last claim was not today (day or month differs).</summary>
    public void CheckToShow()
    {
        var user = DataManager.UserData;
        if (user is null || user.tutStep <= TutorialDoneAfter) return;
        var today = DateTimeConverter.localNow();
        var last = user.LastTimeDayReward;
        if (last.Day != today.Day || last.Month != today.Month) Anim?.Show();
    }
}
