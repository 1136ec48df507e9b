using System.Runtime.InteropServices;
using HordeSquad.Engine.Diagnostics;
using Vector2 = System.Numerics.Vector2;

namespace HordeSquad.Desktop;

/// <summary>
/// Hears every left-button press and release SDL delivers to the window, as it delivers it, into
/// <see cref="PointerEdges"/>: polling the button once a frame misses a click made inside one frame.
/// Without the SDL library (another platform) it does nothing and the poll alone is used.
/// </summary>
public sealed class SdlMouseWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int EventSize = 56;

    private readonly PointerEdges edges;
    private readonly EventFilter filter;
    private bool watching;

    /// <summary>Starts hearing the button into <paramref name="edges"/>.</summary>
    public SdlMouseWatch(PointerEdges edges)
    {
        this.edges = edges;
        filter = OnEvent;
        try
        {
            SDL_AddEventWatch(filter, IntPtr.Zero);
            watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("[Host] mouse presses are polled once a frame: " + e.Message);
        }
    }

    /// <summary>True while SDL hands every button event over.</summary>
    public bool Watching => watching;

    /// <summary>Puts a left click (press and release, one after the other) at window pixel (x, y) into SDL's queue, as a fast click would arrive.</summary>
    public void PushClick(IntPtr window, int x, int y)
    {
        if (!watching) return;
        var id = SDL_GetWindowID(window);
        Push(MouseButtonDown, id, x, y);
        Push(MouseButtonUp, id, x, y);
    }

    private static void Push(uint type, uint window, int x, int y)
    {
        var e = Marshal.AllocHGlobal(EventSize);
        try
        {
            for (var i = 0; i < EventSize; i += 4) Marshal.WriteInt32(e, i, 0);
            Marshal.WriteInt32(e, 0, (int)type);
            Marshal.WriteInt32(e, 8, (int)window);
            Marshal.WriteByte(e, 16, LeftButton);
            Marshal.WriteByte(e, 17, type == MouseButtonDown ? (byte)1 : (byte)0);
            Marshal.WriteByte(e, 18, 1);
            Marshal.WriteInt32(e, 20, x);
            Marshal.WriteInt32(e, 24, y);
            SDL_PushEvent(e);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }

    // SDL calls this on the thread that pumps its events (the main thread) for each event it queues.
    private int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, 16) == LeftButton)
            edges.Add(type == MouseButtonDown, new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
        return 1;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!watching) return;
        watching = false;
        SDL_DelEventWatch(filter, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_PushEvent(IntPtr sdlEvent);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetWindowID(IntPtr window);
}
