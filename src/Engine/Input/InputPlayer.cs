using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>
/// Plays a recorded <see cref="InputScript"/> back, one frame per poll: the device state goes to the
/// engine as if polled, the sticks and buttons are offered through this player. Past the script's end
/// nothing is held and the sticks rest at zero.
/// </summary>
public sealed class InputPlayer : IInputSource, IControlSource
{
    private readonly InputFrame idle = new();

    private readonly InputScript script;
    private InputFrame current;

    /// <summary>Plays <paramref name="script"/> from its first frame.</summary>
    public InputPlayer(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        this.script = script;
        current = idle;
    }

    /// <summary>How many frames have been played.</summary>
    public int Position { get; private set; }

    /// <summary>True once every frame of the script has been played.</summary>
    public bool Finished => Position >= script.Count;

    /// <inheritdoc />
    public Vector2 Move => current.Move;

    /// <inheritdoc />
    public Vector2 Aim => current.Aim;

    /// <inheritdoc />
    public uint Buttons => current.Buttons;

    /// <inheritdoc />
    public bool IsPressed(int button) => current.IsPressed(button);

    /// <inheritdoc />
    public void Poll(InputSnapshot state)
    {
        current = Position < script.Count ? script.Frames[Position] : idle;
        if (Position < script.Count) Position++;
        state.CopyFrom(current.Device);
    }
}
