using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Utils;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// One big word with a short entrance and exit: a scale-in that flies up (or shrinks away), or a zoom
/// toward the viewer and on past. A new word replaces the running one at once unless the running one
/// asked to be waited for. Times are seconds of game time; depths and heights reference pixels.
/// </summary>
public class UIPerfectToast : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Entrance style.</summary>
    public UIAnimType type = UIAnimType.Zoom;

    /// <summary>Anchored y the word flies up to when a scale entrance leaves; 0 shrinks it away instead.</summary>
    public float maxTranY = 100f;

    /// <summary>The word.</summary>
    public Text? textMes;

    /// <summary>The word's rectangle.</summary>
    public RectTransform? textMesRectTransform;

    /// <summary>Colour used when a caller gives none; the text's own colour once created.</summary>
    public Color textColor = new(1f, 25f / 255f, 10f / 255f, 1f);

    /// <summary>The word's anchored y when created; a zoom starts there.</summary>
    public float beginTranY;

    private static Shared S => shared.Value;

    /// <summary>The last toast created with both references, or null.</summary>
    public static UIPerfectToast? instance => S.instance is { IsAlive: true } live ? live : null;

    /// <summary>Scale a scale entrance starts from when nothing runs.</summary>
    public static Vector3 scaleMax { get => S.scaleMax; set => S.scaleMax = value; }

    /// <summary>Scale a scale entrance starts from when it replaces a running word.</summary>
    public static Vector3 scaleRe { get => S.scaleRe; set => S.scaleRe = value; }

    /// <summary>Scale a scale entrance settles at.</summary>
    public static Vector3 scaleMin { get => S.scaleMin; set => S.scaleMin = value; }

    /// <summary>True from the start of an entrance until its exit has finished.</summary>
    public static bool isAnimation { get => S.isAnimation; set => S.isAnimation = value; }

    /// <summary>The last caller's wish: while set, words asked for during a running animation are dropped.</summary>
    public static bool waitAnimationDone { get => S.waitAnimationDone; set => S.waitAnimationDone = value; }

    /// <summary>Seconds of the entrance and of the exit.</summary>
    public static float timeIn { get => S.timeIn; set => S.timeIn = value; }

    /// <summary>Seconds the word stays between entrance and exit.</summary>
    public static float timeDelay { get => S.timeDelay; set => S.timeDelay = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (textMes == null)
        {
            Log.Error("[PerfectToast] textMes NULL");
            return;
        }
        if (textMesRectTransform == null)
        {
            Log.Error("[PerfectToast] textMesRectTransform NULL");
            return;
        }
        textColor = textMes.color;
        textMes.text = string.Empty;
        beginTranY = textMesRectTransform.anchoredPosition.Y;
        S.instance = this;
    }

    /// <summary>Shows <paramref name="mes"/> for 1.5 s in the toast's own colour.</summary>
    public void Show(string mes) => Show(mes, 1.5f, false, default);

    /// <summary>
    /// Shows <paramref name="mes"/> for <paramref name="timeAutoHide"/> seconds in all (a quarter entering,
    /// three quarters staying, then a quarter leaving); an all-zero <paramref name="color"/> keeps the toast's colour.
    /// </summary>
    public void Show(string mes, float timeAutoHide, bool waitAnimation, Color color)
    {
        if (isAnimation && waitAnimationDone) return;
        var text = textMes;
        var rect = textMesRectTransform;
        if (text == null || rect == null) return;
        timeIn = 0.25f * timeAutoHide;
        timeDelay = 0.75f * timeAutoHide;
        waitAnimationDone = waitAnimation;
        text.text = mes ?? string.Empty;
        var none = color.r * color.r + color.g * color.g + color.b * color.b + color.a * color.a < 1e-10f;
        text.color = none ? textColor : color;
        // Read before completing: the completed exit clears the flag, and a replaced word must still
        // start nearer than a fresh one.
        var running = isAnimation;
        Tweens.Complete(text);
        Tweens.Complete(rect);
        text.SetAlpha(0f);
        if (type == UIAnimType.Scale) ScaleIn(text, rect, running ? scaleRe : scaleMax);
        else ZoomIn(text, rect, running ? -150f : -500f);
    }

    private void ScaleIn(Text text, RectTransform rect, Vector3 from)
    {
        isAnimation = true;
        rect.localPosition = Vector3.Zero;
        rect.localScale = from;
        var leave = maxTranY != 0f ? rect.TweenAnchorPosY(maxTranY, timeIn) : rect.TweenScale(Vector3.Zero, timeIn);
        Tweens.Sequence().SetTarget(rect)
            .Append(text.TweenFade(0.95f, timeIn)).Join(rect.TweenScale(scaleMin, timeIn))
            .AppendInterval(timeDelay)
            .Append(text.TweenFade(0f, timeIn)).Join(leave)
            .OnComplete(() => isAnimation = false);
    }

    private void ZoomIn(Text text, RectTransform rect, float depth)
    {
        isAnimation = true;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, beginTranY);
        rect.SetLocalZ(depth);
        Tweens.Sequence().SetTarget(rect)
            .Append(text.TweenFade(1f, timeIn)).Join(rect.TweenLocalMoveZ(0f, timeIn))
            .AppendInterval(timeDelay)
            .Append(text.TweenFade(0f, timeIn)).Join(rect.TweenLocalMoveZ(-depth, timeIn))
            .OnComplete(() => isAnimation = false);
    }

    private sealed class Shared
    {
        public UIPerfectToast? instance;
        public Vector3 scaleMax = Vector3.One;
        public Vector3 scaleRe = new(0.55f);
        public Vector3 scaleMin = new(0.5f);
        public bool isAnimation;
        public bool waitAnimationDone;
        public float timeIn = 0.25f;
        public float timeDelay = 0.25f;
    }
}
