namespace HordeSquad.Game.Core.Web;

/// <summary>Keeps the body in memory as <see cref="DownloadHandler.data"/> and <see cref="DownloadHandler.text"/>.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
}
