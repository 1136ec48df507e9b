using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Meta.Tutorial;

/// <summary>
/// The merge screen's tutorial panel: a buy hint that turns into a merge check. Nothing posts the
/// step-done event it waits for, so past its buy button it stays as it is.
/// </summary>
public class TutorialMerge : Behaviour
{
    /// <summary>The step-done value that ends the panel.</summary>
    public const int DoneStep = 3;

    /// <summary>Its buy button.</summary>
    public GameObject? _buyTutorialBtn;
    /// <summary>Its merge check.</summary>
    public GameObject? _checkMergeBtn;
    /// <summary>Hand on the buy button.</summary>
    public GameObject? _handBuy;
    /// <summary>Hand on the play button.</summary>
    public GameObject? _handBattle;
    /// <summary>The panel's animation.</summary>
    public UIAnimation? _tutorialMerge;
    /// <summary>The merge screen.</summary>
    public UIMergeFormation? _uIMergeFormation;

    private Action<object?>? onStepDone;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onStepDone ??= OnTutStepDoneHandle;
        this.RegisterListener(EventID.OnTutStepDone, onStepDone, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onStepDone is not null && EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnTutStepDone, onStepDone);
    }

    /// <summary>Its buy button: swaps the buy hint for the merge check and points the board's hand.</summary>
    public void Ins_BuyTutorialOnClick()
    {
        _handBuy?.SetActive(false);
        _buyTutorialBtn?.SetActive(false);
        _checkMergeBtn?.SetActive(true);
        this.PostEvent(EventID.OnshowTutMergeHand);
    }

    /// <summary>The play button: the panel goes.</summary>
    public void Ins_PlayBtnOnClick() => _tutorialMerge?.Hide();

    /// <summary>On step-done 3 the merge check goes, back and play work again and the play hand shows.</summary>
    public void OnTutStepDoneHandle(object? step)
    {
        if (step is not int s || s != DoneStep) return;
        _checkMergeBtn?.SetActive(false);
        _uIMergeFormation?.EndTutorialMerge();
        _handBattle?.SetActive(true);
    }
}
