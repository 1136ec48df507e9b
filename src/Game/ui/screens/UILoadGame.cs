using System.Collections;
using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Utils;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The loading screen: a bar (fill image and slider), a whole-percent label and a status line. Its
/// operations are static so the state flow can drive it without a reference; the flow reads
/// <see cref="currentProcess"/> to decide when loading may end.
/// </summary>
public class UILoadGame : Behaviour
{
    /// <summary>Status shown when a caller passes an empty one.</summary>
    public const string DefaultStatus = "Processing... please wait!";

    /// <summary>Seconds the screen takes to grow to full size when shown.</summary>
    public const float ScaleSeconds = 0.25f;

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Status line.</summary>
    public Text? statusLabel;

    /// <summary>Whole-percent label.</summary>
    public Text? percentLabel;

    /// <summary>Bar fill, 0 to 1.</summary>
    public Image? imageTimer;

    /// <summary>Bar slider, 0 to 1.</summary>
    public Slider? processSlider;

    /// <summary>The screen's show/hide animation.</summary>
    public UIAnimation? anim;

    /// <summary>The live screen, or null.</summary>
    public static UILoadGame? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>The bar's progress, 0 to 1 (may run past 1 by the last step).</summary>
    public static float currentProcess { get => shared.Value.current; set => shared.Value.current = value; }

    /// <summary>Reset with the view; nothing reads it.</summary>
    public static float lastProcess { get => shared.Value.last; set => shared.Value.last = value; }

    /// <summary>Writes the status label when there is one.</summary>
    public string Status
    {
        set
        {
            if (statusLabel != null) statusLabel.text = value ?? string.Empty;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => shared.Value.instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    /// <summary>
    /// With <paramref name="show"/>: grows the screen to full size over 0.25 s, resets the bar and shows
    /// it, calling <paramref name="actionOnDone"/> once shown. Without: hides it and calls the action once hidden.
    /// </summary>
    public static void Init(bool show, Action? actionOnDone = null)
    {
        var i = instance;
        if (i is null)
        {
            Log.Warning("[UILoadGame] instance NULL");
            // The flow's loops wait for the bar; starting from zero keeps them honest without a screen.
            if (show) currentProcess = lastProcess = 0f;
            actionOnDone?.Invoke();
            return;
        }
        if (show)
        {
            var t = i.transform;
            var from = t.localScale.X;
            Tweens.Value(from, 1f, ScaleSeconds, s => t.SetScale(new Vector3(s, s, 1f))).SetUpdate(true).SetTarget(i);
            i.ResetView();
            i.anim?.Show(null, actionOnDone, true);
        }
        else if (i.anim is not null) i.anim.Hide(actionOnDone);
        else actionOnDone?.Invoke();
    }

    /// <summary>Hides the screen.</summary>
    public static void Hide() => instance?.anim?.Hide();

    /// <summary>
    /// Sets the progress to <paramref name="start"/> + (<paramref name="end"/> - <paramref name="start"/>) x
    /// <paramref name="process"/>, or advances it by <paramref name="step"/> when <paramref name="process"/> is -1,
    /// then refreshes the view; a negative result is stored but shows nothing.
    /// </summary>
    public static void Process(float start, float end, float process, string? status, float step)
    {
        if (process != -1f) currentProcess = start + (end - start) * process;
        else currentProcess += step;
        if (currentProcess < 0f) return;
        var i = instance;
        if (i is null) return;
        if (i.imageTimer != null) i.imageTimer.fillAmount = currentProcess;
        var percent = (int)MathF.Floor(currentProcess * 100f);
        // From 100 on the label keeps its last value: the bar never claims "100" while the flow still waits.
        if (percent <= 99 && i.percentLabel != null) i.percentLabel.text = percent.ToString(CultureInfo.InvariantCulture);
        if (i.statusLabel != null) i.statusLabel.text = string.IsNullOrEmpty(status) ? DefaultStatus : status;
        if (i.processSlider != null) i.processSlider.value = currentProcess;
    }

    /// <summary>Progress, fill and slider to 0, percentage "0", status empty.</summary>
    public void ResetView()
    {
        currentProcess = lastProcess = 0f;
        if (imageTimer != null) imageTimer.fillAmount = 0f;
        if (percentLabel != null) percentLabel.text = "0";
        if (statusLabel != null) statusLabel.text = string.Empty;
        if (processSlider != null) processSlider.value = 0f;
    }

    /// <summary>Runs the bar back to 0, a tenth (at least 0.01) a frame, then shows <paramref name="status"/> and, with <paramref name="autoHide"/>, hides and calls <paramref name="actionOnDone"/>.</summary>
    public IEnumerator DoRollBack(Action? actionOnDone, bool autoHide, string? status)
    {
        while (currentProcess > 0f)
        {
            currentProcess -= MathF.Max(currentProcess * 0.1f, 0.01f);
            if (currentProcess * 100f >= 0f)
            {
                if (imageTimer != null) imageTimer.fillAmount = currentProcess;
                if (processSlider != null) processSlider.value = currentProcess;
                if (percentLabel != null) percentLabel.text = ((int)(currentProcess * 100f)).ToString(CultureInfo.InvariantCulture);
                if (!string.IsNullOrEmpty(status)) Status = status;
            }
            else if (percentLabel != null) percentLabel.text = "!?";
            yield return null;
        }
        Status = status ?? string.Empty;
        if (autoHide) Init(false, actionOnDone);
    }

    private sealed class Shared
    {
        public UILoadGame? instance;
        public float current;
        public float last;
    }
}
