using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>
/// Records a run's input: polls the device source it wraps (keys, pointer), adds the sticks and button
/// presses the driver set for this frame, and keeps one <see cref="InputFrame"/> per poll. The sticks
/// hold their value until set again; a button press lasts the one frame it was made for.
/// Install it as the host's input source; the game reads the sticks and buttons from <see cref="Current"/>.
/// </summary>
public sealed class InputRecorder : IInputSource, IControlSource
{
    private readonly IInputSource device;
    private readonly InputFrame pending = new();
    private readonly InputFrame current = new();

    /// <summary>Records on top of <paramref name="device"/> (a <see cref="ScriptedInput"/> in tests and the harness).</summary>
    public InputRecorder(IInputSource device)
    {
        ArgumentNullException.ThrowIfNull(device);
        this.device = device;
    }

    /// <summary>What was recorded so far.</summary>
    public InputScript Script { get; } = new();

    /// <summary>The frame now running (the last one polled).</summary>
    public IControlSource Current => current;

    /// <inheritdoc />
    public Vector2 Move => current.Move;

    /// <inheritdoc />
    public Vector2 Aim => current.Aim;

    /// <inheritdoc />
    public uint Buttons => current.Buttons;

    /// <inheritdoc />
    public bool IsPressed(int button) => current.IsPressed(button);

    /// <summary>Sets the move stick from the next frame on (0 to 1 long, y up; longer values are cut to 1).</summary>
    public void SetMove(Vector2 direction) => pending.Move = Clamp(direction);

    /// <summary>Sets the aim stick from the next frame on (0 to 1 long, y up; longer values are cut to 1).</summary>
    public void SetAim(Vector2 direction) => pending.Aim = Clamp(direction);

    /// <summary>Presses button <paramref name="button"/> (0 to 31) for the next frame only.</summary>
    public void Press(int button)
    {
        if (button is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(button), button, "button numbers run from 0 to 31");
        pending.Buttons |= 1u << button;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot state)
    {
        device.Poll(state);
        pending.Device.CopyFrom(state);
        current.Device.CopyFrom(state);
        (current.Move, current.Aim, current.Buttons) = (pending.Move, pending.Aim, pending.Buttons);
        Script.Add(pending);
        pending.Buttons = 0;
    }

    private static Vector2 Clamp(Vector2 v)
    {
        var len = v.Length();
        return len > 1f ? v / len : v;
    }
}
