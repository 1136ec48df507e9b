using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>
/// The arithmetic of one virtual stick: where the finger went down, where it is now, and the handle's
/// reach. The direction is 0 to 1 long and exactly zero while the stick is released.
/// </summary>
public sealed class StickModel
{
    private Vector2 origin;
    private Vector2 offset;

    /// <summary>How far the handle can travel from the centre, in the caller's units (reference pixels).</summary>
    public float Radius { get; set; } = 120f;

    /// <summary>Drags shorter than this fraction of the radius read as zero, so a resting finger does not creep.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>True while a finger (or the mouse) holds the stick.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Handle offset from the centre, clamped to the radius.</summary>
    public Vector2 HandleOffset => offset;

    /// <summary>Where the stick was pressed.</summary>
    public Vector2 Origin => origin;

    /// <summary>Direction, length 0 to 1; exactly zero when released or inside the dead zone.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsHeld || Radius <= 0f) return Vector2.Zero;
            var d = offset / Radius;
            return d.Length() < DeadZone ? Vector2.Zero : d;
        }
    }

    /// <summary>Finger down at <paramref name="centre"/> (the stick's centre or the touch point for a floating stick).</summary>
    public void Press(Vector2 centre)
    {
        origin = centre;
        offset = Vector2.Zero;
        IsHeld = true;
    }

    /// <summary>Finger moved to <paramref name="point"/>; the handle follows up to the radius.</summary>
    public void Drag(Vector2 point)
    {
        if (!IsHeld) return;
        var d = point - origin;
        var len = d.Length();
        offset = len > Radius && len > 0f ? d / len * Radius : d;
    }

    /// <summary>Finger lifted (or the game released the stick as if it had been): the direction becomes zero.</summary>
    public void Release()
    {
        IsHeld = false;
        offset = Vector2.Zero;
    }
}
