namespace HordeSquad.Engine.Platform;

/// <summary>Hands a link to the desktop's own opener (browser, mail program).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or the opener could not start.</summary>
    bool Open(string url);
}
