namespace HordeSquad.Engine.Platform;

/// <summary>Where the persistent data folder's location came from.</summary>
public enum DataFolderSource
{
    /// <summary>The <c>--data-dir PATH</c> command-line option.</summary>
    Option = 0,

    /// <summary>The <c>HORDE_SQUAD_DATA_DIR</c> environment variable.</summary>
    Environment = 1,

    /// <summary><c>$XDG_DATA_HOME/horde-squad</c>.</summary>
    XdgDataHome = 2,

    /// <summary><c>~/.local/share/horde-squad</c>.</summary>
    Home = 3,

    /// <summary>A folder under the system temp folder, used only when nothing else could be created.</summary>
    TempFallback = 4,

    /// <summary>Given directly in code (tests).</summary>
    Explicit = 5,
}
