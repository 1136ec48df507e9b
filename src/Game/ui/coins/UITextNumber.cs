using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Utils;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Coins;

/// <summary>A number label that counts from one value to another, ticking at each new value and chiming at the end.</summary>
public sealed class UITextNumber : Behaviour
{
    /// <summary>The label (its own text component when not set).</summary>
    public Text? uiText;
    /// <summary>Played at each counted value.</summary>
    public string soundCount = "sfx_score_loop";
    /// <summary>Played when counting ends.</summary>
    public string soundCompleted = "sfx_score_stop";

    /// <summary>Writes the label when it exists.</summary>
    public string Text
    {
        set
        {
            if (uiText != null) uiText.text = value;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => uiText ??= GetComponent<Text>();

    /// <summary>
    /// Counts the label from <paramref name="startValue"/> to <paramref name="endValue"/> over
    /// <paramref name="timeAnimation"/> seconds after <paramref name="delayTime"/> seconds, shown through
    /// <paramref name="fomat"/>. A count already running on the label stops. <paramref name="onDone"/> is not called.
    /// </summary>
    public void DOAnimation(int startValue, int endValue, float timeAnimation, float delayTime, string fomat, Action? onDone = null)
    {
        uiText ??= GetComponent<Text>();
        if (uiText == null) return;
        if (timeAnimation <= 0f && delayTime <= 0f)
        {
            // A jump: the tween would pass the end value through the tick, so the label is set here with only the end chime.
            Tweens.Kill(uiText.InstanceId);
            TextExtend.Show(uiText, fomat, endValue);
            SoundManager.Play(soundCompleted);
            return;
        }
        uiText.DOText(startValue, endValue, timeAnimation, delayTime, fomat, _ => SoundManager.Play(soundCount), () => SoundManager.Play(soundCompleted));
    }
}
