namespace HordeSquad.Game.Core.Assets;

/// <summary>A loaded asset could not be turned into the component asked for.</summary>
public sealed class ConversionException : Exception
{
    /// <summary>Makes the error with <paramref name="message"/>.</summary>
    public ConversionException(string message) : base(message) { }
}
