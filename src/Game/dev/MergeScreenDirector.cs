using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Weapons;

namespace HordeSquad.Game.Dev;

/// <summary>Opens the developer scene's screen on its first frame and, for the merge lesson, posts step 9 once the board is built.</summary>
public sealed class MergeScreenDirector : Behaviour
{
    /// <summary>The demo profile's tutorial step.</summary>
    public int tutStep = 11;
    /// <summary>Opens the weapon screen instead of the merge screen.</summary>
    public bool weapons;

    private bool opened, posted;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!opened)
        {
            opened = true;
            if (weapons) UiWeaponUpgrade.Instance?.Show();
            else UIMergeFormation.Instance?.Show();
            return;
        }
        if (posted || weapons || MergeBoardController.Instance is not { isBusy: false } board || board.unitsOnGrid.Count == 0) return;
        posted = true;
        if (tutStep == 9) this.PostEvent(EventID.OnShowTutStep, 9);
    }
}
