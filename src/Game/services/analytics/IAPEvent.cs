namespace HordeSquad.Game.Services.Analytics;

/// <summary>Step of an in-app purchase, for the purchase events.</summary>
public enum IAPEvent
{
    Show = 0,
    Click = 1,
    Success = 2,
    Failed = 3,
}
