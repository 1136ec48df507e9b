namespace HordeSquad.Game.Services.Analytics;

/// <summary>The push-messaging service.</summary>
public interface IMessagingBackend
{
    /// <summary>Raised with this install's messaging token once the service has one.</summary>
    event Action<object?, string>? TokenReceived;

    /// <summary>Raised with each received push message.</summary>
    event Action<object?, object>? MessageReceived;

    /// <summary>Asks the player's permission to show notifications.</summary>
    void RequestPermission(Action<ServiceResult> done);
}
