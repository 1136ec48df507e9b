using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Options;

/// <summary>The vibration switch: a settings toggle that buzzes the device once when switched on.</summary>
public sealed class UIVibrate : UIToggle
{
    private static readonly RunScoped<Motor> motor = new();

    /// <summary>The motor used this run (a <see cref="LogVibrator"/> unless a host or test sets another).</summary>
    public static IVibrator Vibrator
    {
        get => motor.Value.vibrator;
        set => motor.Value.vibrator = value ?? new LogVibrator();
    }

    /// <summary>Buzzes when the toggle in <see cref="UIToggle.instance"/> is on.</summary>
    public static void Vibrate()
    {
        if (instance is { isOn: true }) Vibrator.Vibrate();
    }

    /// <summary>Buzzes once when <paramref name="isOn"/>.</summary>
    public void ToggleVibrate(bool isOn)
    {
        if (isOn) Vibrator.Vibrate();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        toggle?.onValueChanged.AddListener(ToggleVibrate);
    }

    private sealed class Motor
    {
        public IVibrator vibrator = new LogVibrator();
    }
}
