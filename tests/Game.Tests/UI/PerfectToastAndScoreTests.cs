/*
 * Tests the pop-up praise word, the blinking alert and the score display by stepping frames and
 * reading text, colour, scale and position at chosen moments. Toast, SpriteBlinker and Score build
 * each widget on an inactive object and then activate it, so that it wakes with its fields set.
 * The praise word keeps its running and waiting flags in statics, shared by all toasts, and the
 * score display uses such a toast for its high-score word. Timings are whole frames, so many
 * checks take a range or leave a little slack.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI;

public sealed class PerfectToastAndScoreTests : IDisposable
{
    /// <summary>
    /// Neither white nor black, so a toast that keeps its own colour can be told from one that was
    /// given a colour or fell back to a default.
    /// </summary>
    private static readonly Color OwnColour = new(1f, 25f / 255f, 10f / 255f, 1f);
    private readonly UiRig rig = new();

    public void Dispose() => rig.Dispose();

    // Fields are set before the toast wakes, as a scene would have them.
    private UIPerfectToast Toast(UIAnimType type = UIAnimType.Zoom, float maxTranY = 100f) => rig.Host.Do(() =>
    {
        var go = new GameObject("Perfect");
        go.SetActive(false);
        var text = new GameObject("Word").AddComponent<Text>();
        text.rectTransform.SetParent(rig.Root, false);
        // The height of 300 is the resting place that the toast must record as beginTranY when it
        // wakes.
        text.rectTransform.anchoredPosition = new Vector2(0, 300);
        text.color = OwnColour;
        var toast = go.AddComponent<UIPerfectToast>();
        (toast.textMes, toast.textMesRectTransform, toast.type, toast.maxTranY) = (text, text.rectTransform, type, maxTranY);
        go.SetActive(true);
        return toast;
    });

    /// <summary>
    /// Reads all four values in one Do, so they belong to the same moment. Running comes from a
    /// static, not from the toast passed in.
    /// </summary>
    private (string Text, float Alpha, float Z, bool Running) Word(UIPerfectToast t) => rig.Host.Do(() =>
        (t.textMes!.text, t.textMes.color.a, t.textMesRectTransform!.localPosition.Z, UIPerfectToast.isAnimation));

    private void Seconds(float s) => rig.Host.Step(rig.Frames(s));

    [Fact]
    public void A_zoomed_word_comes_in_stays_and_leaves_over_its_three_phases()
    {
        var toast = Toast();
        Assert.Equal((string.Empty, 300f), rig.Host.Do(() => (toast.textMes!.text, toast.beginTranY)));
        rig.Host.Do(() => toast.Show("PERFECT"));
        // Show sets the starting pose at once, before any frame: clear and 500 behind.
        Assert.Equal(("PERFECT", 0f, -500f, true), Word(toast));
        // The entrance takes 0.375 s. At 1.475 s the word is still held in place, and by 1.925 s
        // it has left: clear again, 500 in front, with the running flag down.
        Seconds(0.375f);
        Assert.Equal(("PERFECT", 1f, 0f, true), Word(toast));
        Seconds(1.1f);
        Assert.Equal(("PERFECT", 1f, 0f, true), Word(toast));
        Seconds(0.45f);
        var (_, alpha, z, running) = Word(toast);
        Assert.Equal((0f, 500f, false), (alpha, z, running));
    }

    [Fact]
    public void A_new_word_replaces_a_running_one_at_once_from_nearer()
    {
        var toast = Toast();
        rig.Host.Do(() => toast.Show("GOOD"));
        Seconds(0.5f);
        rig.Host.Do(() => toast.Show("GREAT"));
        // A word that interrupts another starts at -150 instead of -500, which shortens its way
        // in.
        Assert.Equal(("GREAT", 0f, -150f, true), Word(toast));
        // The replaced word's exit finished on the spot; the new one runs its full time.
        Seconds(1.4f);
        // Counted from the second word, 1.4 s is still within its run and 2.0 s is past it.
        Assert.True(Word(toast).Running);
        Seconds(0.6f);
        Assert.False(Word(toast).Running);
        rig.Host.Do(() => toast.Show("AGAIN"));
        // Nothing was running this time, so the entrance starts from the full distance again.
        Assert.Equal(-500f, Word(toast).Z);
    }

    [Fact]
    public void A_word_that_asked_to_be_waited_for_drops_the_next_until_it_is_gone()
    {
        var toast = Toast();
        // The third argument makes later words wait their turn; default is the all-zero colour,
        // which means the toast's own.
        rig.Host.Do(() => toast.Show("HIGH SCORE", 1.5f, true, default));
        Seconds(1f);
        rig.Host.Do(() => toast.Show("GOOD"));
        // The second word is dropped, not queued: it does not appear later by itself and has to be
        // shown again.
        Assert.Equal("HIGH SCORE", Word(toast).Text);
        Seconds(1f);
        rig.Host.Do(() => toast.Show("GOOD"));
        Assert.Equal(("GOOD", -500f), (Word(toast).Text, Word(toast).Z));
    }

    [Fact]
    public void An_all_zero_colour_keeps_the_toasts_own_and_opaque_black_is_used()
    {
        var toast = Toast();
        rig.Host.Do(() => toast.Show("A", 1.5f, false, new Color(0, 0, 0, 0)));
        // Just past the 0.375 s entrance, so alpha is back to 1 and the whole colour can be
        // compared.
        Seconds(0.4f);
        Assert.Equal(OwnColour, rig.Host.Do(() => toast.textMes!.color));
        rig.Host.Do(() => toast.Show("B", 1.5f, false, Color.black));
        Seconds(0.4f);
        Assert.Equal(Color.black, rig.Host.Do(() => toast.textMes!.color));
    }

    [Theory]
    [InlineData(100f, 100f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void A_scaled_word_flies_up_or_shrinks_away_when_it_leaves(float maxTranY, float endY, float endScale)
    {
        var toast = Toast(UIAnimType.Scale, maxTranY);
        rig.Host.Do(() => toast.Show("NICE"));
        // A scaled word begins at full size and at height 0, not at the 300 it was placed at, and
        // shrinks to half size as it comes in.
        Assert.Equal((Vector3.One, 0f), rig.Host.Do(() => (toast.textMesRectTransform!.localScale, toast.textMesRectTransform.anchoredPosition.Y)));
        Seconds(0.375f);
        Assert.Equal((new Vector3(0.5f), 0.95f), rig.Host.Do(() => (toast.textMesRectTransform!.localScale, toast.textMes!.color.a)));
        Seconds(1.6f);
        var (scale, y, alpha) = rig.Host.Do(() => (toast.textMesRectTransform!.localScale.X, toast.textMesRectTransform.anchoredPosition.Y, toast.textMes!.color.a));
        // With maxTranY at 100 the word rises to 100 and keeps its half size; with 0 it stays
        // where it is and shrinks to nothing. Both end fully clear.
        Assert.Equal((endScale, endY, 0f), (scale, y, alpha));
        Assert.False(UIPerfectToast.isAnimation);

        // A replacement scale entrance starts smaller.
        rig.Host.Do(() => toast.Show("ONE"));
        Seconds(0.1f);
        rig.Host.Do(() => toast.Show("TWO"));
        // Starts at 0.55 where a fresh entrance starts at 1, so it is already close to its final
        // 0.5.
        Assert.Equal(new Vector3(0.55f), rig.Host.Do(() => toast.textMesRectTransform!.localScale));
    }

    [Fact]
    public void A_toast_missing_its_text_says_so_and_never_becomes_the_instance()
    {
        using var log = new LogCapture();
        // Added to an active object, the toast wakes before any field is set. Show must then
        // survive without a text.
        rig.Host.Do(() => new GameObject("Broken").AddComponent<UIPerfectToast>().Show("X"));
        Assert.True(log.Contains("[PerfectToast] textMes NULL", Engine.Diagnostics.LogLevel.Error));
        Assert.Null(UIPerfectToast.instance);
    }

    /// <summary>
    /// Each callback notes the sprite's alpha at that moment. The object is inactive while the
    /// callback is set, because blinking starts as soon as it wakes.
    /// </summary>
    private (TwinklingObject Blink, SpriteRenderer Sprite) SpriteBlinker(List<float> peaks) => rig.Host.Do(() =>
    {
        var go = new GameObject("Alert");
        var sprite = go.AddComponent<SpriteRenderer>();
        go.SetActive(false);
        var blink = go.AddComponent<TwinklingObject>();
        blink.SetActionOnShow(() => peaks.Add(sprite.color.a));
        go.SetActive(true);
        return (blink, sprite);
    });

    [Fact]
    public void A_sprite_blinker_drops_to_its_low_then_peaks_each_second_calling_back()
    {
        var peaks = new List<float>();
        var (_, sprite) = SpriteBlinker(peaks);
        // The drop to 0.25 happens on waking, before any frame is stepped.
        Assert.Equal(0.25f, rig.Host.Do(() => sprite.color.a));
        Seconds(0.25f);
        var mid = rig.Host.Do(() => sprite.color.a);
        Assert.InRange(mid, 0.3f, 0.95f);
        Seconds(0.27f);
        // Half a second up and half a second down: at 0.52 s the first peak has called back with
        // alpha 1, at about 1 s the sprite is low again, and the second peak follows near 1.5 s.
        Assert.Equal(new[] { 1f }, peaks);
        Seconds(0.5f);
        Assert.InRange(rig.Host.Do(() => sprite.color.a), 0.25f, 0.3f);
        // A fade resumes the routine a frame after it ends: a few frames of slack per blink.
        Seconds(0.55f);
        Assert.Equal(new[] { 1f, 1f }, peaks);
    }

    [Fact]
    public void A_blinker_disabled_mid_fade_stops_and_restarts_from_its_low()
    {
        var peaks = new List<float>();
        var (blink, sprite) = SpriteBlinker(peaks);
        Seconds(0.25f);
        rig.Host.Do(() => blink.enabled = false);
        var held = rig.Host.Do(() => sprite.color.a);
        Seconds(1f);
        // The first peak was due half a second after waking. A full second later there is still no
        // call and alpha has not moved, so disabling stops both the fade and the routine.
        Assert.Equal((held, 0), (rig.Host.Do(() => sprite.color.a), peaks.Count));
        rig.Host.Do(() => blink.enabled = true);
        Assert.Equal(0.25f, rig.Host.Do(() => sprite.color.a));
    }

    [Fact]
    public void The_canvas_group_blinks_when_there_is_also_a_sprite()
    {
        var (group, sprite) = rig.Host.Do(() =>
        {
            var go = new GameObject("Alert");
            var s = go.AddComponent<SpriteRenderer>();
            var g = go.AddComponent<CanvasGroup>();
            go.AddComponent<TwinklingObject>();
            return (g, s);
        });
        // The group drops to the low value while the sprite keeps its full alpha: only one of them
        // is driven, and the group comes first.
        Assert.Equal((0.25f, 1f), rig.Host.Do(() => (group.alpha, sprite.color.a)));
    }

    /// <summary>
    /// With combo false comboTxt stays null, and toast is null unless passed in: both are optional
    /// to the widget.
    /// </summary>
    private UIScore Score(UIAnimType type = UIAnimType.Scale, bool combo = true, UIPerfectToast? toast = null) => rig.Host.Do(() =>
    {
        var go = new GameObject("Score");
        go.SetActive(false);
        var score = go.AddComponent<UIScore>();
        score.scoreTxt = new GameObject("Value").AddComponent<Text>();
        if (combo) score.comboTxt = new GameObject("Combo").AddComponent<Text>();
        (score.type, score.perfectToast) = (type, toast);
        go.SetActive(true);
        return score;
    });

    [Fact]
    public void The_high_score_word_shows_once_on_the_first_score_past_fifty()
    {
        var toast = Toast();
        var score = Score(toast: toast);
        // Setting the static score is enough to update the widget. Exactly 50 does not count as
        // past fifty.
        rig.Host.Do(() => GameStatisticsManager.Score = 50);
        Assert.Equal(("50", string.Empty), rig.Host.Do(() => (score.scoreTxt!.text, toast.textMes!.text)));
        rig.Host.Do(() => GameStatisticsManager.Score = 51);
        // The word is shown with the waiting flag, so ordinary praise cannot replace it while it
        // runs.
        Assert.Equal(("HIGH SCORE", true), rig.Host.Do(() => (toast.textMes!.text, UIPerfectToast.waitAnimationDone)));
        Seconds(2f);
        // Cleared by hand, so that a second showing at 60 would be noticed.
        rig.Host.Do(() => toast.textMes!.text = string.Empty);
        rig.Host.Do(() => GameStatisticsManager.Score = 60);
        Assert.Equal(("60", string.Empty, true), rig.Host.Do(() => (score.scoreTxt!.text, toast.textMes!.text, score.isShowHighScore)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_score_pulses_unless_the_graphics_quality_is_low(bool low, bool pulses)
    {
        var score = Score();
        rig.Host.Do(() =>
        {
            // The quality check is a replaceable static function, and it is set before the score
            // so that this very update already obeys it.
            UIScore.IsLowQuality = () => low;
            GameStatisticsManager.Score = 0;
        });
        Assert.Equal("0", rig.Host.Do(() => score.scoreTxt!.text));
        Seconds(0.06f);
        var scale = rig.Host.Do(() => score.scoreTxt!.transform.localScale.X);
        // 0.06 s falls inside the pulse; 0.3 s later the scale is back to 1 in either case.
        Assert.Equal(pulses, scale > 1.01f);
        Seconds(0.3f);
        Assert.Equal(1f, rig.Host.Do(() => score.scoreTxt!.transform.localScale.X), 3);
    }

    [Fact]
    public void A_scale_combo_pulses_its_count_and_hides_as_one_at_zero()
    {
        var score = Score(UIAnimType.Scale);
        rig.Host.Do(() => GameStatisticsManager.Perfect = 3);
        // The text shows the value, while combo counts the updates: 3 gives 1, then 4 gives 2, and
        // zero resets it. At zero the text is set to "1" but its object is hidden.
        Assert.Equal(("3", true, 1), rig.Host.Do(() => (score.comboTxt!.text, score.comboTxt.gameObject.activeSelf, score.combo)));
        Seconds(0.08f);
        Assert.True(rig.Host.Do(() => score.comboTxt!.transform.localScale.X) > 1.05f);
        rig.Host.Do(() => GameStatisticsManager.Perfect = 4);
        Assert.Equal(2, score.combo);
        rig.Host.Do(() => GameStatisticsManager.Perfect = 0);
        Assert.Equal(("1", false, 0), rig.Host.Do(() => (score.comboTxt!.text, score.comboTxt.gameObject.activeSelf, score.combo)));
    }

    [Fact]
    public void A_zoom_combo_pushes_its_count_in_and_shows_a_dash_at_zero()
    {
        var score = Score(UIAnimType.Zoom);
        rig.Host.Do(() => GameStatisticsManager.Perfect = 0);
        Assert.Equal(("-", false), rig.Host.Do(() => (score.comboTxt!.text, score.comboTxt.gameObject.activeSelf)));
        rig.Host.Do(() => GameStatisticsManager.Perfect = 2);
        // In this mode combo stays 0 even for a non-zero count; only the text, its visibility and
        // the movement change.
        Assert.Equal(("2", true, 0), rig.Host.Do(() => (score.comboTxt!.text, score.comboTxt.gameObject.activeSelf, score.combo)));
        Assert.True(rig.Host.Do(() => Tweens.IsTweening(score.comboTxt!.transform)));
    }

    [Fact]
    public void Without_a_combo_text_or_a_toast_the_widget_only_shows_the_score()
    {
        var score = Score(combo: false);
        rig.Host.Do(() =>
        {
            GameStatisticsManager.Perfect = 5;
            GameStatisticsManager.Score = 99;
        });
        // Passing fifty is marked even with no toast to announce it, and the combo count of 5 is
        // ignored without failing.
        Assert.Equal(("99", true), rig.Host.Do(() => (score.scoreTxt!.text, score.isShowHighScore)));
    }
}
