namespace HordeSquad.Game.Core.Anim;

/// <summary>Where a screen animation stands. <see cref="IsShow"/> means fully shown.</summary>
public enum UIAnimStatus
{
    /// <summary>Hidden.</summary>
    IsHide = 0,

    /// <summary>Playing its show animation.</summary>
    IsAnimationShow = 1,

    /// <summary>Playing its hide animation.</summary>
    IsAnimationHide = 2,

    /// <summary>Fully shown.</summary>
    IsShow = 3,
}

/// <summary>Receives a screen animation's new status.</summary>
public delegate void OnStatusChangedDelegate(UIAnimStatus status);
