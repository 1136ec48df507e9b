using System.Numerics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Input;

/// <summary>Static access to the running engine's input; the mouse is touch pointer 0.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    /// <summary>Held this frame.</summary>
    public static bool GetKey(Key key) => S.GetKey(key);

    /// <summary>Went down this frame.</summary>
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    /// <summary>Went up this frame.</summary>
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>Some key or the pointer went down this frame.</summary>
    public static bool anyKeyDown => S.anyKeyDown;

    /// <summary>Pointer position in window pixels, y down.</summary>
    public static Vector2 mousePosition => S.PointerPosition;

    /// <summary>Button 0 held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;

    /// <summary>Button 0 went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;

    /// <summary>Button 0 went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;

    /// <summary>Wheel notches this frame.</summary>
    public static float mouseScrollDelta => S.ScrollDelta;

    /// <summary>The keyboard's move stick (WASD or the arrows): 0 to 1 long, y up, zero when no key is held.</summary>
    public static Vector2 MoveStick => KeyboardSticks.Move(S);

    /// <summary>The keyboard's aim stick (IJKL): 0 to 1 long, y up, zero when no key is held.</summary>
    public static Vector2 AimStick => KeyboardSticks.Aim(S);

    /// <summary>
    /// Aim from the pointer relative to the leader's screen point (window pixels, y down) while the
    /// button is held; 1 long, y up, zero within <paramref name="deadPixels"/> of the leader or when not held.
    /// </summary>
    public static Vector2 AimAtPointer(Vector2 leaderScreen, float deadPixels = 12f) => KeyboardSticks.AimAtPointer(S, leaderScreen, deadPixels);

    /// <summary>
    /// One axis of the move stick, -1 to 1: "Horizontal" (right is positive) or "Vertical" (up is
    /// positive). Any other name is a programming error and throws.
    /// </summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => MoveStick.X,
        "Vertical" => MoveStick.Y,
        _ => throw new ArgumentException($"No input axis is called \"{axisName}\"; use \"Horizontal\" or \"Vertical\".", nameof(axisName)),
    };
}
