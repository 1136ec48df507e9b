namespace HordeSquad.Tests.Support;

/// <summary>A step of a <see cref="StepScript"/> failed; the message leads with the step's number and name.</summary>
public sealed class StepFailedException : Exception
{
    /// <summary>A failure with its reason.</summary>
    public StepFailedException(string message) : base(message) { }

    /// <summary>A failure caused by <paramref name="inner"/>.</summary>
    public StepFailedException(string message, Exception inner) : base(message, inner) { }
}
