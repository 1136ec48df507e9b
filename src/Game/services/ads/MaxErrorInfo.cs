namespace HordeSquad.Game.Services.Ads;

/// <summary>A MAX error: the code (-1009 is "no network") with its symbolic name, a message and optional waterfall data.</summary>
public sealed record MaxErrorInfo(int Code, string CodeName, string Message, MaxWaterfall? Waterfall = null)
{
    /// <summary>The network's code for "no network".</summary>
    public const int NoNetworkCode = -1009;

    /// <inheritdoc />
    public override string ToString() => $"MaxError(code={Code} {CodeName}, message={Message})";
}
