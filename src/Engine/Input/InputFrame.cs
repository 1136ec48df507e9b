using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>Everything one frame of input held: the device snapshot (keys, pointer, wheel, text) and the sticks and button presses.</summary>
public sealed class InputFrame : IControlSource, IEquatable<InputFrame>
{
    /// <summary>Keys, pointer, wheel and typed text as polled.</summary>
    public InputSnapshot Device { get; } = new();

    /// <inheritdoc />
    public Vector2 Move { get; set; }

    /// <inheritdoc />
    public Vector2 Aim { get; set; }

    /// <inheritdoc />
    public uint Buttons { get; set; }

    /// <inheritdoc />
    public bool IsPressed(int button) => button is >= 0 and < 32 && (Buttons & (1u << button)) != 0;

    /// <summary>A copy of this frame.</summary>
    public InputFrame Clone()
    {
        var copy = new InputFrame { Move = Move, Aim = Aim, Buttons = Buttons };
        copy.Device.CopyFrom(Device);
        return copy;
    }

    /// <inheritdoc />
    public bool Equals(InputFrame? other) =>
        other is not null && Move == other.Move && Aim == other.Aim && Buttons == other.Buttons
        && Device.KeysHeld.SetEquals(other.Device.KeysHeld) && Device.PointerPosition == other.Device.PointerPosition
        && Device.PointerDown == other.Device.PointerDown && Device.Pointer1Down == other.Device.Pointer1Down
        && Device.Pointer1Position == other.Device.Pointer1Position && Device.ScrollDelta.Equals(other.Device.ScrollDelta)
        && Device.TypedText.SequenceEqual(other.Device.TypedText);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as InputFrame);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Move, Aim, Buttons, Device.PointerPosition, Device.PointerDown, Device.KeysHeld.Count);

    /// <inheritdoc />
    public override string ToString() =>
        $"move {Move} aim {Aim} buttons {Buttons:x} keys [{string.Join(",", Device.KeysHeld.Order())}] pointer {Device.PointerPosition} {(Device.PointerDown ? "down" : "up")}{(Device.Pointer1Down ? $" pointer1 {Device.Pointer1Position} down" : string.Empty)}";
}
