/*
 * Checks the game's tween, text, colour, transform and curve helpers against worked values on a
 * headless engine. xUnit builds a new instance of the class for each test, so each one gets its
 * own host and disposes it afterwards. Tests create and read engine objects inside host.Do, then
 * advance game time with Step or StepSeconds before they look at the result. The pure maths
 * helpers are called directly, without the host.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Core.Utils;

namespace HordeSquad.Game.Tests.Core;

public sealed class TweenAndMathHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Transform Made() => host.Do(() => new GameObject("T").transform);

    [Fact]
    public void Scale_pulses_return_to_one_or_to_their_start_and_a_one_way_pulse_ignores_the_delay()
    {
        var a = Made();
        var b = Made();
        var c = Made();
        host.Do(() =>
        {
            a.localScale = new Vector3(3f);
            UIAnimation.DoScale(a, 1.5f, 0.25f, 0.01f, true);
            TransformTween.DoScale(b, 2f, 1.15f, 0.25f, 0.01f, true);
            UIAnimation.DoScale(c, 1.2f, 0.25f, 5f, false);
        });
        // 0.0875 s is 0.35 of the 0.25 s duration, with 0.02 s of slack. By then the one-way pulse
        // on c must already stand at 1.2, which it could not if its 5 s delay counted.
        host.StepSeconds(0.0875f + 0.02f);
        Assert.Equal(1.2f, host.Do(() => c.localScale.X), 3); // at once, despite the 5 s delay
        host.StepSeconds(0.3f);
        // The first transform began at 3 yet ends at 1, so UIAnimation settles on one whatever the
        // scale was. The second ends at 2, the start value passed to TransformTween as an
        // argument.
        Assert.Equal((1f, 2f), host.Do(() => (a.localScale.X, b.localScale.X)));
    }

    [Fact]
    public void A_z_push_reaches_its_target_then_returns_and_calls_done()
    {
        var t = Made();
        var done = 0;
        host.Do(() => { t.SetLocalZ(-150f); UIAnimation.DoMoveZ(t, -150f, 0f, 0.25f, 0f, true, () => done++); });
        // The push goes out and comes back within these 18 frames, so the final position cannot
        // show that it ever moved; the highest z seen on the way does.
        var highest = float.MinValue;
        for (var i = 0; i < 18; i++)
        {
            host.Step();
            highest = Math.Max(highest, host.Do(() => t.localPosition.Z));
        }
        Assert.True(highest > -25f, $"the push got only to z {highest}"); // frames sample just before the ease-in peak
        // Back at the start depth with the callback run exactly once, not once for each leg.
        Assert.Equal((-150f, 1), host.Do(() => (t.localPosition.Z, done)));
        using var log = new HordeSquad.Tests.Support.LogCapture();
        // A null transform must be reported in one log line instead of throwing. The capture opens
        // just before this call, so nothing earlier is counted.
        host.Do(() => UIAnimation.DoScale(null, 1f, 1f, 0f, false));
        Assert.Equal(1, log.Count("[UIAnimation] DoScale: "));
    }

    [Fact]
    public void A_count_shows_each_new_whole_value_and_ends_on_the_end_value()
    {
        var text = host.Do(() => new GameObject("N").AddComponent<Text>());
        var seen = new List<int>();
        var done = 0;
        // With equal start and end the per-value callback stays silent, but the text is still
        // written and the done callback still runs once.
        host.Do(() => text.DOText(5, 5, -1f, 0f, "x{0}", seen.Add, () => done++));
        host.StepSeconds(0.3f);
        Assert.Empty(seen); // nothing changes when start and end agree
        Assert.Equal(("x5", 1), host.Do(() => (text.text, done)));

        var first = 0;
        host.Do(() =>
        {
            text.DOText(0, 100, 1f, 0f, "{0}", null, () => first++);
            // Both counts target the same text and start before any frame runs, so this one
            // replaces the first. The empty check above means that what is collected from here on
            // belongs to this count alone.
            text.DOText(0, 10, 0.5f, 0f, "{0}", seen.Add, null); // stops the first without its done call
        });
        host.StepSeconds(0.6f);
        Assert.Equal(0, first);
        Assert.Equal("10", host.Do(() => text.text));
        // The count starts from "last shown = end value", so its first step shows the start value too.
        Assert.Equal(Enumerable.Range(0, 11), seen);
    }

    /// <summary>
    /// At 0.01 s a step, 60 takes 0.6 s. By the same sum 10 would take 0.1 s and 1000 would take 10
    /// s, but 0.25 s and 1.5 s are expected, so the rows cover a floor, a cap and the plain product
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(10, 0.25f)]
    [InlineData(1000, 1.5f)]
    [InlineData(60, 0.6f)]
    public void A_number_count_lasts_by_its_end_value_alone(int end, float seconds) =>
        Assert.Equal(seconds, TextExtend.CountSeconds(end, 0.01f), 4);

    [Fact]
    public void Colour_shortcuts_keep_rgb_and_write_hex_without_a_hash()
    {
        Assert.Equal("FF0000FF", new Color(1, 0, 0, 1).ConverterColor(255));
        // The source alpha is 0.2, yet the tag ends in FF: the text tag is written fully opaque.
        Assert.Equal("<color=#00FF00FF>go</color>", "go".ConvertStringColor(new Color(0, 1, 0, 0.2f)));
        // An alpha of -1 gives 1 rather than a negative value; it is tried as an int and as a
        // float literal.
        Assert.Equal(1f, new Color(1, 1, 1, 0.3f).SetAlpha(-1).a);
        Assert.Equal(1f, new Color(1, 1, 1, 0.3f).SetAlpha(-1f).a);
        var image = host.Do(() => new GameObject("I").AddComponent<Image>());
        host.Do(() => image.color = new Color(0.2f, 0.4f, 0.6f, 1f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), host.Do(() => image.SetAlpha(0.5f)));
    }

    [Fact]
    public void Transform_shortcuts_read_and_write_one_component()
    {
        var t = Made();
        host.Do(() =>
        {
            t.SetLocalRotation2D(270f);
            t.SetScale(2f);
            t.SetLocalPosition(1, 2, 3);
            t.SetLocalY(9);
        });
        // 270 degrees reads back as -90 while 180 further down stays 180, so angles come back
        // signed, with the half turn positive.
        Assert.Equal(-90f, host.Do(() => t.GetLocalRotation().Z), 3);
        Assert.Equal(new Vector3(2f), host.Do(() => t.localScale));
        Assert.Equal(new Vector3(1, 9, 3), host.Do(() => t.localPosition));
        host.Do(() => t.SetLocalRotation2D(180f));
        Assert.Equal(180f, host.Do(() => t.GetLocalRotation().Z), 3);
        Assert.Equal(new Vector3(2, 6, 12), new Vector3(1, 2, 3).Multi(2, 3, 4));
    }

    [Fact]
    public void Launch_and_curve_maths_hit_the_worked_values()
    {
        // The numbers fit a jump of height 2 lasting 1 s: at speed 8 under gravity -16 the top
        // comes after 0.5 s at 8 * 0.5 - 8 * 0.25 = 2, and the height is 0 again at 1 s.
        var jump = MovementExtend.CalculateJumpData(2f, 0f, 1f);
        Assert.Equal((-16f, 8f), (jump.gravity, jump.initialVelocity));
        Assert.Equal(Vector3.Zero, new JumpData3D(new Vector3(0, -10, 0), new Vector3(1, 5, 0)).GetPositionAtTime(0f));
        Assert.Equal(new Vector3(2, 0, 0), MovementExtend.CalculateBezier(0.5f, new[] { Vector3.Zero, new Vector3(4, 0, 0) }));
        var p = new[] { new Vector3(0, 0, 0), new Vector3(4, 4, 0), new Vector3(8, 0, 0) };
        // At 0.5 the three weights are 0.25, 0.5 and 0.25, which puts the point at (4, 2, 0).
        Assert.Equal(0.25f * p[0] + 0.5f * p[1] + 0.25f * p[2], MovementExtend.CalculateBezier(0.5f, p));
        // No control points gives zero instead of an index error.
        Assert.Equal(0f, MovementExtend.CalculateBezier(0.3f, Array.Empty<float>()));
        // A parameter of 2 must give the same velocity as 1, so going past the end of the curve
        // does not extrapolate.
        Assert.Equal(MovementExtend.CalculateQuadraticVelocity(1f, p[0], p[1], p[2]), MovementExtend.CalculateQuadraticVelocity(2f, p[0], p[1], p[2]));
        Assert.Equal((1f, 1f, 120f), (MovementExtend.factorial(0), MovementExtend.factorial(1), MovementExtend.factorial(5)));
        // 5! / (2! * 3!) = 120 / 12 = 10.
        Assert.Equal(10f, MovementExtend.nCi(5, 2));
    }

    [Fact]
    public void A_floating_text_rises_and_goes_back_to_its_pool()
    {
        var (effects, template) = host.Do(() =>
        {
            Game.Core.CoreServices.Install();
            var e = new GameObject("Effects").AddComponent<UITextEffectManager>();
            var t = new GameObject("Template").AddComponent<Text>();
            t.gameObject.AddComponent<RectTransform>();
            e.text = t;
            return (e, t);
        });
        host.Step();
        host.Do(() => effects.DoAnimation("+5", Color.white, Vector3.Zero));
        // The spawn count is read on the template, since the pool hands out copies of it: one is
        // out while the text floats, and none 0.3 s later.
        Assert.Equal(1, host.Do(() => template.CountSpawned()));
        host.StepSeconds(0.3f);
        Assert.Equal(0, host.Do(() => template.CountSpawned()));
    }

    [Fact]
    public void A_shape_copies_its_positions_onto_the_entries_it_has()
    {
        var (shape, a, b) = host.Do(() =>
        {
            var s = new GameObject("Shape").AddComponent<ShapeTransform>();
            var p = new GameObject("P").transform;
            p.localPosition = new Vector3(3, 4, 0);
            s.posList.Add(p);
            s.posList.Add(new GameObject("Q").transform);
            return (s, new GameObject("A").transform, new GameObject("B").transform);
        });
        // The list is shorter than the two stored positions, so only its single entry is placed
        // and the second position goes unused. The call returns the shape, which lets the null
        // list be tried in the same chain; it must change nothing.
        host.Do(() => shape.SetChildPos(new List<Transform?> { a }).SetChildPos(null));
        Assert.Equal((new Vector3(3, 4, 0), 2), host.Do(() => (a.localPosition, shape.totalPos)));
    }
}
