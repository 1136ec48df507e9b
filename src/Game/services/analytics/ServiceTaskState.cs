namespace HordeSquad.Game.Services.Analytics;

/// <summary>State of an asynchronous service call.</summary>
public enum ServiceTaskState
{
    Running = 0,
    Completed = 1,
    Faulted = 2,
    Canceled = 3,
}
