using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

/// <summary>One day cell of the daily reward: its day label, its reward icon, and the claimed mask and tick.</summary>
public class Daily : Behaviour
{
    /// <summary>Shown on a claimed day.</summary>
    public GameObject? _mask;
    /// <summary>Shown on a claimed day.</summary>
    public GameObject? _iconCheck;
    /// <summary>"DAY n".</summary>
    public Text? _dayText;
    /// <summary>Heal icon.</summary>
    public Sprite? _iconHealth;
    /// <summary>Bomb-rain icon.</summary>
    public Sprite? _iconBoom;
    /// <summary>Shield icon.</summary>
    public Sprite? _iconShield;
    /// <summary>Freeze icon.</summary>
    public Sprite? _iconIce;
    /// <summary>Icon of a day that pays several kinds.</summary>
    public Sprite? _iconMixed;
    /// <summary>Background (layout only).</summary>
    public Image? _statusImg;
    /// <summary>The day's reward picture.</summary>
    public Image? _iconReward;
    /// <summary>Glow behind today's cell (layout only).</summary>
    public Image? _rotateImg;

    private DailyState state;

    /// <summary>Shows day <paramref name="day"/> (1 to 7) in <paramref name="dayState"/>, its icon taken from what the day pays.</summary>
    public void InitDay(DailyState dayState, int day)
    {
        state = dayState;
        if (_iconReward != null && IconFor(DailyPay.For(day - 1)) is { } icon) _iconReward.sprite = icon;
        var claimed = dayState == DailyState.IsClaimed;
        if (_mask != null) _mask.SetActive(claimed);
        if (_iconCheck != null) _iconCheck.SetActive(claimed);
        if (_rotateImg != null) _rotateImg.gameObject.SetActive(dayState == DailyState.IsToday);
        if (_dayText != null) _dayText.text = "DAY " + day.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The icon a day's pay shows: the kind it pays, or the mixed icon for several kinds.</summary>
    public Sprite? IconFor(DailyPay pay)
    {
        if (pay.IsMixed) return _iconMixed;
        if (pay.Hp > 0) return _iconHealth;
        if (pay.Shield > 0) return _iconShield;
        if (pay.Freeze > 0) return _iconIce;
        return pay.BombRain > 0 ? _iconBoom : null;
    }

    /// <summary>True on a claimed day.</summary>
    public bool IsClaimed() => state == DailyState.IsClaimed;

    /// <summary>True on today's cell.</summary>
    public bool IsToday() => state == DailyState.IsToday;

    /// <summary>True on a day still to come.</summary>
    public bool IsNextDay() => state == DailyState.IsNextDay;
}
