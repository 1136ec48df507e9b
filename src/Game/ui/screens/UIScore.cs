using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Utils;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The level score and combo counter. The score pulses on each change (not at low graphics quality)
/// and the first score past <see cref="HighScoreAbove"/> shows the high-score word once per widget;
/// the combo pulses (scale) or zooms (depth) in with each positive perfect count and hides at zero.
/// </summary>
public class UIScore : Behaviour
{
    /// <summary>A score above this shows the high-score word (once).</summary>
    public const int HighScoreAbove = 50;

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The score.</summary>
    public Text? scoreTxt;

    /// <summary>The transform the score pulses on (the score text's when not set).</summary>
    public Transform? scoreTxtTransform;

    /// <summary>The combo count; without it perfect changes show nothing.</summary>
    public Text? comboTxt;

    /// <summary>The transform the combo animates on (the combo text's when not set).</summary>
    public Transform? comboTxtTransform;

    /// <summary>Shows the high-score word; optional.</summary>
    public UIPerfectToast? perfectToast;

    /// <summary>The combo's animation style.</summary>
    public UIAnimType type = UIAnimType.Scale;

    /// <summary>Whether the high-score word has been shown; never reset.</summary>
    public bool isShowHighScore;

    /// <summary>Positive combo values counted in the scale style; reset by a non-positive one. Not shown.</summary>
    public int combo;

    private Action<int>? onScore;
    private Action<int>? onPerfect;

    /// <summary>The last score widget created, or null.</summary>
    public static UIScore? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>True while the graphics quality is low (no score pulse); null reads as not low.</summary>
    public static Func<bool>? IsLowQuality { get => GameWiring.Current.IsLowQuality; set => GameWiring.Current.IsLowQuality = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        onScore = OnScoreChanged;
        onPerfect = OnPerfectChanged;
        GameStatisticsManager.OnScoreChanged += onScore;
        GameStatisticsManager.OnPerfectChanged += onPerfect;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameStatisticsManager.OnScoreChanged -= onScore;
        GameStatisticsManager.OnPerfectChanged -= onPerfect;
    }

    /// <summary>Shows <paramref name="text"/> in capitals on the perfect toast, in the toast's own colour.</summary>
    public void ShowToastPerfect(string text, float timeAutoHide, bool waitAnimation)
    {
        if (perfectToast == null) return;
        perfectToast.Show((text ?? string.Empty).ToUpperInvariant(), timeAutoHide, waitAnimation, new Color(0f, 0f, 0f, 0f));
    }

    private void OnScoreChanged(int value)
    {
        if (scoreTxt != null) scoreTxt.text = value.ToString(CultureInfo.InvariantCulture);
        if (!(IsLowQuality?.Invoke() ?? false)) TransformTween.DoScale(scoreTxtTransform ?? scoreTxt?.transform, 1f, 1.15f, 0.25f, 0.01f, true);
        if (isShowHighScore || value <= HighScoreAbove) return;
        isShowHighScore = true;
        ShowToastPerfect(ScreenTexts.Get(ScreenTexts.HighScore), 1.5f, true);
    }

    private void OnPerfectChanged(int value)
    {
        var text = comboTxt;
        if (text == null) return;
        var tran = comboTxtTransform ?? text.transform;
        if (value <= 0)
        {
            if (type == UIAnimType.Scale) combo = 0;
            text.gameObject.SetActive(false);
            text.text = type == UIAnimType.Scale ? "1" : "-";
            return;
        }
        text.gameObject.SetActive(true);
        text.text = value.ToString(CultureInfo.InvariantCulture);
        if (type == UIAnimType.Scale)
        {
            combo++;
            UIAnimation.DoScale(tran, 1.5f, 0.25f, 0.025f, true);
        }
        else UIAnimation.DoMoveZ(tran, -150f, 0f, 0.25f, 0.025f, true);
    }

    private sealed class Shared
    {
        public UIScore? instance;
    }
}
