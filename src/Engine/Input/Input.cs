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
    public static Vector2 mousePosition => S.pointerPosition;

    /// <summary>Button 0 held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeld;

    /// <summary>Button 0 went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.pointerPressed;

    /// <summary>Button 0 went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerReleased;

    /// <summary>Wheel notches this frame.</summary>
    public static float mouseScrollDelta => S.scrollDelta;
}
