using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>The two thumb sticks and the on-screen buttons of the current frame, as a script or an autopilot gives them.</summary>
public interface IControlSource
{
    /// <summary>Move stick, 0 to 1 long, y up.</summary>
    Vector2 Move { get; }

    /// <summary>Aim stick, 0 to 1 long, y up.</summary>
    Vector2 Aim { get; }

    /// <summary>Buttons pressed this frame, one bit per button number (0 to 31); a press lasts one frame.</summary>
    uint Buttons { get; }

    /// <summary>True when button <paramref name="button"/> (0 to 31) was pressed this frame.</summary>
    bool IsPressed(int button);
}
