using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>
/// What the merge screen asks of the merge board, in one place: whether it is there and busy, its
/// selected unit, sort, merge-all and the end of the merge lesson. Without a board every answer is
/// "no board".
/// </summary>
internal static class MergeBoardLink
{
    /// <summary>True when a live board exists.</summary>
    public static bool Exists => false;

    /// <summary>True while a board routine runs.</summary>
    public static bool IsBusy => false;

    /// <summary>The unit selected on the board, or null.</summary>
    public static UnitDatum? SelectedUnit => null;

    /// <summary>The board's own answer to "is a unit selected" (true without a board).</summary>
    public static bool IsSelectedUnit => !Exists || SelectedUnit is not null;

    /// <summary>Sorts the board.</summary>
    public static void Sort()
    {
    }

    /// <summary>Merges every pair on the board.</summary>
    public static void MergeAuto()
    {
    }

    /// <summary>Ends the board's merge lesson (hides the hand, step 9 to 10, saves).</summary>
    public static void TutMergeDone()
    {
    }
}
