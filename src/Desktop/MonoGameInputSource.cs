using HordeSquad.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace HordeSquad.Desktop;

/// <summary>
/// Keyboard and mouse of the game window as engine input: held keys, the mouse as pointer 0 in back-buffer
/// pixels, the left button, wheel notches and typed characters.
/// </summary>
public sealed class MonoGameInputSource : IInputSource, IDisposable
{
    /// <summary>Wheel units per notch as SDL and MonoGame count them.</summary>
    public const float WheelUnitsPerNotch = 120f;

    private readonly GameWindow window;
    private readonly Func<Point> backBufferSize;
    private readonly List<char> typed = new(32);
    private readonly PointerEdges edges = new();
    private readonly SdlMouseWatch watch;
    private int? lastWheel;

    /// <summary>
    /// Reads input of <paramref name="window"/>; <paramref name="backBufferSize"/> gives the back buffer in pixels,
    /// which can differ from the window's size on high-density screens.
    /// </summary>
    public MonoGameInputSource(GameWindow window, Func<Point> backBufferSize)
    {
        this.window = window;
        this.backBufferSize = backBufferSize;
        window.TextInput += OnTextInput;
        watch = new SdlMouseWatch(edges);
    }

    /// <summary>Puts a fast left click at window pixel (x, y) into the window's event queue (the --click developer option).</summary>
    public void PushClick(int x, int y) => watch.PushClick(window.Handle, x, y);

    /// <inheritdoc />
    public void Poll(InputSnapshot state)
    {
        var keyboard = Keyboard.GetState();
        state.KeysHeld.Clear();
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
            if (keyboard.IsKeyDown(pairs[i].xna)) state.KeysHeld.Add(pairs[i].engine);

        var mouse = Mouse.GetState(window);
        var client = window.ClientBounds;
        var size = backBufferSize();
        // Every press and release that came between two frames is shown, one a frame, in order.
        edges.Apply(state, mouse.LeftButton == ButtonState.Pressed, new Vector2(mouse.X, mouse.Y),
            p => ScalePointer((int)p.X, (int)p.Y, client.Width, client.Height, size));
        state.ScrollDelta = lastWheel is int previous ? WheelNotches(previous, mouse.ScrollWheelValue) : 0f;
        lastWheel = mouse.ScrollWheelValue;

        state.TypedText.Clear();
        state.TypedText.AddRange(typed);
        typed.Clear();
    }

    /// <summary>A mouse position in window pixels scaled to back-buffer pixels (unchanged when the window size is unknown).</summary>
    public static Vector2 ScalePointer(int x, int y, int windowWidth, int windowHeight, Point backBuffer)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || backBuffer.X <= 0 || backBuffer.Y <= 0) return new Vector2(x, y);
        return new Vector2(x * (float)backBuffer.X / windowWidth, y * (float)backBuffer.Y / windowHeight);
    }

    /// <summary>Wheel movement between two cumulative wheel readings, in notches (positive = up).</summary>
    public static float WheelNotches(int previous, int now) => (now - previous) / WheelUnitsPerNotch;

    /// <summary>True for characters that count as typed text; editing keys arrive as keys instead.</summary>
    public static bool IsTypedCharacter(char c) => !char.IsControl(c);

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (IsTypedCharacter(e.Character)) typed.Add(e.Character);
    }

    /// <summary>Stops listening to the window's text events.</summary>
    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        watch.Dispose();
    }
}
