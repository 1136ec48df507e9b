using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>An input source driven by code: tests and demos set keys and the pointer directly.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot state = new();

    /// <summary>Holds a key down until released.</summary>
    public void Press(Key key) => state.KeysHeld.Add(key);

    /// <summary>Lets a key go.</summary>
    public void Release(Key key) => state.KeysHeld.Remove(key);

    /// <summary>Moves the pointer, window pixels.</summary>
    public void MovePointer(Vector2 position) => state.PointerPosition = position;

    /// <summary>Moves the pointer and holds the button.</summary>
    public void PointerDown(Vector2 position)
    {
        state.PointerPosition = position;
        state.PointerDown = true;
    }

    /// <summary>Lets the button go (at the current or a new position).</summary>
    public void PointerUp(Vector2? position = null)
    {
        if (position is { } p) state.PointerPosition = p;
        state.PointerDown = false;
    }

    /// <summary>Puts pointer <paramref name="pointerId"/> down at <paramref name="position"/> (0 is the same as the mouse, 1 a second finger).</summary>
    public void PointerDown(Vector2 position, int pointerId)
    {
        if (pointerId == 0) PointerDown(position);
        else if (pointerId == 1) (state.Pointer1Position, state.Pointer1Down) = (position, true);
        else throw new ArgumentOutOfRangeException(nameof(pointerId), pointerId, "only pointers 0 and 1 exist");
    }

    /// <summary>Moves pointer <paramref name="pointerId"/> (0 or 1), window pixels.</summary>
    public void MovePointer(Vector2 position, int pointerId)
    {
        if (pointerId == 0) MovePointer(position);
        else if (pointerId == 1) state.Pointer1Position = position;
        else throw new ArgumentOutOfRangeException(nameof(pointerId), pointerId, "only pointers 0 and 1 exist");
    }

    /// <summary>Lifts pointer <paramref name="pointerId"/> (0 or 1), at the current or a new position.</summary>
    public void PointerUp(Vector2? position, int pointerId)
    {
        if (pointerId == 0) PointerUp(position);
        else if (pointerId == 1)
        {
            if (position is { } p) state.Pointer1Position = p;
            state.Pointer1Down = false;
        }
        else throw new ArgumentOutOfRangeException(nameof(pointerId), pointerId, "only pointers 0 and 1 exist");
    }

    /// <summary>Wheel notches reported on the next poll only.</summary>
    public void Scroll(float notches) => state.ScrollDelta += notches;

    /// <summary>Characters reported on the next poll only.</summary>
    public void Type(string text) => state.TypedText.AddRange(text);

    /// <inheritdoc />
    public void Poll(InputSnapshot into)
    {
        into.CopyFrom(state);
        state.ScrollDelta = 0;
        state.TypedText.Clear();
    }
}
