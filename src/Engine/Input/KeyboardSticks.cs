using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>
/// The desktop's stand-in for the two thumbs: WASD or the arrows move, IJKL aims, and the mouse can aim
/// relative to the leader on screen. Directions are 0 to 1 long, y up (world convention).
/// </summary>
public static class KeyboardSticks
{
    /// <summary>Move direction from WASD and the arrow keys; zero when none is held.</summary>
    public static Vector2 Move(InputState input) =>
        Axis(input, Key.W, Key.Up, Key.S, Key.Down, Key.A, Key.Left, Key.D, Key.Right);

    /// <summary>Aim direction from IJKL; zero when none is held.</summary>
    public static Vector2 Aim(InputState input) =>
        Axis(input, Key.I, Key.None, Key.K, Key.None, Key.J, Key.None, Key.L, Key.None);

    /// <summary>
    /// Aim from the pointer relative to the leader's screen point (both in window pixels, y down) while
    /// the button is held; zero within <paramref name="deadPixels"/> of the leader or when not held.
    /// </summary>
    public static Vector2 AimAtPointer(InputState input, Vector2 leaderScreen, float deadPixels = 12f)
    {
        if (!input.PointerHeld) return Vector2.Zero;
        var d = input.PointerPosition - leaderScreen;
        var len = d.Length();
        return len < deadPixels ? Vector2.Zero : new Vector2(d.X / len, -d.Y / len);
    }

    private static Vector2 Axis(InputState input, Key up, Key up2, Key down, Key down2, Key left, Key left2, Key right, Key right2)
    {
        float x = 0, y = 0;
        if (Held(input, up, up2)) y += 1;
        if (Held(input, down, down2)) y -= 1;
        if (Held(input, left, left2)) x -= 1;
        if (Held(input, right, right2)) x += 1;
        var v = new Vector2(x, y);
        // Diagonals are as fast as straight lines, like a stick pushed to its rim.
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static bool Held(InputState input, Key a, Key b) =>
        input.GetKey(a) || (b != Key.None && input.GetKey(b));
}
