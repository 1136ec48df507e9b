using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Meta;

public partial class UIMergeFormation
{
    /// <summary>Lowest step at which the delete button works (as the tiles' own delete).</summary>
    public const int FirstDeleteStep = 10;

    /// <summary>Deletes the unit selected on the board, never the last one.</summary>
    public void OnBtnDeleteClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        // During the merge lesson a delete could leave no pair to merge.
        if (TutStep < FirstDeleteStep || MergeBoardLink.SelectedUnit is not { } selected || teamFormationData is not { } roster) return;
        if (roster.allUnits.Count <= 1)
        {
            UIToast.ShowNotice(MergeTexts.LastUnit);
            return;
        }
        roster.RemoveUnit(selected);
        this.PostEvent(EventID.OnSelectNoneUnitUI);
    }

    /// <summary>Sorts the board by tier and type.</summary>
    public void Ins_BtnSortClicked() => MergeBoardLink.Sort();

    /// <summary>Merges every pair on the board (during the merge lesson that is the lesson's merge).</summary>
    public void Ins_BtnMergeAutoClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        // The board ends the merge lesson itself once a pair has merged.
        MergeBoardLink.MergeAuto();
    }

    /// <summary>Plays the next level: walk-off to battle while idle, and step 10 becomes 11 in any case.</summary>
    public void OnBtnPlayClicked()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (teamFormationData is not { } roster || roster.FormationUnits.Count == 0)
        {
            UIToast.ShowNotice(MergeTexts.EmptyFormation);
            return;
        }
        if (user is { tutStep: 10 } u)
        {
            u.TutStep = 11;
            this.PostEvent(EventID.OnShowTutStep, 11);
        }
        if (GameStateManager.CurrentState == GameState.Idle)
        {
            DataManager.levelSelected = user?.level ?? 1;
            this.PostEvent(EventID.OnPrepairNewGame);
            SoundManager.Play(SoundHelper.Win);
            Anim?.Hide();
        }
        DataManager.Save(true);
    }

    /// <summary>Back: saves, hides the board and the screen and then shows the home screen.</summary>
    public void Ins_BtnBackClicked()
    {
        DataManager.Save(true);
        // Play leaves the board shown through the walk-off; only back takes it away.
        MergeBoardLink.SetShown(false);
        // The home scene's screen when none was wired in, as the home screen finds this one.
        Hide(() => (mainScreen ?? UIMainScreen.Instance)?.Show(null, null));
    }

    // Busy board: the buttons that start board work wait for it; melee and delete are refused by the ready check.
    private void OnMergeBoardBusy(object? data)
    {
        if (data is not bool busy) return;
        foreach (var b in new[] { buyBtn, buyWithAdsBtn, mergeBtn, sortBtn })
            if (b is not null) b.interactable = !busy;
    }

    /// <summary>
    /// Ends the merge lesson: the board's own end (hand away, step 10, saved), and without a board the
    /// step still moves on, so the lesson cannot stick at 9.
    /// </summary>
    public void EndMergeLesson()
    {
        if (MergeBoardLink.TutMergeDone() || user is not { tutStep: MergeLessonStep } u) return;
        u.TutStep = MergeLessonStep + 1;
        this.PostEvent(EventID.OnShowTutStep, u.tutStep);
        DataManager.Save(true);
    }

    /// <summary>At the merge lesson with no equal pair left (merged before the lesson), the lesson is passed.</summary>
    public void CheckMergeLessonPossible()
    {
        if (TutStep != MergeLessonStep || teamFormationData is not { } roster || roster.GetMergePairs().Count > 0) return;
        EndMergeLesson();
    }

    /// <summary>Developer entry: shows the merge tutorial's panel (debug mode only).</summary>
    public void TestTutorial()
    {
        if (DebugMode.IsDebugMode) _tutorialMergeAni?.Show();
    }

    /// <summary>Developer entry: adds a unit of <see cref="typeToAdd"/> at <see cref="tier"/> (debug mode only).</summary>
    public void AddUnityBytype()
    {
        if (!DebugMode.IsDebugMode || teamFormationData is not { } roster) return;
        if (roster.allUnits.Count >= (gameConfig ?? new GameConfig()).MaxTeamUnit)
        {
            UIToast.ShowNotice(MergeTexts.NoEmptySlot);
            return;
        }
        if (Definition(unitDefinitionAsset?.GetNextTierFixedType(typeToAdd, tier - 1)) is { } d) roster.GenerateNewUnit(d);
    }
}
