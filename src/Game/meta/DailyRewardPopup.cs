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

    /// <summary>Shows the pop-up when <see cref="IsDue"/> says so for the loaded profile and today.</summary>
    public void CheckToShow()
    {
        if (IsDue(DataManager.UserData, DateTimeConverter.localNow())) Anim?.Show();
    }

    /// <summary>True when the tutorial is done and the day or the month of the last claim differs from <paramref name="today"/>'s.</summary>
    public static bool IsDue(UserData? user, DateTime today)
    {
        if (user is null || user.tutStep <= TutorialDoneAfter) return false;
        var last = user.LastTimeDayReward;
        return last.Day != today.Day || last.Month != today.Month;
    }
}
