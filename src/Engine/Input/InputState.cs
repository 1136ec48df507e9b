using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>This frame's and last frame's device state; presses and releases come from their difference.</summary>
public sealed class InputState
{
    private readonly InputSnapshot now = new();
    private readonly InputSnapshot before = new();

    internal void Advance(InputSnapshot polled)
    {
        before.CopyFrom(now);
        now.CopyFrom(polled);
    }

    /// <summary>
    /// While true the keyboard belongs to a full-screen overlay: key queries and typed text answer as if
    /// nothing were pressed, so the game under it cannot react. The overlay reads its own keys with <see cref="GetKeyDownRaw"/>.
    /// </summary>
    public bool KeysBlocked { get; set; }

    /// <summary>Held this frame.</summary>
    public bool GetKey(Key key) => !KeysBlocked && now.KeysHeld.Contains(key);

    /// <summary>Went down this frame.</summary>
    public bool GetKeyDown(Key key) => !KeysBlocked && GetKeyDownRaw(key);

    /// <summary>Went down this frame, whether or not the keys are blocked.</summary>
    public bool GetKeyDownRaw(Key key) => now.KeysHeld.Contains(key) && !before.KeysHeld.Contains(key);

    /// <summary>Went up this frame.</summary>
    public bool GetKeyUp(Key key) => !KeysBlocked && !now.KeysHeld.Contains(key) && before.KeysHeld.Contains(key);

    /// <summary>Some key went down this frame.</summary>
    public bool anyKeyDown
    {
        get
        {
            if (!KeysBlocked)
                foreach (var k in now.KeysHeld)
                    if (!before.KeysHeld.Contains(k)) return true;
            return (now.PointerDown && !before.PointerDown) || (now.Pointer1Down && !before.Pointer1Down);
        }
    }

    /// <summary>Pointer 0 (mouse) in window pixels, y down.</summary>
    public Vector2 PointerPosition => now.PointerPosition;

    /// <summary>Pointer 0 position last frame.</summary>
    public Vector2 PreviousPointerPosition => before.PointerPosition;

    /// <summary>Primary button held.</summary>
    public bool PointerHeld => now.PointerDown;

    /// <summary>Primary button went down this frame.</summary>
    public bool PointerPressed => now.PointerDown && !before.PointerDown;

    /// <summary>Primary button went up this frame.</summary>
    public bool PointerReleased => !now.PointerDown && before.PointerDown;

    /// <summary>Position of pointer <paramref name="pointerId"/> (0 the mouse or first finger, 1 a second finger) in window pixels, y down; zero for any other id.</summary>
    public Vector2 GetPointerPosition(int pointerId) => pointerId switch { 0 => now.PointerPosition, 1 => now.Pointer1Position, _ => Vector2.Zero };

    /// <summary>Position of pointer <paramref name="pointerId"/> last frame, window pixels.</summary>
    public Vector2 GetPreviousPointerPosition(int pointerId) => pointerId switch { 0 => before.PointerPosition, 1 => before.Pointer1Position, _ => Vector2.Zero };

    /// <summary>Pointer <paramref name="pointerId"/> (0 or 1) held this frame; false for any other id.</summary>
    public bool GetPointerHeld(int pointerId) => Down(now, pointerId);

    /// <summary>Pointer <paramref name="pointerId"/> (0 or 1) went down this frame.</summary>
    public bool GetPointerPressed(int pointerId) => Down(now, pointerId) && !Down(before, pointerId);

    /// <summary>Pointer <paramref name="pointerId"/> (0 or 1) went up this frame.</summary>
    public bool GetPointerReleased(int pointerId) => !Down(now, pointerId) && Down(before, pointerId);

    private static bool Down(InputSnapshot s, int pointerId) => pointerId switch { 0 => s.PointerDown, 1 => s.Pointer1Down, _ => false };

    /// <summary>Wheel notches this frame.</summary>
    public float ScrollDelta => now.ScrollDelta;

    /// <summary>Characters typed this frame.</summary>
    public string inputString => KeysBlocked || now.TypedText.Count == 0 ? string.Empty : new string(now.TypedText.ToArray());
}
