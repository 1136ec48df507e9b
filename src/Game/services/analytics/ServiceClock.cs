using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Services.Analytics;

/// <summary>Delivers simulated service answers on the main thread, never inside the call that asked.</summary>
internal static class ServiceClock
{
    /// <summary>Runs <paramref name="answer"/> after <paramref name="seconds"/> of game time; delayed calls never run in the frame they were made.</summary>
    public static void Later(float seconds, Action answer) => Runtime.Current.Delayed.Call(answer, Math.Max(0f, seconds));
}
