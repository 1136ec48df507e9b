namespace HordeSquad.Engine.Hosting;

/// <summary>Facts about the running application that the host fills in at boot.</summary>
public static class Application
{
    /// <summary>The game's version text shown to players and sent with analytics.</summary>
    public static string version { get; set; } = "1.0.0";

    /// <summary>The game's short id ("horde-squad"), for folder and file names.</summary>
    public static string identifier { get; set; } = "horde-squad";

    /// <summary>The game's name as players see it.</summary>
    public static string productName { get; set; } = "Horde Squad";

    /// <summary>The persistent data folder of the current run (set by the host from the data-folder rules).</summary>
    public static string persistentDataPath { get => Platform.PlatformServices.Current.DataPath; set => Platform.PlatformServices.Current.DataPath = value; }

    /// <summary>True while a frame loop runs.</summary>
    public static bool isPlaying => Runtime.HasCurrent;

    /// <summary>True when running without a window (tests and CI).</summary>
    public static bool IsHeadless { get; set; }

    /// <summary>Asks the host to close.</summary>
    public static void Quit()
    {
        if (Runtime.HasCurrent) Runtime.Current.RequestQuit();
    }
}
