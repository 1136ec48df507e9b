/*
 * Brings up the merge screen and its board for tests and gives them short ways to click, read
 * buttons and add units. The constructor prepares the profile, builds board and screen, shows the
 * screen and waits until both are ready, so a test starts from a settled screen. Host, save watch
 * and recorded posts stay with the MetaRig underneath.
 */
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>The merge screen shown over a built board on a <see cref="MetaRig"/>, with the posts of the tutorial, selection and walk-off recorded.</summary>
internal sealed class MergeScreenRig : IDisposable
{
    /// <summary>
    /// Coins and the before hook come ahead of the build, so board and screen start from the
    /// prepared profile.
    /// </summary>
    public MergeScreenRig(int tutStep = 11, int coins = 50, bool ads = false, Action<MetaRig>? before = null)
    {
        Meta = new MetaRig(tutStep, ads);
        Meta.Host.Do(() => DataManager.UserData!.coin = coins);
        before?.Invoke(Meta);
        // Listening starts after the hook and before the build: posts made while preparing are
        // left out, those made while opening the screen are kept.
        Meta.Listen(EventID.OnShowTutStep, EventID.OnPrepairNewGame, EventID.OnSelectNoneUnitUI, EventID.OnUnselectedAllFormationItem, EventID.OnSelectMergeUnit);
        (Board, Screen) = Meta.Host.Do(() => (MergeBoardView.Build(), MergeScreenView.Build(Meta.Root, ContentRegistry.Sprites)));
        Meta.Host.Step();
        Meta.Host.Do(() => Screen.Show());
        Meta.Host.Until("the merge screen shown over a built, idle board", () => Screen.anim!.Status == UIAnimStatus.IsShow && Board.unitsOnGrid.Count > 0 && !Board.isBusy, 600);
        // Drops a save made while opening, so Saved speaks only for what the test does.
        Meta.ForgetSave();
    }

    public MetaRig Meta { get; }

    public MergeBoardController Board { get; }

    public UIMergeFormation Screen { get; }

    public UserData User => Meta.User;

    public int Units => Meta.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.Count);

    /// <summary>Adds units of a definition straight to the roster (as earlier purchases would have).</summary>
    public void Give(WpType type, int tier, int count = 1) => Meta.Host.Do(() =>
    {
        // The screen is not refreshed by this; tests call FetchFormationButtons before they read
        // its buttons.
        var d = DataManager.UnitDefinitionAsset!.GetDefinition(type, tier)!;
        for (var i = 0; i < count; i++) DataManager.TeamFormationAsset!.GenerateNewUnit(d);
    });

    public void Do(Action<UIMergeFormation> act)
    {
        Meta.Host.Do(() => act(Screen));
        Meta.Host.Step();
    }

    public (bool Shown, bool Usable) State(Func<UIMergeFormation, Button?> pick) => Meta.Host.Do(() =>
    {
        // Shown is the button's own active flag and says nothing about its parents.
        var b = pick(Screen)!;
        return (b.gameObject.activeSelf, b.interactable);
    });

    public void Dispose() => Meta.Dispose();
}
