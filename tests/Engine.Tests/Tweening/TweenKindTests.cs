/*
 * Checks the values that the different tween kinds write to transforms, renderers, fakes and
 * caller-supplied setters. Each test starts a tween inside host.Do, steps a known number of frames
 * and compares the target with a value worked out by hand. Several change the target while a tween
 * is delayed or running, to pin when the start value is read and which components are written.
 * Text tweens are tested twice: through a label over time, and through the static TextTween
 * helpers that count and cut visible characters.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.Tweening.Kinds;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>What each kind of tween writes, on 0.1 s frames.</summary>
public class TweenKindTests
{
    private static HeadlessHost Host() => new(frameDelta: 0.1f);

    [Fact]
    public void Single_axis_moves_and_scales_leave_the_other_axes_to_whoever_else_sets_them()
    {
        using var host = Host();
        var t = host.Do(() => new GameObject("combo").transform);
        t.localPosition = new Vector3(1f, 2f, -150f);
        host.Do(() =>
        {
            t.TweenLocalMoveZ(0f, 0.5f);
            t.TweenScaleY(3f, 0.5f);
        });
        host.Step(2);
        // Someone else writes X while the Z move is running. The tween must put its axis into the
        // current position; writing back a whole vector kept from its start would undo the 9.
        t.localPosition = t.localPosition with { X = 9f };
        host.Step(5);
        Assert.Equal(new Vector3(9f, 2f, 0f), t.localPosition);
        Assert.Equal(new Vector3(1f, 3f, 1f), t.localScale);
    }

    [Fact]
    public void World_moves_land_on_the_world_point_under_a_moved_parent()
    {
        using var host = Host();
        var (parent, child) = host.Do(() =>
        {
            var p = new GameObject("board").transform;
            var c = new GameObject("unit").transform;
            c.SetParent(p);
            p.position = new Vector3(10f, 0f, 0f);
            p.localScale = new Vector3(2f);
            return (p, c);
        });
        // The parent sits at x = 10 with scale 2, so world x = 4 is local (4 - 10) / 2 = -3.
        host.Do(() => child.TweenMove(new Vector3(4f, 6f, 0f), 0.3f));
        host.Step(4);
        Assert.Equal(4f, child.position.X, 4);
        Assert.Equal(6f, child.position.Y, 4);
        Assert.Equal(-3f, child.localPosition.X, 4);
    }

    [Fact]
    public void A_relative_anchor_move_offsets_from_where_the_rect_is_when_it_starts()
    {
        using var host = Host();
        var rect = new FakeRect { anchoredPosition = new Vector2(5f, 20f) };
        host.Do(() => rect.TweenAnchorPosY(60f, 0.2f).SetRelative().SetDelay(0.2f));
        host.Step();
        // Changed during the delay, so the offset counts from 40 and ends at 100. A start value
        // read at creation would end at 80.
        rect.anchoredPosition = new Vector2(5f, 40f);
        host.Step(5);
        Assert.Equal(new Vector2(5f, 100f), rect.anchoredPosition);
    }

    [Fact]
    public void Fading_a_graphic_keeps_its_colour_and_a_colour_tween_changes_every_channel()
    {
        using var host = Host();
        var image = new FakeGraphic { color = new Color(1f, 0.1f, 0.04f, 0f) };
        var tint = new FakeGraphic { color = Color.white };
        var sprite = host.Do(() => new GameObject("alert").AddComponent<SpriteRenderer>());
        host.Do(() =>
        {
            // Alpha starts at 0 with uneven colour channels, so a fade that reset the colour to
            // white would be caught.
            image.TweenFade(1f, 0.2f);
            tint.TweenColor(new Color(0f, 0.5f, 1f, 0.5f), 0.2f);
            sprite.TweenFade(0.25f, 0.2f);
        });
        host.Step(3);
        Assert.Equal(new Color(1f, 0.1f, 0.04f, 1f), image.color);
        Assert.Equal(new Color(0f, 0.5f, 1f, 0.5f), tint.color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), sprite.color);
    }

    [Fact]
    public void Value_and_integer_tweens_hand_every_step_to_the_caller()
    {
        using var host = Host();
        var seen = new List<int>();
        var coins = 100;
        var volume = 0f;
        host.Do(() =>
        {
            // At 0.1 s a frame the values are 1, 2 and so on up to 10. Floor makes a value even
            // slightly below its whole number fail the comparison.
            Tweens.Value(0f, 10f, 1f, v => seen.Add((int)MathF.Floor(v))).SetEase(Ease.Linear);
            // A float near two billion moves in steps of 128 and cannot hold this number, so the
            // exact match below requires an end value kept as an integer.
            Tweens.To(() => coins, v => coins = v, 2_000_000_150, 0.5f);
            Tweens.To(() => volume, v => volume = v, 0.75f, 0.3f).SetId("AudioSourceReal");
        });
        // The eleventh frame comes after the end and must not call the setter again.
        host.Step(11);
        Assert.Equal(Enumerable.Range(1, 10), seen);
        Assert.Equal(2_000_000_150, coins);
        Assert.Equal(0.75f, volume);
    }

    [Fact]
    public void A_jump_arcs_up_by_its_height_between_hops_and_lands_on_the_end_point()
    {
        // 0.125 is exact in binary, so frame times add up without rounding and the peak can be
        // compared exactly.
        using var host = new HeadlessHost(frameDelta: 0.125f);
        var t = host.Do(() => new GameObject("unit").transform);
        host.Do(() => t.TweenJump(new Vector3(4f, 0f, 0f), 2f, 2, 1f).SetEase(Ease.Linear));
        host.Step(2); // a quarter of the way: top of the first hop
        Assert.Equal(new Vector3(1f, 2f, 0f), t.position);
        host.Step(2); // half: between the hops, on the ground line
        Assert.Equal(2f, t.position.X, 4);
        Assert.Equal(0f, t.position.Y, 4);
        // Eight frames make the full second, with the second hop landed.
        host.Step(4);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_repeats_for_the_same_seed_and_settles_where_it_began()
    {
        var first = ShakePath(seed: 7);
        var again = ShakePath(seed: 7);
        var other = ShakePath(seed: 8);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // The small allowance covers float rounding in the distance; the limit itself is the
        // strength of 0.5.
        Assert.All(first, p => Assert.True(Vector2.Distance(p, new Vector2(3f, 3f)) <= 0.5f + 1e-4f));
        Assert.Equal(new Vector2(3f, 3f), first[^1]);
    }

    /// <summary>
    /// Records the XY path of one shake on a fresh host, so that runs differ only by their seed. It
    /// also checks on each frame that Z keeps its -10.
    /// </summary>
    private static List<Vector2> ShakePath(int seed)
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var t = host.Do(() => new GameObject("camera").transform);
        t.localPosition = new Vector3(3f, 3f, -10f);
        host.Do(() =>
        {
            // The generator must be replaced before the shake starts, or the path would not depend
            // on the seed.
            Tweens.Random = new SeededRandom(seed);
            t.TweenShakePosition(0.5f, 0.5f);
        });
        var path = new List<Vector2>();
        // The 0.5 s shake takes 30 frames at 1/60 s, so the last entries show the settled
        // position.
        for (var i = 0; i < 35; i++)
        {
            host.Step();
            path.Add(new Vector2(t.localPosition.X, t.localPosition.Y));
            Assert.Equal(-10f, t.localPosition.Z);
        }
        return path;
    }

    [Fact]
    public void A_text_tween_writes_the_new_text_over_the_old_one_letter_by_letter()
    {
        using var host = Host();
        var label = new FakeLabel { text = "0000000" };
        // Seven letters in 0.7 s give one per frame, each replacing the old character at its
        // index. No ease is set, yet the letters come evenly; the default OutQuad would already
        // have written about 3.4 of them on the second frame.
        host.Do(() => label.TweenText("LEVEL 5", 0.7f));
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            seen.Add(label.text);
        }
        Assert.Equal(new[] { "L000000", "LE00000", "LEV0000", "LEVE000", "LEVEL00", "LEVEL 0", "LEVEL 5", "LEVEL 5" }, seen);
    }

    [Fact]
    public void A_scrambled_text_tween_fills_the_unwritten_part_with_characters_of_its_set()
    {
        using var host = Host();
        var label = new FakeLabel { text = "old" };
        host.Do(() => label.TweenText("12345678", 0.8f, richText: false, ScrambleMode.Uppercase));
        // Three of eight letters are written, and the text already has its final length of 8
        // although the old one had 3.
        host.Step(3);
        Assert.Equal(8, label.text.Length);
        Assert.StartsWith("123", label.text);
        Assert.All(label.text[3..], ch => Assert.InRange(ch, 'A', 'Z'));
        host.Step(6);
        Assert.Equal("12345678", label.text);
    }

    /// <summary>
    /// The method returns an index into the raw text, used here as the slice end. A closing tag
    /// right after the last visible character is taken along, as in "Hi" with its colour tag, while
    /// an opening tag waits for the next character, as in "a" before the size tag. A "&lt;" with no
    /// "&gt;" before the next "&lt;" or the end is ordinary text, so "x&lt;y" counts as three
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("plain", 0, "")]
    [InlineData("plain", 3, "pla")]
    [InlineData("<color=#FF0000>Hi</color> there", 1, "<color=#FF0000>H")]
    [InlineData("<color=#FF0000>Hi</color> there", 2, "<color=#FF0000>Hi</color>")]
    [InlineData("<color=#FF0000>Hi</color> there", 3, "<color=#FF0000>Hi</color> ")]
    [InlineData("a<size=40>b", 1, "a")]
    [InlineData("a<size=40>b", 2, "a<size=40>b")]
    [InlineData("3 < 4 <b", 8, "3 < 4 <b")]
    [InlineData("x<y<b>z", 3, "x<y")]
    public void Rich_text_is_cut_between_characters_never_inside_a_tag(string text, int visible, string expected) =>
        Assert.Equal(expected, text[..TextTween.CutAfterVisible(text, visible)]);

    /// <summary>
    /// Counts by the same tag rule: "Hi there" is 8 without its colour tags, the unclosed "&lt;b"
    /// counts as two characters, and the empty tag "&lt;&gt;" counts as none.
    /// </summary>
    [Theory]
    [InlineData("plain", 5)]
    [InlineData("<color=#FF0000>Hi</color> there", 8)]
    [InlineData("3 < 4 <b", 8)]
    [InlineData("<>", 0)]
    public void Tags_do_not_count_as_visible_characters(string text, int expected) =>
        Assert.Equal(expected, TextTween.VisibleLength(text));
}
