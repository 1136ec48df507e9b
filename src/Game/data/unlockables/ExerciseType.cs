namespace HordeSquad.Game.Data.Unlockables;

/// <summary>Body part an exercise trains.</summary>
public enum ExerciseType
{
    Arm = 0,
    Leg = 1,
    Body = 2,
}
