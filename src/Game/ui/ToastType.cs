namespace HordeSquad.Game.UI;

/// <summary>The toast banner's styles.</summary>
public enum ToastType
{
    /// <summary>Loading: raises the touch blocker behind the banner.</summary>
    Loading = 0,

    /// <summary>A notice.</summary>
    Notification = 1,

    /// <summary>An error.</summary>
    Error = 2,

    /// <summary>Something unlocked.</summary>
    Unlock = 3,
}
