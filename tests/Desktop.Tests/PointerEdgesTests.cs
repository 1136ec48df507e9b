/*
 * Pins down how PointerEdges turns presses and releases that arrive between frames into one
 * pointer state per frame. Add queues an edge with its position; Next hands out one queued edge
 * per call, oldest first, and falls back to the live device state once the queue is empty. Apply
 * does the same for an input snapshot, passing the position through a mapping.
 */
using System.Numerics;
using HordeSquad.Engine.Input;

namespace HordeSquad.Desktop.Tests;

public sealed class PointerEdgesTests
{
    private static (bool, Vector2) Frame(PointerEdges edges, bool liveDown, Vector2 live) => edges.Next(liveDown, live);

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_press_on_one_frame_and_a_release_on_the_next()
    {
        var edges = new PointerEdges();
        var at = new Vector2(490, 60);
        edges.Add(true, at);
        edges.Add(false, at);
        // The device already reads "up" again: the poll alone would never see the click.
        Assert.Equal((true, at), Frame(edges, false, new Vector2(1, 1)));
        // The release takes a frame of its own, still at the click's position; only the third
        // frame reads the live one.
        Assert.Equal((false, at), Frame(edges, false, new Vector2(1, 1)));
        Assert.Equal((false, new Vector2(1, 1)), Frame(edges, false, new Vector2(1, 1)));
    }

    [Fact]
    public void Two_fast_clicks_in_one_frame_are_shown_in_order_and_a_held_button_reads_live()
    {
        var edges = new PointerEdges();
        Vector2 a = new(10, 10), b = new(20, 20), live = new(30, 30);
        edges.Add(true, a);
        edges.Add(false, a);
        edges.Add(true, b);
        edges.Add(false, b);
        // Five calls for four edges: ToArray runs them in order, and the fifth finds the queue
        // empty.
        var shown = Enumerable.Range(0, 5).Select(_ => Frame(edges, false, live)).ToArray();
        Assert.Equal(new[] { (true, a), (false, a), (true, b), (false, b), (false, live) }, shown);
        // A press that the device still holds: shown once from the queue, then read live as it moves.
        edges.Add(true, a);
        Assert.Equal((true, a), Frame(edges, true, live));
        Assert.Equal((true, live), Frame(edges, true, live));
    }

    [Fact]
    public void Applying_fills_the_snapshot_in_back_buffer_pixels()
    {
        var edges = new PointerEdges();
        edges.Add(true, new Vector2(100, 50));
        var state = new InputSnapshot();
        // The live state is up at zero, so the queued press must win, and its position is doubled
        // by the mapping.
        edges.Apply(state, false, Vector2.Zero, p => p * 2);
        Assert.True(state.PointerDown);
        Assert.Equal(new Vector2(200, 100), state.PointerPosition);
    }
}
