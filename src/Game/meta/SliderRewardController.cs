using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

/// <summary>
/// A bar that runs up and down between 0 and 1, its speed following <see cref="speedCurve"/> over its
/// value, and posts its value on the bus every frame; a slider click (<see cref="EventID.OnClickBtnSlider"/>)
/// holds it where it stands. The result screen maps the value to a coin multiplier.
/// </summary>
public class SliderRewardController : Behaviour
{
    /// <summary>Value moved per frame at speed factor 1.</summary>
    public const float StepPerFrame = 0.015f;

    /// <summary>Least speed factor, whatever the curve gives.</summary>
    public const float MinSpeed = 0.01f;

    /// <summary>Speed factor over the slider's value (none reads as the least speed).</summary>
    public AnimationCurve? speedCurve;

    /// <summary>The bar, 0 to 1 (the slider on the same object when not set).</summary>
    public Slider? sliderReward;

    /// <summary>Falling phase (true) or rising (false).</summary>
    public bool isMax;

    /// <summary>Running.</summary>
    public bool isStart;

    /// <summary>Stop requested.</summary>
    public bool isStop;

    private Action<object?>? onClick;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        sliderReward ??= GetComponent<Slider>();
        isStart = true;
        isStop = false;
        if (sliderReward != null) sliderReward.value = 0f;
        onClick ??= _ => isStop = true;
        this.RegisterListener(EventID.OnClickBtnSlider, onClick);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onClick is not null) EventDispatcher.Instance?.RemoveListener((int)EventID.OnClickBtnSlider, onClick);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isStart || sliderReward == null) return;
        sliderReward.value = Step(sliderReward.value);
        this.PostEvent(EventID.OnValueSliderRewardRealTime, sliderReward.value);
    }

    /// <summary>One frame's move from <paramref name="value"/>: a turn at either end happens in the same frame; a stop flips the phase and leaves the value.</summary>
    public float Step(float value)
    {
        if (!isMax)
        {
            if (value < 1f)
            {
                if (isStop) isMax = true;
                else value += Speed(value);
            }
            else isMax = true;
        }
        if (isMax)
        {
            if (value > 0f)
            {
                if (isStop) isMax = false;
                else value -= Speed(value);
            }
            else isMax = false;
        }
        return value;
    }

    private float Speed(float value) => MathF.Max(speedCurve?.Evaluate(value) ?? 0f, MinSpeed) * StepPerFrame;
}
