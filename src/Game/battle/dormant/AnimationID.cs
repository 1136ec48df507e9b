namespace HordeSquad.Game.Battle.Dormant;

/// <summary>What an animator state stands for (read by nothing).</summary>
public enum AnimationID
{
    None = 0,
    Attack = 1,
    GetSlap = 2,
    Sad = 3,
}
