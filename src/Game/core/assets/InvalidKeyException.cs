namespace HordeSquad.Game.Core.Assets;

/// <summary>An asset reference whose key is not GUID text.</summary>
public sealed class InvalidKeyException : Exception
{
    /// <summary>Makes the error with <paramref name="message"/>.</summary>
    public InvalidKeyException(string message) : base(message) { }
}
