namespace HordeSquad.Engine.Platform;

/// <summary>Where the persistent data folder's location came from.</summary>
public enum DataFolderSource
{
    /// <summary>The <c>--data-dir PATH</c> command-line option.</summary>
    Option = 0,

    /// <summary>The game's environment variable (<see cref="DataFolderNames.EnvironmentVariable"/>).</summary>
    Environment = 1,

    /// <summary><c>$XDG_DATA_HOME/</c> and the game's folder name.</summary>
    XdgDataHome = 2,

    /// <summary><c>~/.local/share/</c> and the game's folder name.</summary>
    Home = 3,

    /// <summary>A folder under the system temp folder, used only when nothing else could be created.</summary>
    TempFallback = 4,

    /// <summary>Given directly in code (tests).</summary>
    Explicit = 5,
}
