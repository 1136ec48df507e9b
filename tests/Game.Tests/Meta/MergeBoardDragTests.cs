/*
 * Checks what a player does on a built merge board: selecting by click, dragging to merge or move,
 * refused drops and starts, and the merge lesson of the tutorial. Each test builds a BoardRig with
 * a chosen tutorial step and units, then sends pointer input with Tap and Drag or calls the drag
 * handlers itself. Results are read from the roster, the tiles, the recorded events and the save
 * count. A refused drop is not over at the release: the model travels back first, so time has to
 * be stepped before the end state is read.
 */
using System.Numerics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class MergeBoardDragTests
{
    /// <summary>
    /// Reads the listed tiles within one Do call, so the looks compared belong to the same moment.
    /// </summary>
    private static (int Tiles, bool Selected, bool Hint, bool Delete)[] Looks(BoardRig rig, params int[] tiles) => rig.Host.Do(() =>
        tiles.Select(i => (i, rig.Tile(i).isSelected, rig.Tile(i).isHintToMerge, rig.Tile(i).deleteBtn!.gameObject.activeSelf)).ToArray());

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(11, true, true)]
    public void A_click_selects_on_the_board_from_step_two_and_lights_the_tiles_after_it(int step, bool boardSelects, bool tilesLight)
    {
        using var rig = new BoardRig(tutStep: step, units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1), (WpType.Bow, 1, 2) });
        rig.Build();
        rig.Tap(rig.TileScreen(0));
        // Ids follow the order of the units given to the rig: u0 is the first one.
        Assert.Equal(boardSelects, rig.Host.Do(() => rig.Board.selectedUnit?.id == "u0"));
        // Tile 1 holds the same type and tier and gets the merge hint; the bow on tile 2 stays
        // dark. Only the selected tile offers delete.
        Assert.Equal(new[] { (0, tilesLight, false, tilesLight), (1, false, tilesLight, false), (2, false, false, false) }, Looks(rig, 0, 1, 2));
        if (!tilesLight) return;
        // The same tile again: its highlight goes to the hint colour and its delete button away; the board keeps the unit.
        rig.Tap(rig.TileScreen(0));
        Assert.Equal(new[] { (0, false, true, false), (1, false, true, false) }, Looks(rig, 0, 1));
        Assert.Equal("u0", rig.Host.Do(() => rig.Board.selectedUnit?.id));
        Assert.Equal(rig.Host.Do(() => rig.Tile(0).planeHintColor), rig.Host.Do(() => rig.Tile(0).planeSr!.color));
        // A release away from the tiles clears the selection.
        rig.Tap(rig.Screen(new Vector3(520f, -9f, 0f)));
        Assert.Null(rig.Host.Do(() => rig.Board.selectedUnit));
        // The one such event comes from the end of the build, so selecting and clearing must not
        // post another.
        Assert.Single(rig.Posts, p => p.Id == EventID.OnMergeBoardBusy && Equals(p.Param, false));
    }

    [Fact]
    public void A_lone_unit_selected_shows_no_delete_button()
    {
        using var rig = new BoardRig(units: (WpType.Pistol, 1, 0));
        rig.Build();
        rig.Tap(rig.TileScreen(0));
        // The same click shows the delete button when there are three units; with a single unit it
        // stays hidden, which keeps the last one from being deleted there.
        Assert.Equal(new[] { (0, true, false, false) }, Looks(rig, 0));
    }

    [Fact]
    public void Dropping_a_unit_on_its_equal_merges_them_into_one_unit_of_the_next_tier_on_the_target_tile()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 3) });
        rig.Build();
        // Empties the sounds gathered so far, so the later check hears only the merge.
        rig.TakeSounds();
        rig.Drag(3, rig.TileScreen(0));
        var unit = Assert.Single(rig.Roster.allUnits);
        // The unit on the target tile survives: it keeps its id and tile and rises from tier 1 to
        // 2, while the dragged u1 goes.
        Assert.Equal(("u0", 2, 0, AttackType.Range), (unit.id, unit.tier, unit.formationIndex, unit.atkType));
        Assert.NotNull(rig.Host.Do(() => DataManager.UnitDefinitionAsset!.GetDefinition(unit.wpType, 2)));
        Assert.Equal((false, true, true), rig.Host.Do(() => (rig.Tile(0).isEmpty, rig.Tile(3).isEmpty, rig.Tile(0).unitController != null)));
        // One merge reports the dragged unit's deletion twice, so whatever listens must bear a
        // repeat.
        Assert.Equal(new[] { "u1", "u1" }, rig.Deleted);
        Assert.Contains(SoundHelper.NewGeneric, rig.TakeSounds());
        Assert.Equal(1, rig.Saves);
        Assert.False(rig.Board.IsDragingUnit);
    }

    /// <summary>
    /// The description is more than a label: the test looks for the words tutorial and top in it to
    /// choose its set-up, so rewording a case can change what it tests. A target of -1 means a
    /// point off the board.
    /// </summary>
    public static TheoryData<string, int> RefusedDrops => new()
    {
        { "another weapon type", 1 },
        { "outside the tiles", -1 },
        { "a locked tile", 12 },
        { "an empty tile before the tutorial ends", 5 },
        { "an equal unit at the top tier", 2 },
    };

    [Theory]
    [MemberData(nameof(RefusedDrops))]
    public void A_refused_drop_sends_the_unit_back_to_its_tile_in_a_moment(string what, int target)
    {
        // Step 10 still refuses a move to an empty tile, and step 11 allows it.
        var step = what.Contains("tutorial", StringComparison.Ordinal) ? 10 : 11;
        var top = what.Contains("top", StringComparison.Ordinal);
        // In the top-tier case both pistols have tier 5, so they are equal and only the limit
        // refuses them. Otherwise the shotgun shares tier 3 with the dragged pistol, so only the
        // type differs.
        using var rig = new BoardRig(tutStep: step, units: new[] { (WpType.Pistol, top ? 5 : 3, 0), (WpType.Shotgun, 3, 1), (WpType.Pistol, top ? 5 : 1, 2) });
        rig.Build();
        var home = rig.Host.Do(() => rig.Tile(0).modelContainer!.position);
        var to = target < 0 ? rig.Screen(new Vector3(520f, -9f, 0f)) : rig.TileScreen(target);
        rig.Drag(0, to);
        // IsDragingUnit stays true while the model is on its way back, and it is down again within
        // 0.2 seconds.
        Assert.True(rig.Board.IsDragingUnit, "the drag ended before the unit was back");
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Board.IsDragingUnit);
        Assert.Equal(3, rig.Roster.allUnits.Count);
        Assert.Equal((0, false), (rig.Roster.allUnits[0].formationIndex, rig.Host.Do(() => rig.Tile(0).isEmpty)));
        // The model must be back at exactly its first position, not just near it.
        Assert.Equal(home, rig.Host.Do(() => rig.Tile(0).unitController!.transform.position));
        Assert.Equal(0, rig.Saves);
    }

    [Fact]
    public void After_the_tutorial_an_empty_tile_takes_the_unit_without_an_event_or_a_save()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Shotgun, 1, 1) });
        rig.Build();
        // A move changes formationIndex alone and frees the old tile. It deletes nothing and does
        // not save, unlike a merge, which saves once.
        rig.Drag(0, rig.TileScreen(6));
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(6, rig.Roster.allUnits[0].formationIndex);
        Assert.Equal((true, false), rig.Host.Do(() => (rig.Tile(0).isEmpty, rig.Tile(6).isEmpty)));
        Assert.Empty(rig.Deleted);
        Assert.Equal(0, rig.Saves);
    }

    [Fact]
    public void A_picked_up_model_keeps_still_a_tenth_of_a_second_then_follows_at_most_a_unit_a_frame()
    {
        using var rig = new BoardRig(units: (WpType.Pistol, 1, 0));
        rig.Build();
        var start = rig.Host.Do(() => rig.Tile(0).modelContainer!.position);
        // The pointer is about 8.5 units away, far beyond one frame's reach, so the limit on each
        // step really comes into play.
        var far = rig.Screen(start + new Vector3(6f, -6f, 0f));
        rig.Host.Do(() => rig.Board.OnBeginDragInUnitHandler(rig.Roster.allUnits[0]));
        rig.Host.Input.PointerDown(far);
        // 0.08 seconds is still inside the still time of a tenth, so the model must not have moved
        // at all.
        rig.Host.StepSeconds(0.08f);
        Assert.Equal(start, rig.Host.Do(() => rig.Board.dragingUnitController!.transform.position));
        var last = start;
        for (var i = 0; i < 6; i++)
        {
            rig.Host.Step();
            var now = rig.Host.Do(() => rig.Board.dragingUnitController!.transform.position);
            // The small excess over 1 allows for rounding in the distance.
            Assert.InRange(Vector3.Distance(now, last), 0f, 1.0001f);
            last = now;
        }
        Assert.True(Vector3.Distance(last, start) > 2f, "the model did not follow the pointer");
    }

    [Fact]
    public void A_release_within_the_still_tenth_of_a_second_drops_where_the_pointer_is()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1) });
        rig.Build();
        rig.Host.Do(() => rig.Board.OnBeginDragInUnitHandler(rig.Roster.allUnits[1]));
        rig.Host.Input.PointerDown(rig.TileScreen(0));
        // One frame is less than the still time, so the model is still over tile 1 at the release.
        // The merge on tile 0 shows that the drop goes by the pointer and not by the model.
        rig.Host.Step();
        rig.Host.Input.PointerUp(rig.TileScreen(0));
        rig.Host.Step();
        Assert.Single(rig.Roster.allUnits);
    }

    /// <summary>
    /// These words are compared in the test to choose the set-up, so they must match there letter
    /// for letter.
    /// </summary>
    public static TheoryData<string> RefusedStarts => new() { "busy", "step 1", "returning", "empty tile" };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_drag_does_not_start_while_busy_before_step_two_during_a_return_or_from_an_empty_tile(string when)
    {
        using var rig = new BoardRig(tutStep: when == "step 1" ? 1 : 11, units: new[] { (WpType.Pistol, 1, 0), (WpType.Bow, 1, 1) });
        rig.Build();
        var first = rig.Roster.allUnits[0];
        var second = rig.Roster.allUnits[1];
        rig.Host.Do(() =>
        {
            if (when == "busy") rig.Board.IsBusy = true;
            if (when == "returning")
            {
                // The first unit is picked up and sent back in the same call, so its return is
                // still under way when the second drag is tried.
                rig.Board.OnBeginDragInUnitHandler(first);
                rig.Board.ReturnDragingUnit();
            }
            rig.Board.OnBeginDragInUnitHandler(when == "empty tile" ? null : second);
        });
        // In the returning case the dragged unit may still be the first one, so the check is that
        // it is not the second, and not that there is none.
        Assert.NotSame(second, rig.Board.dragingUnitDatum);
        Assert.False(rig.Host.Do(() => rig.Tile(1).isEmpty), "the second unit left its tile");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void At_step_nine_a_merge_by_drag_or_auto_merge_ends_the_lesson_with_or_without_a_hand(bool hand, bool auto)
    {
        using var rig = new BoardRig(tutStep: 9, units: new[] { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1) });
        rig.Build();
        rig.Host.Do(() =>
        {
            // The hand is only a pointer for the player; with none set, the lesson must still
            // start and end.
            if (!hand) rig.Board.tutHandTf = null;
            rig.Board.OnShowMergeTue(null);
        });
        if (auto)
        {
            rig.Host.Do(() => rig.Board.MergeAuto());
            // The automatic merge holds the board busy until it has finished, so the step is read
            // only after that.
            rig.Host.Until("the auto-merge never ended", () => !rig.Board.isBusy, 60);
        }
        else rig.Drag(1, rig.TileScreen(0));
        Assert.Equal(10, rig.User.tutStep);
        Assert.Contains(rig.Posts, p => p.Id == EventID.OnShowTutStep && Equals(p.Param, 10));
        // At least one save is asked for and not an exact number, since the merge and the end of
        // the lesson may each save.
        Assert.True(rig.Saves >= 1);
        if (hand) Assert.False(rig.Host.Do(() => rig.Board.tutHandTf!.gameObject.activeSelf));
    }
}
