/*
 * Checks that two pointers can be used at the same time without disturbing each other, from UI
 * events down to recorded input. The first test runs a whole scene and logs events with their
 * pointer ids. The second polls a scripted device into an InputState without any UI. The third
 * records a device frame by frame and plays the script back. In all of them input takes effect
 * only when a frame is stepped or polled.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.Tests.UI;

public class SecondPointerTests
{
    private static readonly Vector2 Size = new(300, 300);

    /// <summary>Records which pointer each event came from as "name:event:id".</summary>
    private sealed class IdLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Into { get; set; } = new();
        /// <summary>
        /// The id is copied into the text at once, so the entry does not depend on the event object
        /// afterwards.
        /// </summary>
        private void Note(string what, PointerEventData e) => Into.Add($"{name}:{what}:{e.pointerId}");
        public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);
        public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);
        public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);
        public void OnBeginDrag(PointerEventData eventData) => Note("begin", eventData);
        public void OnDrag(PointerEventData eventData) => Note("drag", eventData);
        public void OnEndDrag(PointerEventData eventData) => Note("end", eventData);
    }

    [Fact]
    public void A_second_fingers_tap_clicks_by_itself_and_its_release_leaves_the_first_fingers_drag_running()
    {
        using var ui = new UIScene();
        var log = new List<string>();
        // The pad covers x from -400 to -100 and the key 100 to 400, so the first finger's moves
        // to -200 and -150 stay on the pad.
        ui.Add<Image>("pad", new Vector2(-250, 0), Size).gameObject.AddComponent<IdLog>().Into = log;
        ui.Add<Image>("key", new Vector2(250, 0), Size).gameObject.AddComponent<IdLog>().Into = log;
        var input = ui.Host.Input;

        input.PointerDown(ui.Screen(new Vector2(-250, 0)));
        ui.Host.Step();
        ui.MoveTo(new Vector2(-200, 0));
        // The second finger lands while the first is already dragging, which is the case where
        // shared press or drag state would show up.
        input.PointerDown(ui.Screen(new Vector2(250, 0)), 1);
        ui.Host.Step();
        // No new position is given, and the logged click shows that the release counts where the
        // finger went down.
        input.PointerUp(null, 1);
        ui.Host.Step();
        ui.MoveTo(new Vector2(-150, 0));

        Assert.Equal(new[] { "pad:down:0", "pad:begin:0", "pad:drag:0", "key:down:1", "key:up:1", "key:click:1", "pad:drag:0" }, log);
        Assert.True(EventSystem.current.pointer.dragging);
        input.PointerUp();
        ui.Host.Step();
        // The first seven entries were checked above. What remains has no click for the pad,
        // because that press had turned into a drag.
        Assert.Equal(new[] { "pad:up:0", "pad:end:0" }, log.Skip(7));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_pointer_reports_its_own_press_hold_and_release(int id)
    {
        var source = new ScriptedInput();
        var state = new InputState();
        var snap = new InputSnapshot();
        // One call stands for one frame: the device fills the snapshot first, then the state
        // compares it with what it held before.
        void Poll() { source.Poll(snap); state.Advance(snap); }

        source.PointerDown(new Vector2(10, 20), id);
        Poll();
        Assert.True(state.GetPointerPressed(id) && state.GetPointerHeld(id));
        // With ids 0 and 1, this expression names the other pointer, which must not react.
        Assert.False(state.GetPointerHeld(1 - id));
        Assert.Equal(new Vector2(10, 20), state.GetPointerPosition(id));
        // A second frame without new input ends the pressed state, which lasts for one frame only.
        Poll();
        Assert.False(state.GetPointerPressed(id));
        source.PointerUp(new Vector2(30, 40), id);
        Poll();
        Assert.True(state.GetPointerReleased(id));
        Assert.Equal(new Vector2(30, 40), state.GetPointerPosition(id));
        // Asking for a pointer that was not used gives false and does not throw.
        Assert.False(state.GetPointerHeld(2));
    }

    [Fact]
    public void A_recorded_second_finger_replays_and_a_frame_without_one_equals_an_old_recording()
    {
        var device = new ScriptedInput();
        var recorder = new InputRecorder(device);
        var snap = new InputSnapshot();
        device.PointerDown(new Vector2(5, 5));
        // The same snapshot is filled again for the next frame, so the recorder has to store
        // values; the two frames would otherwise turn out equal below.
        recorder.Poll(snap);
        device.PointerDown(new Vector2(50, 60), 1);
        recorder.Poll(snap);

        // A frame made the old way (pointer 0 alone) is the same as the recorded first frame.
        var old = new InputFrame();
        // The second pointer is left at its defaults, which must compare equal to a recorded frame
        // in which it was not touched.
        old.Device.PointerPosition = new Vector2(5, 5);
        old.Device.PointerDown = true;
        Assert.Equal(old, recorder.Script.Frames[0]);
        Assert.NotEqual(recorder.Script.Frames[0], recorder.Script.Frames[1]);

        var player = new InputPlayer(recorder.Script);
        var played = new InputSnapshot();
        // The first poll plays the frame with one finger and the next overwrites it, so the
        // asserts look at the second recorded frame.
        player.Poll(played);
        player.Poll(played);
        Assert.True(played.Pointer1Down);
        Assert.Equal(new Vector2(50, 60), played.Pointer1Position);
    }
}
