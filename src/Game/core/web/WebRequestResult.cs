namespace HordeSquad.Game.Core.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Still running.</summary>
    InProgress = 0,

    /// <summary>Body received and handled.</summary>
    Success = 1,

    /// <summary>No answer: unreachable host, missing local file, dropped connection, abort.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError = 3,

    /// <summary>The body arrived but its handler could not use it (undecodable, unwritable).</summary>
    DataProcessingError = 4,
}
