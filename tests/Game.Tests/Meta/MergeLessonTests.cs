/*
 * Opens the merge screen at tutorial step 9 with a roster arranged beforehand and follows the step
 * to 10. MergeScreenRig's before hook changes the roster ahead of the board and screen being
 * built, so the lesson starts from that roster.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>The merge lesson (step 9) always ends: whichever way the player merges, and when nothing is left to merge.</summary>
public sealed class MergeLessonTests
{
    [Fact]
    public void A_pistol_pair_merged_before_the_lesson_and_two_different_melee_units_pass_the_lesson_instead_of_sticking()
    {
        // Pistol2, Katana1 and Knife1 share no type and tier, so no merge is possible. The step
        // must already be 10 when the rig's constructor returns, without a click.
        using var rig = new MergeScreenRig(tutStep: 9, before: m => m.Host.Do(() =>
        {
            var roster = DataManager.TeamFormationAsset!;
            roster.allUnits[0].tier = 2;
            foreach (var type in new[] { WpType.Katana, WpType.Knife })
                roster.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(type, 1)!);
        }));
        Assert.Equal(10, rig.User.tutStep);
        Assert.Contains(10, rig.Meta.PostsOf(EventID.OnShowTutStep));
    }

    [Fact]
    public void Merge_all_at_the_lesson_ends_it_and_delete_is_refused_until_it_is_over()
    {
        // A second tier-1 pistol beside the starting one gives the lesson a pair, so it stays at
        // step 9.
        using var rig = new MergeScreenRig(tutStep: 9, before: m => m.Host.Do(() =>
            DataManager.TeamFormationAsset!.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Pistol, 1)!)));
        Assert.Equal(9, rig.User.tutStep);
        // With a unit selected and two in the roster, neither a missing selection nor the
        // last-unit rule can explain the refusal.
        rig.Meta.Host.Do(() => rig.Board.selectedUnit = DataManager.TeamFormationAsset!.allUnits[1]);
        rig.Do(s => s.OnBtnDeleteClicked());
        Assert.Equal((2, 9), (rig.Units, rig.User.tutStep));
        rig.Meta.Host.Do(() => rig.Board.selectedUnit = null);
        rig.Do(s => s.Ins_BtnMergeAutoClicked());
        // Waits for the step and the idle board together, so the unit count below is read after
        // the merge has settled.
        rig.Meta.Host.Until("the merge-all ends the lesson", () => rig.User.tutStep == 10 && !rig.Board.isBusy, 600);
        Assert.Equal(1, rig.Units);
        Assert.True(rig.Meta.Saved);
    }
}
