using HordeSquad.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace HordeSquad.Desktop;

/// <summary>
/// The left button's presses and releases as the window received them, in order. The engine reads the
/// button once a frame, so a press and release that both arrive between two frames (a fast click, a
/// touchpad tap) are shown one a frame: the press on the next frame, the release on the frame after.
/// </summary>
public sealed class PointerEdges
{
    /// <summary>Most transitions kept waiting; older ones are dropped past it.</summary>
    public const int MaxPending = 64;

    private readonly Queue<(bool Down, Vector2 Position)> pending = new();
    private bool shownDown;

    /// <summary>Transitions not shown yet.</summary>
    public int Pending => pending.Count;

    /// <summary>Records a press (<paramref name="down"/>) or release at <paramref name="windowPosition"/>, window pixels.</summary>
    public void Add(bool down, Vector2 windowPosition)
    {
        if (pending.Count >= MaxPending) pending.Dequeue();
        pending.Enqueue((down, windowPosition));
    }

    /// <summary>
    /// The button state and position (window pixels) to show this frame: the next transition that changes
    /// what was shown last, else the live state read from the device.
    /// </summary>
    public (bool Down, Vector2 Position) Next(bool liveDown, Vector2 livePosition)
    {
        while (pending.Count > 0)
        {
            var edge = pending.Dequeue();
            if (edge.Down == shownDown) continue;
            shownDown = edge.Down;
            return edge;
        }
        shownDown = liveDown;
        return (liveDown, livePosition);
    }

    /// <summary>Fills the button and position of <paramref name="state"/> from <see cref="Next"/>, scaling with <paramref name="toBackBuffer"/>.</summary>
    public void Apply(InputSnapshot state, bool liveDown, Vector2 livePosition, Func<Vector2, Vector2> toBackBuffer)
    {
        var (down, position) = Next(liveDown, livePosition);
        state.PointerDown = down;
        state.PointerPosition = toBackBuffer(position);
    }
}
