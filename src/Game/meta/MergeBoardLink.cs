using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>
/// What the merge screen asks of the merge board, in one place: whether it is there and busy, its
/// selected unit, sort, merge-all and the end of the merge lesson. Without a board every answer is
/// "no board".
/// </summary>
internal static class MergeBoardLink
{
    private static MergeBoardController? Board => MergeBoardController.Instance;

    /// <summary>True when a live board exists.</summary>
    public static bool Exists => Board is not null;

    /// <summary>True while a board routine runs.</summary>
    public static bool IsBusy => Board is { isBusy: true };

    /// <summary>The unit selected on the board, or null.</summary>
    public static UnitDatum? SelectedUnit => Board?.selectedUnit;

    /// <summary>The board's own answer to "is a unit selected" (true without a board).</summary>
    public static bool IsSelectedUnit => Board?.IsSelectedUnit ?? true;

    /// <summary>Sorts the board.</summary>
    public static void Sort() => Board?.SortBoard();

    /// <summary>Merges every pair on the board.</summary>
    public static void MergeAuto() => Board?.MergeAuto();

    /// <summary>Ends the board's merge lesson (hides the hand, step 9 to 10, saves); false without a board.</summary>
    public static bool TutMergeDone()
    {
        if (Board is not { } board) return false;
        board.OnTutMergeDone();
        return true;
    }

    /// <summary>
    /// Shows or hides the live board (it stands behind the merge screen only) by switching its camera,
    /// and with it the raycaster that sends the board its world clicks; the board's tiles, routines and
    /// listeners keep running either way.
    /// </summary>
    public static void SetShown(bool shown) => SetShown(Board, shown);

    /// <summary>Shows or hides <paramref name="board"/> by its camera (nothing without one).</summary>
    public static void SetShown(MergeBoardController? board, bool shown)
    {
        if (board?.cam is { } cam) cam.enabled = shown;
    }

    /// <summary>True while the live board's camera draws it.</summary>
    public static bool IsShown => Board?.cam is { isActiveAndEnabled: true };
}
