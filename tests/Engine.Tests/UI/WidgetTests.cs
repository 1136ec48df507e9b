/*
 * Checks toggles, world-space canvases, point conversion and nested canvas sorting by laying out
 * elements on a headless scene. After the host steps, the tests read component state, the last
 * frame's draw records or the result of an event system raycast. Expected positions are worked out
 * by hand from the window size and the camera's scale of 26 world units to the window height.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        using var ui = new UIScene();
        var group = ui.Add<ToggleGroup>("tabs", Vector2.Zero, new Vector2(800, 200));
        var changes = new List<string>();
        // The starting state and the group are set before the listener is added, so the changes
        // list holds only what the taps cause.
        Toggle Make(string name, float x, bool on)
        {
            var t = ui.Add<Image>(name, new Vector2(x, 0), new Vector2(200, 200), group.transform).gameObject.AddComponent<Toggle>();
            t.graphic = ui.Add<Image>(name + " check", Vector2.Zero, new Vector2(50, 50), t.transform);
            t.SetIsOnWithoutNotify(on);
            t.group = group;
            t.onValueChanged.AddListener(v => changes.Add($"{name}={v}"));
            return t;
        }
        var a = Make("a", -250, true);
        var b = Make("b", 250, false);
        ui.Host.Step();
        Assert.False(b.graphic!.enabled);

        // Toggle b spans x from 150 to 350. The expected list also fixes the order: the old toggle
        // reports off before the new one reports on.
        ui.Tap(new Vector2(250, 0));
        Assert.Equal(new[] { "a=False", "b=True" }, changes);
        Assert.True(b.graphic.enabled);
        Assert.False(a.graphic!.enabled);

        ui.Tap(new Vector2(250, 0)); // the last one on stays on
        Assert.True(b.isOn);
        // With switching off allowed, the same tap that was just refused may leave the group with
        // nothing on.
        group.allowSwitchOff = true;
        ui.Tap(new Vector2(250, 0));
        Assert.False(b.isOn);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_world_canvas_follows_the_camera_and_converts_points_through_it()
    {
        using var ui = new UIScene();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = "MainCamera";
        var world = new GameObject("hp bar canvas").AddComponent<Canvas>();
        world.renderMode = RenderMode.WorldSpace;
        var rt = world.rectTransform;
        rt.sizeDelta = new Vector2(200, 40);
        rt.localScale = new Vector3(0.01f, 0.01f, 1); // 200 reference pixels = 2 world units
        rt.localPosition = new Vector3(2, 3, 0);
        var bar = ui.Add<Image>("bar", Vector2.Zero, Vector2.Zero, rt);
        // Anchors at opposite corners with a zero size make the bar fill its parent, so its quad
        // has the canvas's own 200 by 40 extent.
        bar.rectTransform.anchorMin = Vector2.Zero;
        bar.rectTransform.anchorMax = Vector2.One;
        ui.Host.Step();

        // 26 world units fill 1920 pixels; the camera looks at the origin.
        var ppu = 1920f / 26f;
        var quad = Assert.Single(ui.Frame, r => r.Kind == DrawKind.Quad);
        // The canvas is centred at (2, 3) with a half width of 1 and a half height of 0.2 world
        // units. At about 73.85 pixels per unit the left edge is near 613.8 and the top near
        // 723.7; screen y runs down, hence the subtraction.
        Assert.Equal(540 + (2 - 1) * ppu, quad.TopLeft.X, 2);
        Assert.Equal(960 - (3 + 0.2f) * ppu, quad.TopLeft.Y, 2);
        Assert.Equal(540 + (2 + 1) * ppu, quad.BottomRight.X, 2);

        var screen = camera.WorldToScreenPoint(new Vector3(2.5f, 3, 0));
        // World x 2.5 is 0.5 units right of the canvas centre, and dividing by the 0.01 scale
        // gives 50 local pixels.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(bar.rectTransform, new Vector2(screen.X, screen.Y), null, out var local));
        Assert.Equal(50f, local.X, 2);
        Assert.Equal(0f, local.Y, 2);
        Assert.Same(bar, ui.Host.Do(() => EventSystem.current.Raycast(new Vector2(screen.X, screen.Y))));
    }

    [Fact]
    public void A_world_point_lands_on_a_screen_canvas_element()
    {
        // The HUD flies a picked-up item's icon from the unit's spot in the world.
        using var ui = new UIScene(540, 960);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        ui.Host.Step();
        var screen = RectTransformUtility.WorldToScreenPoint(camera, new Vector3(-3, 4, 0));
        // The world point (-3, 4) should come out near (-221.5, 295.4), although this window is
        // half the reference size.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(ui.Root, screen, camera, out var local));
        // Both spaces are centred; one world unit is 1920 / 26 reference pixels whatever the window size.
        Assert.Equal(-3 * 1920f / 26f, local.X, 2);
        Assert.Equal(4 * 1920f / 26f, local.Y, 2);
        // Placing an icon at the converted point and mapping its centre back to the screen closes
        // the loop: it must return to the x it came from.
        var icon = ui.Add<Image>("icon", local, new Vector2(10, 10));
        Assert.Equal(screen.X, icon.rectTransform.LocalToScreenPoint(Vector2.Zero).X, 2);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_and_catches_on_top()
    {
        using var ui = new UIScene();
        // The popup is added before its red sibling, so by sibling order alone it would lie
        // underneath. Only the sorting override lifts it.
        var popup = ui.Add<Canvas>("popup", Vector2.Zero, new Vector2(300, 300));
        popup.overrideSorting = true;
        popup.sortingOrder = 10;
        var sheet = ui.Add<Image>("sheet", Vector2.Zero, new Vector2(300, 300), popup.transform);
        sheet.color = Color.blue;
        var later = ui.Add<Image>("later sibling", Vector2.Zero, new Vector2(300, 300));
        later.color = Color.red;
        ui.Host.Step();
        // Draw records run from back to front, so the last colour is the one on top.
        Assert.Equal(new[] { Color.red, Color.blue }, ui.Frame.Select(r => r.Color).ToArray());
        // (540, 960) is the window centre, where both images overlap, so hit testing must agree
        // with the draw order.
        Assert.Same(sheet, ui.Host.Do(() => EventSystem.current.Raycast(new Vector2(540, 960))));
        // Dropping the override puts the popup back in sibling order, and the two colours swap.
        popup.overrideSorting = false;
        ui.Host.Step();
        Assert.Equal(new[] { Color.blue, Color.red }, ui.Frame.Select(r => r.Color).ToArray());
    }
}
