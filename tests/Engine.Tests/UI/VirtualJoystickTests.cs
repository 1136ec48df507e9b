/*
 * Presses, drags and releases virtual joysticks through the headless host's pointer and checks
 * their direction, held state and knob position. Tests place a stick with Stick, start a touch
 * with Press, drag it with UIScene.MoveTo and end it with Lift; each of these input helpers steps
 * a frame, so the stick has reacted before the next assertion. Points are reference pixels from
 * the canvas centre, with y up, and UIScene turns them into screen pixels.
 */
using System.Numerics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class VirtualJoystickTests
{
    /// <summary>
    /// Distance from centre to rim in reference pixels. Expected directions are the drag offset
    /// divided by this, so a 60 pixel drag gives 0.5.
    /// </summary>
    private const float Radius = 120f;

    /// <summary>
    /// The stick hangs directly under the canvas root, so its anchored position and the points the
    /// tests press share one coordinate space.
    /// </summary>
    private static VirtualJoystick Stick(UIScene ui, Vector2 at, string name = "stick", Vector2? area = null)
    {
        var stick = VirtualJoystick.Create(name, ui.Root, null, null, Radius, area);
        stick.rectTransform.anchoredPosition = at;
        return stick;
    }

    /// <summary>
    /// Leaves the pointer down, so later MoveTo calls are drags until Lift is called.
    /// </summary>
    private static void Press(UIScene ui, Vector2 canvasPoint)
    {
        ui.Host.Input.PointerDown(ui.Screen(canvasPoint));
        ui.Host.Step();
    }

    private static void Lift(UIScene ui)
    {
        ui.Host.Input.PointerUp();
        ui.Host.Step();
    }

    /// <summary>
    /// Compares to three decimals because the points go through screen pixels and a division.
    /// Resting values are compared with Vector2.Zero exactly instead, since a released stick must
    /// not leave a tiny drift.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Offsets longer than 120 keep their angle but are cut to length 1: (-300, -400) has length
    /// 500 and gives (-0.6, -0.8), and (90, 120) has length 150 and gives (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60, 0, 0.5f, 0f)]
    [InlineData(1080, 1920, 0, -90, 0f, -0.75f)]
    [InlineData(1080, 1920, 0, 240, 0f, 1f)] // past the rim: clamped to full push
    [InlineData(1080, 1920, -300, -400, -0.6f, -0.8f)] // clamped along its own direction
    [InlineData(1080, 1920, 5, 0, 0f, 0f)] // inside the dead zone
    [InlineData(540, 960, 60, 0, 0.5f, 0f)] // half-size window: the radius stays in reference pixels
    [InlineData(540, 960, 90, 120, 0.6f, 0.8f)]
    public void Dragging_pushes_the_stick_up_to_its_rim_in_reference_pixels(int width, int height, float dx, float dy, float ex, float ey)
    {
        using var ui = new UIScene(width, height);
        var centre = new Vector2(-300, -600);
        var stick = Stick(ui, centre);
        Press(ui, centre);
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // The drag goes through a halfway point first, so the final direction must come from the
        // last position and not from adding up moves.
        ui.MoveTo(centre + new Vector2(dx * 0.5f, dy * 0.5f));
        ui.MoveTo(centre + new Vector2(dx, dy));

        var expected = new Vector2(ex, ey);
        AssertNear(expected, stick.Direction);
        Assert.True(stick.Direction.Length() <= 1f + 1e-5f);
        // The knob sits at the clamped offset, whatever the dead zone made of the direction.
        var offset = new Vector2(dx, dy);
        // For (90, 120) the knob stops at (72, 96). For (5, 0) it still moves to (5, 0) although
        // the direction reads zero.
        if (offset.Length() > Radius) offset = Vector2.Normalize(offset) * Radius;
        AssertNear(offset, stick.handle!.anchoredPosition);
    }

    [Theory]
    [InlineData("lift")]
    [InlineData("Release")]
    [InlineData("disable")]
    public void Letting_go_in_any_way_zeroes_the_direction_exactly_and_centres_the_knob(string how)
    {
        using var ui = new UIScene();
        var stick = Stick(ui, Vector2.Zero);
        Press(ui, Vector2.Zero);
        ui.MoveTo(new Vector2(70, 33));
        // Proves the stick was pushed first; otherwise the zero checks below would pass without
        // testing anything.
        Assert.NotEqual(Vector2.Zero, stick.Direction);

        // Only the lift passes through pointer input and a frame. Release and disabling are
        // checked with no step after them, so they must reset the stick at once.
        switch (how)
        {
            case "lift": Lift(ui); break;
            case "Release": stick.Release(); break;
            default: stick.enabled = false; break;
        }

        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle!.anchoredPosition);
    }

    [Fact]
    public void Release_during_a_drag_holds_until_the_finger_presses_again()
    {
        using var ui = new UIScene();
        var stick = Stick(ui, Vector2.Zero);
        Press(ui, Vector2.Zero);
        ui.MoveTo(new Vector2(100, 0));
        // Called while the host's pointer is still down, so the moves that follow belong to the
        // old touch.
        stick.Release();

        // The finger is still down and keeps moving: the stick stays let go.
        ui.MoveTo(new Vector2(110, 40));
        ui.MoveTo(new Vector2(-90, 10));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle!.anchoredPosition);
        Lift(ui);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // A new press is what arms the stick again; 60 of 120 pixels upwards then reads 0.5.
        Press(ui, Vector2.Zero);
        ui.MoveTo(new Vector2(0, 60));
        Assert.True(stick.IsHeld);
        AssertNear(new Vector2(0, 0.5f), stick.Direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_off_centre_pushes_a_fixed_stick_and_moves_a_floating_one(bool floating)
    {
        using var ui = new UIScene();
        // The 600 by 600 touch area is larger than the stick, and the press at (60, -45) falls
        // well inside it.
        var stick = Stick(ui, Vector2.Zero, area: new Vector2(600, 600));
        stick.Floating = floating;
        var press = new Vector2(60, -45);
        Press(ui, press);

        if (floating)
        {
            // A floating stick moves its background under the finger, so the press itself is the
            // new centre and gives no push. The next 60 pixels are measured from there.
            Assert.Equal(Vector2.Zero, stick.Direction);
            AssertNear(press, stick.background!.anchoredPosition);
            ui.MoveTo(press + new Vector2(0, 60));
            AssertNear(new Vector2(0, 0.5f), stick.Direction);
        }
        else
        {
            // A fixed stick measures from its own centre: 60 / 120 = 0.5 and -45 / 120 = -0.375.
            AssertNear(new Vector2(0.5f, -0.375f), stick.Direction);
            Assert.Equal(Vector2.Zero, stick.background!.anchoredPosition);
        }
        // Lifting must bring a floating background back to its home position, while a fixed one
        // never left it.
        Lift(ui);
        Assert.Equal(Vector2.Zero, stick.background.anchoredPosition);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Each_stick_answers_only_to_presses_on_itself()
    {
        using var ui = new UIScene();
        var move = Stick(ui, new Vector2(-300, -600), "move");
        var aim = Stick(ui, new Vector2(300, -600), "aim");

        Press(ui, new Vector2(-300, -600));
        ui.MoveTo(new Vector2(-300 - 120, -600));
        AssertNear(new Vector2(-1, 0), move.Direction);
        // Dragging the move stick all the way across the aim stick does not push the aim stick.
        ui.MoveTo(new Vector2(300, -600));
        // The pointer now rests on the aim stick's centre, but the touch still belongs to the move
        // stick. It is 600 pixels right of that stick's centre, so the push is clamped to (1, 0).
        Assert.False(aim.IsHeld);
        Assert.Equal(Vector2.Zero, aim.Direction);
        AssertNear(new Vector2(1, 0), move.Direction);
        Lift(ui);

        Press(ui, new Vector2(300, -600));
        ui.MoveTo(new Vector2(300, -600 + 60));
        AssertNear(new Vector2(0, 0.5f), aim.Direction);
        Assert.False(move.IsHeld);
        Assert.Equal(Vector2.Zero, move.Direction);
    }

    [Fact]
    public void A_graphic_above_the_stick_swallows_the_press_where_it_covers()
    {
        using var ui = new UIScene();
        var stick = Stick(ui, Vector2.Zero);
        // Added later, so drawn and hit on top: it covers the stick's right half.
        ui.Add<Image>("blocker", new Vector2(100, 0), new Vector2(200, 400));

        // The blocker is centred at x = 100 and is 200 wide, so it covers x from 0 to 200. A press
        // at 40 lands on it, while one at -40 reaches the stick.
        Press(ui, new Vector2(40, 0));
        ui.MoveTo(new Vector2(100, 0));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Lift(ui);

        Press(ui, new Vector2(-40, 0));
        ui.MoveTo(new Vector2(-100, 0));
        Assert.True(stick.IsHeld);
        AssertNear(new Vector2(-100f / Radius, 0), stick.Direction);
    }
}
