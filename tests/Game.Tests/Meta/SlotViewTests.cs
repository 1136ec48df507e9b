/*
 * Exercises the unit views of the merge screen: the formation strip and the roster grid of 20.
 * Tests that need units in the grid first run AutoFill, which presses the button and waits for its
 * routine to end. They then act through posted events, direct calls or pointer input. Results are
 * read from the views, from the shared TeamFormationAsset behind them and from the events the rig
 * recorded, which are cleared before an exact sequence is checked.
 */
using System.Numerics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Slots;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class SlotViewTests
{
    // The starter tier-1 Pistol, then a tier-3 and a tier-2 unit.
    private static MergeScreenRig ThreeTiers() => new(before: m => m.Host.Do(() =>
    {
        // The roster then holds tiers 1, 3, 2 in that order, so a grid that reads 3, 2, 1 proves a
        // sort and not a plain copy.
        foreach (var (type, tier) in new[] { (WpType.Shotgun, 3), (WpType.Katana, 2) })
            DataManager.TeamFormationAsset!.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(type, tier)!);
    }));

    /// <summary>
    /// Fills the strip and the grid, which takes several frames. Tests call it before they use grid
    /// views, since indexes such as unitsOnGrid[0] mean the highest tier only after it has ended.
    /// </summary>
    private static void AutoFill(MergeScreenRig rig)
    {
        rig.Meta.Host.Do(() => rig.Screen.AutoFillFormationBtn!.onClick.Invoke());
        rig.Meta.Host.Until("the auto-fill routine ends", () => !rig.Screen.isAutoFilling, 120);
        rig.Meta.Host.Step(2);
    }

    [Fact]
    public void Auto_fill_puts_the_formation_in_the_strip_one_slot_a_frame_and_the_roster_by_tier_in_a_grid_of_20()
    {
        using var rig = ThreeTiers();
        rig.Meta.Host.Do(() => rig.Screen.OnAutoFillFormationClicked());
        var filled = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            // Counted before the step, so the leading 1 shows that the click itself fills the
            // first slot. One more follows each frame until the three units are placed.
            filled.Add(rig.Meta.Host.Do(() => rig.Screen.formationUnits.Count(f => !f.isEmpty)));
            rig.Meta.Host.Step();
        }
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, filled);
        rig.Meta.Host.Until("the auto-fill routine ends", () => !rig.Screen.isAutoFilling, 120);
        rig.Meta.Host.Do(() =>
        {
            Assert.Equal(20, rig.Screen.unitsOnGrid.Count);
            Assert.Equal(new[] { 3, 2, 1 }, rig.Screen.unitsOnGrid.Take(3).Select(v => v.currUnitDatum!.tier));
            // The grid keeps its 20 views whatever the roster size; here the 17 after the three
            // units stay empty.
            Assert.All(rig.Screen.unitsOnGrid.Skip(3), v => Assert.True(v.isEmpty));
            Assert.Null(rig.Screen.formationUnitSelected);
        });
        Assert.NotEmpty(rig.Meta.PostsOf(EventID.OnSelectNoneUnitUI));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_view_shows_one_star_per_tier(int tier)
    {
        using var rig = new MergeScreenRig();
        var stars = rig.Meta.Host.Do(() =>
        {
            var view = rig.Screen.formationUnits[0];
            // The datum is handed straight to the view and never joins the roster, so the stars
            // depend on its tier alone. Tier 4 lights the first four of five.
            view.Init(new UnitDatum { id = "x", wpType = WpType.Pistol, atkType = AttackType.Range, tier = tier, formationIndex = 0 });
            return view.stars.Select(s => s.gameObject.activeSelf).ToArray();
        });
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < tier), stars);
    }

    [Fact]
    public void Selecting_a_view_twice_clears_its_tick_and_selecting_another_clears_the_first()
    {
        using var rig = ThreeTiers();
        AutoFill(rig);
        bool Tick(int i) => rig.Meta.Host.Do(() => rig.Screen.unitsOnGrid[i].Selectedtick!.gameObject.activeSelf);
        void Select(int i) => rig.Meta.Host.Do(() => rig.Screen.PostEvent(EventID.OnSelectMergeUnit, rig.Screen.unitsOnGrid[i].currUnitDatum));
        Select(0);
        Assert.True(Tick(0));
        Select(0);
        Assert.False(Tick(0));
        // Ticks the first view again, so that selecting the second has a tick to clear.
        Select(0);
        Select(1);
        Assert.Equal((false, true), (Tick(0), Tick(1)));
    }

    [Fact]
    public void The_add_button_is_refused_once_the_formation_holds_five()
    {
        using var rig = new MergeScreenRig();
        rig.Give(WpType.Pistol, 1, 5);
        AutoFill(rig);
        rig.Meta.Host.Do(() =>
        {
            // Five given pistols and the starter make six units, so index 5 is the one beyond a
            // full formation of five.
            var outside = DataManager.TeamFormationAsset!.allUnits[5];
            outside.inForation = false;
            var view = rig.Screen.unitsOnGrid.First(v => v.currId == outside.id);
            view.OnUiUnitSelectd(outside);
            Assert.False(view.CanAddToFormation());
            // The handler is called directly although adding is not allowed, which shows that it
            // refuses by itself.
            view.OnBtnAddClicked();
            Assert.False(outside.inForation);
            // Taking one unit out leaves four in the formation and opens a place for the outside
            // unit.
            DataManager.TeamFormationAsset.allUnits[0].inForation = false;
            Assert.True(view.CanAddToFormation());
            view.OnBtnAddClicked();
            Assert.True(outside.inForation);
        });
    }

    /// <summary>
    /// With a null camera the world position is taken as screen pixels, as on an overlay canvas, so
    /// it can be fed to the pointer input.
    /// </summary>
    private static Vector2 ScreenOf(UIMergeUnit view) => RectTransformUtility.WorldToScreenPoint(null, view.Rect!.position);

    /// <summary>
    /// Each row gives the tutorial step before and after the merge: 9 moves on to 10, while 11
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(11, 11)]
    [InlineData(9, 10)]
    public void Dragging_a_tier_2_pistol_onto_another_merges_into_a_tier_3_ranged_unit_and_a_second_fingers_release_keeps_the_drag(int step, int stepAfter)
    {
        using var rig = new MergeScreenRig(tutStep: step, before: m => m.Host.Do(() =>
        {
            // The starter is raised to tier 2 and a second tier-2 pistol is added, giving an equal
            // pair in the first two grid views.
            DataManager.TeamFormationAsset!.allUnits[0].tier = 2;
            DataManager.TeamFormationAsset.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Pistol, 2)!);
        }));
        AutoFill(rig);
        var input = rig.Meta.Host.Input;
        // The dragged unit's id is read now because the merge empties its view.
        var (from, to, dragged) = rig.Meta.Host.Do(() => (ScreenOf(rig.Screen.unitsOnGrid[0]), ScreenOf(rig.Screen.unitsOnGrid[1]), rig.Screen.unitsOnGrid[0].currId));
        input.PointerDown(from);
        rig.Meta.Host.Step();
        // Moves a quarter of the way each frame, so the drag is seen as movement and ends exactly
        // on the target.
        for (var i = 1; i <= 4; i++)
        {
            input.MovePointer(from + (to - from) * (i / 4f));
            rig.Meta.Host.Step();
        }
        Assert.True(rig.Meta.Host.Do(() => rig.Screen.IsDragingUnit), "the drag picked the unit up");
        // Pointer 1 is a second finger. Its release must not end the drag, which belongs to the
        // first pointer.
        input.PointerDown(from + new Vector2(0, 300), 1);
        rig.Meta.Host.Step();
        input.PointerUp(null, 1);
        rig.Meta.Host.Step();
        Assert.True(rig.Meta.Host.Do(() => rig.Screen.IsDragingUnit), "a second finger's release leaves the drag");
        input.PointerUp(to);
        rig.Meta.Host.Step(2);
        rig.Meta.Host.Do(() =>
        {
            Assert.False(rig.Screen.IsDragingUnit);
            var roster = DataManager.TeamFormationAsset!.allUnits;
            Assert.Single(roster);
            // The dragged unit is the one used up; the merged tier-3 unit is shown in the view it
            // was dropped on.
            Assert.DoesNotContain(roster, u => u.id == dragged);
            Assert.Equal((AttackType.Range, 3), (roster[0].atkType, roster[0].tier));
            var target = rig.Screen.unitsOnGrid[1];
            Assert.Equal(3, target.currUnitDatum!.tier);
            Assert.True(target.mergeSuccesFx!.activeSelf);
            Assert.True(rig.Screen.unitsOnGrid[0].isEmpty);
            // During the merge lesson the grid's merge ends it, as a merge on the board does.
            Assert.Equal(stepAfter, DataManager.UserData!.tutStep);
        });
    }

    [Fact]
    public void A_click_on_a_view_selects_its_unit_and_a_click_on_nothing_clears_the_selection()
    {
        using var rig = ThreeTiers();
        AutoFill(rig);
        rig.Meta.Posts.Clear();
        // Only three units exist, so view 10 is empty and a click on it counts as a click on
        // nothing.
        var (onView, offView) = rig.Meta.Host.Do(() => (ScreenOf(rig.Screen.unitsOnGrid[0]), ScreenOf(rig.Screen.unitsOnGrid[10])));
        rig.Meta.Host.Input.PointerDown(onView);
        rig.Meta.Host.Step();
        rig.Meta.Host.Input.PointerUp();
        rig.Meta.Host.Step();
        // The release comes first and, with no drag, clears the strip's pick; then the click.
        Assert.Equal(new[] { EventID.OnUnselectedAllFormationItem, EventID.OnSelectMergeUnit, EventID.OnUnselectedAllFormationItem }, rig.Meta.Posts.Select(p => p.Id));
        rig.Meta.Posts.Clear();
        rig.Meta.Host.Input.PointerDown(offView);
        rig.Meta.Host.Step();
        rig.Meta.Host.Input.PointerUp();
        rig.Meta.Host.Step();
        // The release posts first here too, but the click then finds no unit and posts
        // OnSelectNoneUnitUI alone.
        Assert.Equal(new[] { EventID.OnUnselectedAllFormationItem, EventID.OnSelectNoneUnitUI }, rig.Meta.Posts.Select(p => p.Id));
    }
}
