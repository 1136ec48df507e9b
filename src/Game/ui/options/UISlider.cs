using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// A settings slider with a formatted value label. It keeps its raw value in the settings store
/// under its own object's name (restored when created, written on every change).
/// </summary>
public sealed class UISlider : Behaviour
{
    /// <summary>Factor between the slider's value and the shown value.</summary>
    public float scaleValue { get; set; } = 1f;

    /// <summary>Optional value label.</summary>
    public Text? valueText { get; set; }

    /// <summary>Number format of the label; empty shows the plain number.</summary>
    public string? valueFormat { get; set; } = "#0.0";

    /// <summary>Text after the number (a unit, a percent sign).</summary>
    public string valueName { get; set; } = string.Empty;

    /// <summary>Label in upper case.</summary>
    public bool toUpper { get; set; } = true;

    /// <summary>Refresh the label on every change.</summary>
    public bool autoUpdateStatus { get; set; } = true;

    /// <summary>Restore from and save to the settings store.</summary>
    public bool autoSaveLoad { get; set; } = true;

    /// <summary>The control (the slider on the same object unless set).</summary>
    public Slider? slider { get; set; }

    /// <summary>The slider's value.</summary>
    public float Value
    {
        get => slider?.value ?? 0f;
        set
        {
            if (slider != null) slider.value = value;
        }
    }

    /// <summary>The value as shown: value × <see cref="scaleValue"/>; set divides back.</summary>
    public float ScaleValue
    {
        get => Value * scaleValue;
        set => Value = value / scaleValue;
    }

    /// <summary>Upper end of the slider.</summary>
    public float MaxValue
    {
        get => slider?.maxValue ?? 0f;
        set
        {
            if (slider != null) slider.maxValue = value;
        }
    }

    /// <summary>Lower end of the slider.</summary>
    public float MinValue
    {
        get => slider?.minValue ?? 0f;
        set
        {
            if (slider != null) slider.minValue = value;
        }
    }

    /// <summary>Whether the slider snaps to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => slider?.wholeNumbers ?? false;
        set
        {
            if (slider != null) slider.wholeNumbers = value;
        }
    }

    /// <summary>Writes a text into the label (upper-cased when <see cref="toUpper"/>).</summary>
    public string StringValue
    {
        set
        {
            if (valueText != null) valueText.text = toUpper ? value.ToUpper(CultureInfo.InvariantCulture) : value;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        slider ??= GetComponent<Slider>();
        if (slider != null && autoSaveLoad) slider.value = Settings.GetFloat(gameObject.name, slider.value);
        valueFormat ??= string.Empty;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        slider?.onValueChanged.AddListener(OnValueChanged);
        if (autoUpdateStatus) UpdateStatus();
    }

    /// <summary>Adds <paramref name="action"/> to the slider's change listeners.</summary>
    public void OnChangedAction(Action<float>? action)
    {
        if (slider != null && action is not null) slider.onValueChanged.AddListener(action);
    }

    /// <summary>Shows value × <see cref="scaleValue"/> in <see cref="valueFormat"/> followed by <see cref="valueName"/>.</summary>
    public void UpdateStatus()
    {
        if (valueText == null || slider == null) return;
        var shown = slider.value * scaleValue;
        var number = string.IsNullOrEmpty(valueFormat)
            ? shown.ToString(CultureInfo.InvariantCulture)
            : shown.ToString(valueFormat, CultureInfo.InvariantCulture);
        StringValue = number + valueName;
    }

    /// <summary>
    /// Moves the value to <paramref name="nextValue"/> over quality × <paramref name="timeAnimation"/>
    /// seconds (at once on the lowest quality), then refreshes the label.
    /// </summary>
    public void SetValueAnimation(float nextValue, float timeAnimation)
    {
        if (slider == null) return;
        var q = QualityManager.QualityInt;
        if (q >= 1)
        {
            Tweens.To(() => slider.value, v => slider.value = v, nextValue, q * timeAnimation)
                .SetTarget(slider)
                .OnComplete(() =>
                {
                    slider.value = nextValue;
                    UpdateStatus();
                });
        }
        else
        {
            slider.value = nextValue;
            UpdateStatus();
        }
    }

    private void OnValueChanged(float value)
    {
        if (autoUpdateStatus) UpdateStatus();
        if (!autoSaveLoad) return;
        Settings.SetFloat(gameObject.name, value);
        Settings.Save();
    }
}
