namespace HordeSquad.Game.Data.Authoring;

/// <summary>Firing pattern of an imported weapon (bit values).</summary>
[Flags]
public enum WhatIsThisGun
{
    Horizontal = 1,
    HorizontalAxis = 2,
    Vertical = 4,
    VerticalAxis = 8,
    Circle = 16,
    Single = 32,
    Spread = 64,
}
