namespace HordeSquad.Game.Data;

/// <summary>Level mode; only <see cref="ABChoice"/> is ever used.</summary>
public enum PlayMode
{
    ABChoice = 0,
    Qarn = 1,
}
