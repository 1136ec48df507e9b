/*
 * Checks which events a full-screen touch panel raises for a tap and for a drag. The constructor
 * subscribes four handlers to the panel's static events, each adding a line to the shared log, and
 * builds a canvas with the panel on it. A test then feeds pointer input to a headless host,
 * stepping a frame after each change so that the change is processed by itself, and compares the
 * log in order.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.UI;

public sealed class TouchPanelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    /// <summary>
    /// Kept in fields because unsubscribing needs the same delegates that were added.
    /// </summary>
    private readonly Action<Vector3> down, begin, drag, end;
    private TouchPanelEventScript panel = null!;

    public TouchPanelTests()
    {
        down = p => log.Add($"down {p.X:0},{p.Y:0}");
        begin = _ => log.Add("begin");
        drag = _ => log.Add("drag");
        end = p => log.Add($"end {p.X:0},{p.Y:0}");
        TouchPanelEventScript.OnPointerDownHandle += down;
        TouchPanelEventScript.OnDragBeginHandle += begin;
        TouchPanelEventScript.OnDragHandle += drag;
        TouchPanelEventScript.OnDragEndHandle += end;
        host.Do(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var go = new GameObject("TouchPanel");
            var rt = go.AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            // Anchors at opposite corners with no extra size stretch the panel over the whole
            // canvas, so a press at any tested point lands on it.
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            go.AddComponent<Image>().color = Engine.Rendering.Color.clear;
            panel = go.AddComponent<TouchPanelEventScript>();
        });
        host.Step();
    }

    /// <summary>
    /// The events are static and outlive the test, so handlers left on them would go on writing to
    /// an old log during later tests.
    /// </summary>
    public void Dispose()
    {
        TouchPanelEventScript.OnPointerDownHandle -= down;
        TouchPanelEventScript.OnDragBeginHandle -= begin;
        TouchPanelEventScript.OnDragHandle -= drag;
        TouchPanelEventScript.OnDragEndHandle -= end;
        host.Dispose();
    }

    [Fact]
    public void A_tap_is_down_begin_then_end_and_never_a_drag()
    {
        host.Input.PointerDown(new Vector2(300, 400));
        host.Step();
        host.Input.PointerUp();
        host.Step();
        // The begin event comes with the press and needs no movement, so even a plain tap reports
        // it. The end carries the release point.
        Assert.Equal(new[] { "down 300,400", "begin", "end 300,400" }, log);
    }

    [Fact]
    public void A_drag_reports_each_movement_between_the_press_pair_and_the_release()
    {
        var entries = new List<string>();
        // Registers on the panel's own trigger list as well, to show that the static events do not
        // replace the ordinary entries.
        host.Do(() => panel.AddListener(EventTriggerType.PointerDown, _ => entries.Add("trigger down")));
        host.Input.PointerDown(new Vector2(300, 400));
        host.Step();
        foreach (var y in new[] { 450, 520, 600 })
        {
            host.Input.MovePointer(new Vector2(300, y));
            host.Step();
        }
        host.Input.PointerUp();
        host.Step();
        Assert.Equal("down 300,400", log[0]);
        Assert.Equal("begin", log[1]);
        Assert.Equal("end 300,600", log[^1]);
        // Cuts off the two press lines and the final end. Three movements give six lines in all,
        // so Take(6 - 3) leaves the three drags.
        var drags = log.Skip(2).Take(log.Count - 3).ToArray();
        Assert.Equal(3, drags.Length); // one per movement, the first one included
        Assert.All(drags, d => Assert.Equal("drag", d));
        // The trigger's own entries run too, before the static events.
        Assert.Equal(new[] { "trigger down" }, entries);
    }
}
