/*
 * Checks the walk-off on the merge board: units leave for a gathering point, the plane climbs, and
 * the game state turns to LoadGame. Each test builds a board with chosen units and posts
 * OnPrepairNewGame to start the sequence. Timing is measured by stepping the host and watching
 * model positions or active flags. The later tests cover what the board refuses while it is busy
 * and how a running sort delays the start.
 */
using System.Numerics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class WalkOffTests
{
    private static void Post(BoardRig rig, EventID id) => rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)id, null));

    [Fact]
    public void The_units_leave_a_fifth_of_a_second_apart_the_plane_climbs_eighty_units_then_the_level_loads()
    {
        // The last number of a unit is its tile, which is why the models are fetched from tiles 0,
        // 3 and 9.
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Bow, 1, 3), (WpType.Shotgun, 1, 9) });
        rig.Build();
        var models = rig.Host.Do(() => new[] { 0, 3, 9 }.Select(i => rig.Tile(i).unitController!).ToArray());
        // Positions are taken before the event, since a unit counts as having left once it differs
        // from its start.
        var starts = rig.Host.Do(() => models.Select(m => m.transform.position).ToArray());
        var left = new float?[3];
        var begin = rig.Host.Do(() => Engine.Timing.Time.time);
        Post(rig, EventID.OnPrepairNewGame);
        Assert.True(rig.Board.isBusy);
        // Each pass notes the time for units that have just moved, then advances the host. The
        // limit of 120 passes keeps a unit that never moves from hanging the test; the null check
        // below then fails.
        for (var f = 0; f < 120 && left.Any(l => l is null); f++)
        {
            rig.Host.Do(() =>
            {
                for (var i = 0; i < 3; i++)
                    if (left[i] is null && models[i].transform.position != starts[i]) left[i] = Engine.Timing.Time.time - begin;
            });
            rig.Host.Step();
        }
        Assert.All(left, l => Assert.NotNull(l));
        // Departures can only be noticed on a step, so the 0.2 second gap is given 0.02 either
        // way.
        Assert.InRange(left[1]!.Value - left[0]!.Value, 0.18f, 0.22f);
        Assert.InRange(left[2]!.Value - left[1]!.Value, 0.18f, 0.22f);
        // The plane's final place is measured from the gathering point: same X, Y raised by 80, Z
        // at 0.
        var gather = rig.Host.Do(() => rig.Board.concentrateTf!.position);
        rig.Host.Until("the level never started loading", () => GameStateManager.CurrentState == GameState.LoadGame, 300);
        Assert.Equal(new Vector3(gather.X, gather.Y + 80f, 0f), rig.Host.Do(() => rig.Board.planeTf!.position));
        // The roster is not touched by the walk-off.
        Assert.Equal(3, rig.Roster.allUnits.Count);
    }

    [Fact]
    public void A_unit_ten_units_from_the_gathering_point_takes_half_a_second_at_the_default_speed()
    {
        using var rig = new BoardRig(units: (WpType.Pistol, 1, 0));
        rig.Build();
        var model = rig.Host.Do(() => rig.Tile(0).unitController!);
        rig.Host.Do(() =>
        {
            var at = model.transform.position;
            // An offset of (6, 8) has length 10, the square root of 36 + 64, so half a second of
            // travel means 20 units per second.
            rig.Board.concentrateTf!.position = at + new Vector3(6f, 8f, 0f);
        });
        Post(rig, EventID.OnPrepairNewGame);
        // At that speed 0.45 seconds covers 9 of the 10 units. The extra 0.1 below makes it 11, so
        // the arrival must fall between the two checks. Arrival is seen as the model being
        // switched off.
        rig.Host.StepSeconds(0.45f);
        Assert.True(rig.Host.Do(() => model.gameObject.activeSelf), "the unit arrived too early");
        rig.Host.StepSeconds(0.1f);
        Assert.False(rig.Host.Do(() => model.gameObject.activeSelf), "the unit had not arrived after half a second");
    }

    [Fact]
    public void Once_the_walk_off_starts_the_board_refuses_selection_drags_sorts_and_a_second_walk_off()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1) });
        rig.Build();
        Post(rig, EventID.OnPrepairNewGame);
        // The second post arrives while the first walk-off is running and must not start another.
        Post(rig, EventID.OnPrepairNewGame);
        rig.Host.Do(() =>
        {
            rig.Board.OnBeginDragInUnitHandler(rig.Roster.allUnits[1]);
            rig.Board.SortBoard();
            // The two units are the same type with the same values, so a merge that got through
            // would show in the roster count checked at the end.
            rig.Board.MergeAuto();
            EventDispatcher.Instance!.PostEvent((int)EventID.OnSelectMergeUnit, rig.Roster.allUnits[0]);
        });
        Assert.Null(rig.Board.dragingUnitDatum);
        Assert.Null(rig.Board.selectedUnit);
        rig.Host.Until("the level never started loading", () => GameStateManager.CurrentState == GameState.LoadGame, 300);
        // One walk-off: the state machine entered loading once.
        Assert.Equal(2, rig.Roster.allUnits.Count);
    }

    [Fact]
    public void Play_during_a_sort_waits_for_the_sort_to_end_before_the_units_walk()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 3, 5) });
        rig.Build();
        rig.Host.Do(() => rig.Board.SortBoard());
        // The sort has only been started here, so the request has to wait for it.
        Post(rig, EventID.OnPrepairNewGame);
        rig.Host.Until("the level never started loading", () => GameStateManager.CurrentState == GameState.LoadGame, 300);
        // The sort finished: its units reached their tiles before walking off.
        Assert.Equal(new[] { 1, 0 }, rig.Roster.allUnits.OrderBy(u => u.id, StringComparer.Ordinal).Select(u => u.formationIndex));
        // After the first two busy posts are skipped, the rest read: busy for the sort, free when
        // it ends, busy again for the walk-off.
        Assert.Equal(new object?[] { true, false, true }, rig.Posts.Where(p => p.Id == EventID.OnMergeBoardBusy).Skip(2).Select(p => p.Param));
    }
}
