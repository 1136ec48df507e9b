using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The home scene "2_Idle": the squad standing on the level's map, seen by the root's main camera, and
/// the merge board over it under its own camera, which is drawn later and asked first for world clicks.
/// The board stands far to the side of the map, so neither camera sees the other's objects.
/// </summary>
public static class HomeScene
{
    /// <summary>Builds the home squad, the board and the decorated room.</summary>
    public static void Build()
    {
        IdleGameManager.Build(null);
        MergeBoardView.Build();
        Room.RoomView.Build();
    }
}
