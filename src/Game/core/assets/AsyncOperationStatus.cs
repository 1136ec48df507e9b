namespace HordeSquad.Game.Core.Assets;

/// <summary>Where an asset operation stands.</summary>
public enum AsyncOperationStatus
{
    /// <summary>Still running.</summary>
    None = 0,

    /// <summary>Finished with a result.</summary>
    Succeeded = 1,

    /// <summary>Finished with an error.</summary>
    Failed = 2,
}
