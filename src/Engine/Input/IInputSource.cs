using System.Numerics;

namespace HordeSquad.Engine.Input;

/// <summary>What a host reports once per frame, before the frame runs.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with the keys held and the pointer now.</summary>
    void Poll(InputSnapshot state);
}

/// <summary>The raw device state a source fills in; the engine derives presses and releases from two snapshots.</summary>
public sealed class InputSnapshot
{
    /// <summary>Keys held down now.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Mouse (pointer 0) position in window pixels, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Primary button held.</summary>
    public bool PointerDown { get; set; }

    /// <summary>A second finger (pointer 1) position in window pixels, y down.</summary>
    public Vector2 Pointer1Position { get; set; }

    /// <summary>A second finger (pointer 1) on the screen.</summary>
    public bool Pointer1Down { get; set; }

    /// <summary>Wheel movement since the last poll, in notches (positive = up).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Characters typed since the last poll.</summary>
    public List<char> TypedText { get; } = new();

    /// <summary>Copies another snapshot into this one.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        KeysHeld.Clear();
        // A loop over the set itself: UnionWith takes it as an interface and boxes its enumerator every frame.
        foreach (var key in other.KeysHeld) KeysHeld.Add(key);
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        Pointer1Position = other.Pointer1Position;
        Pointer1Down = other.Pointer1Down;
        ScrollDelta = other.ScrollDelta;
        TypedText.Clear();
        TypedText.AddRange(other.TypedText);
    }
}
