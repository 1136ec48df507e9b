/*
 * Drives buttons, sliders and scroll views through simulated pointer input and checks which events
 * they raise. Each test queues a pointer change on the host's input and then steps the host,
 * because a press, a move and a release have to be seen in separate steps. Positions are given in
 * reference units from the canvas centre and turned into window pixels by ui.Screen. Results are
 * read from lists that the click handlers, the PointerLog or a value listener fill.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class ClickAndDragTests
{
    /// <summary>
    /// At 200 wide, buttons centred on -300 and 300 cover -400 to -200 and 200 to 400, which leaves
    /// the canvas centre empty for releases over nothing.
    /// </summary>
    private static readonly Vector2 Size = new(200, 200);

    [Fact]
    public void A_click_needs_the_release_over_the_object_that_got_the_press()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.Button("a", new Vector2(-300, 0), Size, clicks);
        ui.Button("b", new Vector2(300, 0), Size, clicks);

        ui.Tap(new Vector2(-300, 0), new Vector2(300, 0)); // down on a, up on b
        ui.Tap(new Vector2(-300, 0), new Vector2(0, 0)); // down on a, up on nothing
        Assert.Empty(clicks);

        // Wandering off and coming back before the release still clicks.
        ui.Host.Input.PointerDown(ui.Screen(new Vector2(-300, 0)));
        ui.Host.Step();
        ui.MoveTo(new Vector2(0, 0));
        // (-310, 5) is a different point from the press but still on a, so what counts is the
        // object under the release and not the distance moved.
        ui.MoveTo(new Vector2(-310, 5));
        ui.Host.Input.PointerUp();
        ui.Host.Step();
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void Controls_that_are_not_interactable_ignore_clicks()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var button = ui.Button("a", Vector2.Zero, Size, clicks);
        // The button's own flag is tested first, then handed back before the group's flag is
        // cleared, so each of the two is shown to block clicks by itself.
        button.interactable = false;
        ui.Tap(Vector2.Zero);
        button.interactable = true;
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.Empty(clicks);
        // The button's own flag is true again here, so the Disabled state can only come from the
        // CanvasGroup.
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        group.interactable = true;
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Theory]
    [InlineData(1080, 1920, 9f, false)]
    [InlineData(1080, 1920, 11f, true)]
    [InlineData(540, 960, 4f, false)] // half scale: 4 screen pixels are 8 reference pixels
    [InlineData(540, 960, 6f, true)] // 6 screen pixels are 12 reference pixels
    public void A_drag_begins_after_ten_reference_pixels(int w, int h, float screenMove, bool begins)
    {
        using var ui = new UIScene(w, h);
        var log = new List<string>();
        ui.Add<Image>("pad", Vector2.Zero, new Vector2(600, 600)).gameObject.AddComponent<PointerLog>().Into = log;
        var start = ui.Screen(Vector2.Zero);
        ui.Host.Input.PointerDown(start);
        ui.Host.Step();
        // A single move both crosses the threshold and delivers the first drag, which is why begin
        // and drag appear together in the expected log.
        ui.Host.Input.MovePointer(start + new Vector2(screenMove, 0));
        ui.Host.Step();
        ui.Host.Input.PointerUp();
        ui.Host.Step();

        // The release reports up before end, so a handler that reacts to up still runs while the
        // drag has not been ended.
        var expected = begins
            ? new[] { "pad:enter", "pad:down", "pad:begin", "pad:drag", "pad:up", "pad:end" } // no click after a drag
            : new[] { "pad:enter", "pad:down", "pad:up", "pad:click" };
        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_drag_taken_over_by_a_scroll_view_cancels_the_button_press()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var scroll = ui.Add<ScrollRect>("scroll", Vector2.Zero, new Vector2(600, 600));
        scroll.gameObject.AddComponent<Image>();
        var content = ui.Add<Image>("content", Vector2.Zero, new Vector2(600, 2000), scroll.transform).rectTransform;
        scroll.content = content;
        scroll.horizontal = false;
        // The button sits inside the content, so the press goes to the button while the drag goes
        // to the ScrollRect above it in the hierarchy.
        var button = ui.Button("item", Vector2.Zero, Size, clicks, content);

        ui.Host.Input.PointerDown(ui.Screen(Vector2.Zero));
        ui.Host.Step();
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        // 40 units pass the threshold of ten but stay within the button's half height of 100, so
        // it is the start of the drag that cancels the press, not leaving the button.
        ui.MoveTo(new Vector2(0, 40));
        ui.MoveTo(new Vector2(0, 0)); // back over the button before letting go
        ui.Host.Input.PointerUp();
        ui.Host.Step();
        Assert.Empty(clicks);
        Assert.NotEqual(SelectionState.Pressed, button.currentSelectionState);
    }

    [Fact]
    public void Slider_follows_the_pointer_at_once_in_whole_numbers()
    {
        using var ui = new UIScene();
        var slider = ui.Add<Slider>("slider", Vector2.Zero, new Vector2(1000, 40));
        slider.gameObject.AddComponent<Image>();
        var fill = ui.Add<Image>("fill", Vector2.Zero, Vector2.Zero, slider.transform).rectTransform;
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        // The listener is added after the range is set, so the list holds only changes caused by
        // the pointer.
        slider.onValueChanged.AddListener(seen.Add);

        // The track runs from -500 to 500, so this point is 370 / 1000 of the way: 3.7 on a range
        // of 0 to 10, rounded to 4.
        ui.Host.Input.PointerDown(ui.Screen(new Vector2(-500 + 370, 0))); // 37 % along the track
        ui.Host.Step();
        Assert.Equal(4f, slider.value);
        ui.MoveTo(new Vector2(-500 + 372, 0)); // 2 px: no threshold for sliders, the value stays 4
        ui.MoveTo(new Vector2(-500 + 820, 0));
        ui.MoveTo(new Vector2(900, 0)); // past the end clamps
        ui.Host.Input.PointerUp();
        ui.Host.Step();

        // Unchanged values raise no event: 3.72 rounds to 4 again and adds nothing, 8.2 gives 8,
        // and a point beyond the end gives 10.
        Assert.Equal(new[] { 4f, 8f, 10f }, seen);
        Assert.Equal(1f, slider.normalizedValue);
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);
        // Values set from code are rounded as well, and the fill follows at once without a step:
        // 2.6 becomes 3, and 3 / 10 puts the anchor at 0.3.
        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
        Assert.Equal(0.3f, fill.anchorMax.X, 4);
    }

    [Fact]
    public void Scroll_view_content_stays_inside_the_viewport_and_is_clipped()
    {
        using var ui = new UIScene();
        var scroll = ui.Add<ScrollRect>("scroll", Vector2.Zero, new Vector2(400, 400));
        scroll.gameObject.AddComponent<Image>();
        scroll.gameObject.AddComponent<RectMask2D>();
        scroll.horizontal = false;
        // Without inertia the content rests where the release leaves it, so exact positions can be
        // compared.
        scroll.inertia = false;
        var content = ui.Add<Image>("content", Vector2.Zero, new Vector2(400, 1000), scroll.transform).rectTransform;
        // Anchor and pivot both lie on the top edge, so anchoredPosition.Y is 0 at the top and
        // grows to 1000 - 400 = 600 at the bottom, while the normalized position runs the other
        // way, from 1 down to 0.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The content follows from where the drag began (past the threshold), so it never jumps.
        void Drag(float dy)
        {
            ui.Host.Input.PointerDown(ui.Screen(Vector2.Zero));
            ui.Host.Step();
            // The first 20 units only get the drag past the threshold. The content then moves by
            // dy alone: Drag(150) takes the pointer to 170 and the content to 150.
            ui.MoveTo(new Vector2(0, MathF.Sign(dy) * 20));
            ui.MoveTo(new Vector2(0, MathF.Sign(dy) * 20 + dy));
            ui.Host.Input.PointerUp();
            ui.Host.Step();
        }

        Drag(150);
        Assert.Equal(new Vector2(0, 150), content.anchoredPosition);
        // The content is already at 150, so 1000 more would reach 1150 and is held at 600.
        Drag(1000); // would pass the bottom edge
        Assert.Equal(new Vector2(0, 600), content.anchoredPosition);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Drag(-5000);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);

        // Half of the 600 units of travel is 300, and the setter moves the content without waiting
        // for a step.
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.anchoredPosition.Y, 3);
        var viewport = ui.Frame.First(r => r.Kind == HordeSquad.Engine.Rendering.DrawKind.PushClip);
        Assert.Equal(new Vector2(540 - 200, 960 - 200), viewport.TopLeft);
        Assert.Equal(new Vector2(540 + 200, 960 + 200), viewport.BottomRight);
    }
}
