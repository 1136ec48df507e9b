using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Hosting;

/// <summary>
/// Facts about the screen the game draws to: the back buffer's size in pixels (as the last draw pass
/// saw it, from either host) and the orientation that size implies. A desktop window cannot keep the
/// screen awake or turn itself, so <see cref="sleepTimeout"/> and the rotation flags are stored and logged only.
/// </summary>
public static class Screen
{
    private static ScreenState State => Runtime.Current.GetOrAddSystem<ScreenState>();

    /// <summary>Back-buffer width, pixels.</summary>
    public static int width => State.width;

    /// <summary>Back-buffer height, pixels.</summary>
    public static int height => State.height;

    /// <summary>Portrait while the window is at least as tall as wide, otherwise landscape-left.</summary>
    public static ScreenOrientation orientation => OrientationFor(width, height);

    /// <summary>The orientation a back buffer of <paramref name="w"/> by <paramref name="h"/> pixels stands for.</summary>
    public static ScreenOrientation OrientationFor(int w, int h) => h >= w ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>Seconds before the screen may dim, or a <see cref="SleepTimeout"/> value.</summary>
    public static int sleepTimeout
    {
        get => State.sleepTimeout;
        set
        {
            if (State.sleepTimeout == value) return;
            State.sleepTimeout = value;
            Log.Info($"[Screen] sleep time-out {value}");
        }
    }

    /// <summary>Whether the device may turn to landscape-left on its own (stored only on desktop).</summary>
    public static bool autorotateToLandscapeLeft
    {
        get => State.autorotateToLandscapeLeft;
        set => State.autorotateToLandscapeLeft = value;
    }

    /// <summary>Whether the device may turn to landscape-right on its own (stored only on desktop).</summary>
    public static bool autorotateToLandscapeRight
    {
        get => State.autorotateToLandscapeRight;
        set => State.autorotateToLandscapeRight = value;
    }
}
