/*
 * Checks that Physics2DRaycaster delivers pointer events to 2D colliders, and how they rank
 * against UI objects and other cameras. The nested World class holds a UIScene, a camera with a
 * raycaster and one log shared by all boxes. Tests place boxes in world units, convert world
 * points to window pixels through a camera, feed them to the host's input and step. The log then
 * lists the events as name:event in the order they arrived.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class Physics2DRaycasterTests
{
    private sealed class World : IDisposable
    {
        public World()
        {
            // The property initialisers run before this body, so the UIScene already exists when
            // the first game object is created.
            Camera = Cam("Camera", Vector3.Zero, 0f);
            Caster = Camera.gameObject.AddComponent<Physics2DRaycaster>();
        }

        public UIScene Ui { get; } = new();
        public Camera Camera { get; }
        public Physics2DRaycaster Caster { get; }
        public List<string> Log { get; } = new();

        public Camera Cam(string name, Vector3 at, float depth)
        {
            var cam = new GameObject(name).AddComponent<Camera>();
            cam.transform.position = at;
            cam.orthographicSize = 10f;
            cam.depth = depth;
            return cam;
        }

        public PointerLog Box(string name, Vector2 at, float z = 0f, int layer = 0)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(at, z);
            // The collider is centred on the object and reaches 1 unit to each side, so a box at
            // (3, 2) covers x from 2 to 4.
            go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
            var log = go.AddComponent<PointerLog>();
            log.Into = Log;
            return log;
        }

        public Vector2 Screen(Vector2 world, Camera? cam = null)
        {
            // Callers can name another camera, since the same world point lands on different
            // pixels through each one.
            var s = (cam ?? Camera).WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector2(s.X, s.Y);
        }

        public void Tap(Vector2 world, Camera? cam = null)
        {
            Ui.Host.Input.PointerDown(Screen(world, cam));
            // The press gets a step of its own, so press and release are handled one after the
            // other.
            Ui.Host.Step();
            Ui.Host.Input.PointerUp(Screen(world, cam));
            Ui.Host.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_collider_under_the_pointer_gets_the_press_click_and_a_whole_drag()
    {
        using var w = new World();
        w.Box("tile", new Vector2(3f, 2f));
        w.Ui.Host.Step();
        w.Tap(new Vector2(3.2f, 1.8f));
        Assert.Equal(new[] { "tile:enter", "tile:down", "tile:up", "tile:click" }, w.Log);
        // Clearing the log keeps the events of the tap out of the drag check.
        w.Log.Clear();

        w.Ui.Host.Input.PointerDown(w.Screen(new Vector2(3f, 2f)));
        w.Ui.Host.Step();
        // x = 6 is outside the tile, which ends at 4. The tile still gets drag, up and end, so a
        // drag stays with the object that was pressed.
        w.Ui.Host.Input.MovePointer(w.Screen(new Vector2(6f, 2f)));
        w.Ui.Host.Step();
        w.Ui.Host.Input.PointerUp(w.Screen(new Vector2(6f, 2f)));
        w.Ui.Host.Step();
        // Enter and exit are filtered out because the pointer leaves the tile on the way; only the
        // press and drag order matters here.
        Assert.Equal(new[] { "tile:down", "tile:begin", "tile:drag", "tile:up", "tile:end" }, w.Log.Where(e => !e.EndsWith("exit", StringComparison.Ordinal) && !e.EndsWith("enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ui_target_over_the_collider_takes_the_events_and_still_counts_as_over_the_ui()
    {
        using var w = new World();
        w.Box("tile", Vector2.Zero);
        var clicks = new List<string>();
        w.Ui.Button("button", Vector2.Zero, new Vector2(100, 100), clicks);
        w.Ui.Host.Step();
        w.Tap(Vector2.Zero);
        Assert.Equal(new[] { "button" }, clicks);
        // Not even an enter may reach the tile, since the button lies over it from the first event
        // on.
        Assert.DoesNotContain(w.Log, e => e.StartsWith("tile:", StringComparison.Ordinal));
        w.Ui.Host.Input.MovePointer(w.Screen(Vector2.Zero));
        w.Ui.Host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        // Off the button but on the tile: a world object is not "over the UI".
        w.Ui.Host.Input.MovePointer(w.Screen(new Vector2(0.8f, 0.8f)));
        w.Ui.Host.Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    /// <summary>
    /// Each row names a case of the switch below and the box that must be clicked, or none. A new
    /// row needs its own case there.
    /// </summary>
    public static TheoryData<string, string> Picks => new()
    {
        { "nearest", "near" },
        { "mask", "none" },
        { "culled", "none" },
        { "disabled", "none" },
        { "deeper camera", "other" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_top_collider_through_the_deepest_camera_that_sees_it_is_picked(string case_, string expected)
    {
        using var w = new World();
        switch (case_)
        {
            case "nearest":
                w.Box("far", Vector2.Zero, 0f);
                // Both boxes contain the tapped x of 0.2: far covers -1 to 1 and near -0.5 to 1.5.
                // The lower z of near decides.
                w.Box("near", new Vector2(0.5f, 0f), -1f);
                break;
            case "mask":
                w.Box("tile", Vector2.Zero, 0f, layer: 3);
                // The mask has every bit set except that of layer 3, the tile's layer, so the
                // raycaster skips it.
                w.Caster.eventMask = ~(1 << 3);
                break;
            case "culled":
                w.Box("tile", Vector2.Zero, 0f, layer: 3);
                // Here the raycaster's own mask is untouched; a layer the camera does not draw
                // cannot be picked either.
                w.Camera.cullingMask = ~(1 << 3);
                break;
            case "disabled":
                w.Box("tile", Vector2.Zero);
                w.Caster.enabled = false;
                break;
            case "deeper camera":
                w.Box("tile", Vector2.Zero);
                // A second camera drawn later looks at another place of the world through the same pixels.
                var other = w.Cam("Board Camera", new Vector3(100f, 0f, 0f), 1f);
                other.gameObject.AddComponent<Physics2DRaycaster>();
                // The tap is converted through the first camera, but its pixel shows x = 100.2
                // through the second one, which is inside this box. The camera with depth 1 wins
                // over the one with depth 0.
                w.Box("other", new Vector2(100f, 0f));
                break;
        }
        w.Ui.Host.Step();
        w.Tap(new Vector2(0.2f, 0f));
        // Keeps the part before the colon, so "near:click" becomes "near"; the other events are
        // ignored.
        var clicked = w.Log.Where(e => e.EndsWith(":click", StringComparison.Ordinal)).Select(e => e[..e.IndexOf(':')]).ToArray();
        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, clicked);
    }
}
