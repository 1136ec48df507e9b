/*
 * Checks which UI object a pointer reaches and which events follow from that. Each test builds a
 * fresh UIScene, adds graphics at positions measured from the centre, then drives the pointer with
 * Tap or MoveTo. The results are gathered in a list of button names or PointerLog entries, so the
 * asserts cover order as well as content. The lists keep growing through a test unless cleared,
 * and later asserts include earlier clicks.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// A 200 wide button centred at x = 0 covers -100 to 100, and one centred at 100 covers 0 to
    /// 200, so the two share 0 to 100.
    /// </summary>
    private static readonly Vector2 Size = new(200, 200);

    [Fact]
    public void Later_siblings_are_on_top_and_a_full_screen_blocker_swallows_input()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.Button("under", Vector2.Zero, Size, clicks);
        ui.Button("over", new Vector2(100, 0), Size, clicks);
        ui.Tap(new Vector2(50, 0)); // the overlap
        ui.Tap(new Vector2(-50, 0)); // only "under"
        Assert.Equal(new[] { "over", "under" }, clicks);

        // Anchors from zero to one with no extra size stretch the blocker over its whole parent,
        // and being added last puts it above both buttons.
        var blocker = ui.Add<Image>("blocker", Vector2.Zero, Vector2.Zero);
        blocker.rectTransform.anchorMin = Vector2.Zero;
        blocker.rectTransform.anchorMax = Vector2.One;
        blocker.color = blocker.color.WithAlpha(0f); // invisible, still in the way
        clicks.Clear();
        ui.Tap(new Vector2(50, 0));
        ui.Tap(new Vector2(-50, 0));
        Assert.Empty(clicks);
        // The pointer still rests at (-50, 0) after the last tap, so the invisible blocker counts
        // as UI under it.
        Assert.True(ui.Host.Do(() => EventSystem.current.IsPointerOverGameObject()));

        blocker.raycastTarget = false;
        ui.Tap(new Vector2(-50, 0));
        Assert.Equal(new[] { "under" }, clicks);

        // The image becomes a target again first, so that the group alone is responsible for
        // letting the next tap through.
        blocker.raycastTarget = true;
        blocker.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        ui.Tap(new Vector2(-50, 0));
        Assert.Equal(new[] { "under", "under" }, clicks);
    }

    [Fact]
    public void Canvas_sorting_order_beats_creation_order()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.Button("low", Vector2.Zero, Size, clicks);
        ui.Canvas.sortingOrder = 5;
        var top = new GameObject("later canvas").AddComponent<Canvas>(); // created later, drawn first
        ui.Button("high", Vector2.Zero, Size, clicks, top.transform);
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "low" }, clicks);
        // The first canvas stays at 5, so going to 6 is just enough to swap the winner for the
        // same tap position.
        top.sortingOrder = 6;
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "low", "high" }, clicks);
    }

    [Fact]
    public void Masks_clip_hits_and_inactive_or_disabled_graphics_are_skipped()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var viewport = ui.Add<RectMask2D>("viewport", Vector2.Zero, new Vector2(200, 200));
        // The button covers x from 50 to 250 but the viewport ends at 100, so 80 hits and 150 is
        // cut off.
        ui.Button("inside", new Vector2(150, 0), new Vector2(200, 200), clicks, viewport.transform);
        ui.Tap(new Vector2(80, 0)); // in the button and in the viewport
        ui.Tap(new Vector2(150, 0)); // in the button, clipped away
        Assert.Equal(new[] { "inside" }, clicks);

        var hidden = ui.Button("hidden", new Vector2(-300, 0), Size, clicks);
        hidden.GetComponent<Image>()!.enabled = false;
        ui.Tap(new Vector2(-300, 0));
        // Enabled again so that the second tap is stopped by the inactive object and not by the
        // disabled image.
        hidden.GetComponent<Image>()!.enabled = true;
        hidden.gameObject.SetActive(false);
        ui.Tap(new Vector2(-300, 0));
        Assert.Equal(new[] { "inside" }, clicks);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_that_handles_them()
    {
        using var ui = new UIScene();
        var log = new List<string>();
        var card = ui.Add<Image>("card", Vector2.Zero, new Vector2(400, 400));
        card.gameObject.AddComponent<PointerLog>().Into = log;
        // The icon lies over the card's centre and takes the hit, yet the log names the card,
        // because the events climb to its handlers.
        ui.Add<Image>("icon", Vector2.Zero, new Vector2(100, 100), card.transform); // no handler of its own
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "card:enter", "card:down", "card:up", "card:click" }, log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_below_the_common_parent()
    {
        using var ui = new UIScene();
        var log = new List<string>();
        var panel = ui.Add<Image>("panel", Vector2.Zero, new Vector2(800, 400));
        panel.gameObject.AddComponent<PointerLog>().Into = log;
        var a = ui.Add<Image>("a", new Vector2(-200, 0), Size, panel.transform);
        a.gameObject.AddComponent<PointerLog>().Into = log;
        var b = ui.Add<Image>("b", new Vector2(200, 0), Size, panel.transform);
        b.gameObject.AddComponent<PointerLog>().Into = log;

        // Three moves: onto a, across to b, then off the panel, which ends at x = 400. Entering
        // runs from child to parent. Going from a to b leaves the panel alone because it is the
        // parent of both, and the old child exits before the new one enters.
        ui.MoveTo(new Vector2(-200, 0));
        ui.MoveTo(new Vector2(200, 0));
        ui.MoveTo(new Vector2(2000, 0));
        Assert.Equal(new[] { "a:enter", "panel:enter", "a:exit", "b:enter", "b:exit", "panel:exit" }, log);
    }

    [Fact]
    public void Escape_is_the_back_key()
    {
        using var ui = new UIScene();
        var backs = 0;
        ui.Host.Do(() => EventSystem.current.OnBack.AddListener(() => backs++));
        ui.Host.Tap(Key.Escape);
        Assert.Equal(1, backs);
        // Further frames without a new key press must not raise the event again.
        ui.Host.Step(3);
        Assert.Equal(1, backs);
    }
}
