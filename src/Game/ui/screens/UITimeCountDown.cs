using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// Counts down to a stored point in time on a label ("-01:30"), tells its listeners once the point is
/// reached, and clears the point when pressed then. The point survives restarts in the settings store
/// under the widget object's name; clearing it removes the stored entry too, so a cleared countdown
/// stays cleared after a restart.
/// </summary>
public class UITimeCountDown : Behaviour
{
    /// <summary>Settings key of the optional override of the on-time text.</summary>
    public const string OnTimeTextKey = "countDownStatusOnTime";

    /// <summary>Text shown once the point is reached, when nothing overrides it.</summary>
    public const string DefaultOnTimeText = "NOW Action!";

    /// <summary>The label (optional).</summary>
    public Text? countDownStatus;

    /// <summary>Text shown once the point is reached.</summary>
    public string countDownStatusOnTime = DefaultOnTimeText;

    /// <summary>Hide the label while no point is set.</summary>
    public bool hideStatusIfNotTime = true;

    /// <summary>The widget's button (optional).</summary>
    public Button? button;

    /// <summary>Invoked by a press once the point is reached (after clearing it).</summary>
    public UIEvent EventIsTime { get; } = new();

    /// <summary>Invoked by a press while still counting or unset.</summary>
    public UIEvent EventIsNotTime { get; } = new();

    /// <summary>The target date and time; the minimum date means no point is set.</summary>
    public DateTime pointTime = DateTime.MinValue;

    /// <summary>Last computed value of <see cref="IsTime"/>.</summary>
    public bool isTime;

    /// <summary>Last countdown text; empty at start.</summary>
    public string status = string.Empty;

    /// <summary>Raised once per point when it is reached, with the point.</summary>
    public event Action<DateTime>? OnTime = _ => Log.Info("NOW is the time! Do something!");

    // The point OnTime was last raised for: the label refreshes on creation, enabling and presses,
    // and a reached point is announced once, not on every refresh.
    private DateTime announced = DateTime.MinValue;

    private bool IsSet => pointTime != DateTime.MinValue;

    /// <summary>The target; setting takes effect only when it differs and no point is set (clear first to move it), and stores it at once.</summary>
    public DateTime PointTime
    {
        get => pointTime;
        set
        {
            if (value == pointTime || IsSet) return;
            pointTime = value;
            StopAllCoroutines();
            if (isActiveAndEnabled) StartCoroutine(CountDown());
            Settings.SetString(gameObject.name, DateTimeConverter.ToRoundTripText(value));
            Settings.Save();
        }
    }

    /// <summary>Sets the point to now plus this many seconds.</summary>
    public double TimeInSeconds { set => PointTime = DateTimeConverter.localNow().AddSeconds(value); }

    /// <summary>Sets the point to now plus this many minutes.</summary>
    public double TimeInMinutes { set => PointTime = DateTimeConverter.localNow().AddMinutes(value); }

    /// <summary>Sets the point to now plus this many hours.</summary>
    public double TimeInHours { set => PointTime = DateTimeConverter.localNow().AddHours(value); }

    /// <summary>True when a point is set and lies at or before now (also stored in <see cref="isTime"/>); setting stores the flag only.</summary>
    public bool IsTime
    {
        get => isTime = IsSet && pointTime <= DateTimeConverter.localNow();
        set => isTime = value;
    }

    /// <summary>The on-time text: a stored non-empty override replaces the field; setting stores it.</summary>
    public string CountDownStatusOnTime
    {
        get
        {
            var stored = Settings.GetString(OnTimeTextKey, DefaultOnTimeText);
            if (!string.IsNullOrEmpty(stored) && stored != countDownStatusOnTime) countDownStatusOnTime = stored;
            return countDownStatusOnTime;
        }
        set
        {
            countDownStatusOnTime = value;
            Settings.SetString(OnTimeTextKey, value);
            Settings.Save();
        }
    }

    /// <summary>Stops counting, clears the point and its stored entry, and refreshes the label.</summary>
    public void ResetTime()
    {
        StopAllCoroutines();
        Clear();
        UpdateStatus();
    }

    /// <summary>Refreshes the label: the time left, the on-time text (announcing the point once), or "--" while unset.</summary>
    public void UpdateStatus()
    {
        status = IsSet ? DateTimeConverter.ToCountDown(pointTime) : string.Empty;
        if (status.Length > 0)
        {
            if (countDownStatus != null) countDownStatus.text = "-" + status;
            return;
        }
        StopAllCoroutines();
        if (IsSet)
        {
            if (countDownStatus != null) countDownStatus.text = countDownStatusOnTime;
            if (announced == pointTime) return;
            announced = pointTime;
            OnTime?.Invoke(pointTime);
            return;
        }
        if (countDownStatus == null) return;
        countDownStatus.text = "--";
        if (hideStatusIfNotTime) countDownStatus.gameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (button != null)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(OnPress);
        }
        var stored = Settings.GetString(gameObject.name, string.Empty);
        if (stored.Length > 0)
        {
            var parsed = DateTimeConverter.ToDateTime(stored);
            if (parsed != DateTime.MinValue)
            {
                pointTime = parsed;
                Log.Info("[UITimeCountDown] " + gameObject.name + " point " + DateTimeConverter.ToRoundTripText(parsed));
            }
            else Log.Warning("[UITimeCountDown] " + gameObject.name + ": stored point \"" + stored + "\" does not read as a time; no point set");
        }
        UpdateStatus();
    }

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(CountDown());

    /// <inheritdoc />
    protected override void OnDisable() => StopAllCoroutines();

    private void OnPress()
    {
        if (IsTime)
        {
            StopAllCoroutines();
            Clear();
            UpdateStatus();
            EventIsTime.Invoke();
        }
        else EventIsNotTime.Invoke();
    }

    private void Clear()
    {
        pointTime = DateTime.MinValue;
        announced = DateTime.MinValue;
        Settings.DeleteKey(gameObject.name);
        Settings.Save();
    }

    private IEnumerator CountDown()
    {
        if (countDownStatus != null) countDownStatus.gameObject.SetActive(true);
        UpdateStatus();
        while (IsSet && pointTime > DateTimeConverter.localNow())
        {
            UpdateStatus();
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
