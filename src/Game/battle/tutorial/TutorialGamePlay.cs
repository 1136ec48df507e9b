using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Tutorial;

/// <summary>
/// The first battles' three dialogs: how to move, how to shoot, what the mission is. While the
/// profile's tutorial step is 4 or less the level manager pauses the level on every entry into play;
/// closing the mission dialog is what resumes it, and it advances the tutorial step and saves.
/// </summary>
public sealed class TutorialGamePlay : Behaviour
{
    /// <summary>Tutorial steps up to this one pause the level when play starts.</summary>
    public const int LastPausingStep = 4;

    /// <summary>The move dialog.</summary>
    public TutorialDialog? _moveDia;
    /// <summary>The shoot dialog.</summary>
    public TutorialDialog? _shootDia;
    /// <summary>The mission dialog.</summary>
    public TutorialDialog? _questDia;
    /// <summary>Root of the whole overlay; without it the mission dialog's button does nothing.</summary>
    public GameObject? _tutorial;

    /// <summary>True while the overlay is up.</summary>
    public bool IsRunning => _tutorial is { IsAlive: true } root && root.activeSelf;

    /// <summary>True when a profile at tutorial step <paramref name="tutStep"/> gets the pause and the dialogs.</summary>
    public static bool PausesAt(int tutStep) => tutStep <= LastPausingStep;

    /// <summary>Puts the overlay up with the move dialog, the other two hidden (how the battle scene starts it).</summary>
    public void ShowFromStart()
    {
        _tutorial?.SetActive(true);
        _moveDia?.Show();
        _shootDia?.Hide();
        _questDia?.Hide();
    }

    /// <summary>Move dialog's button: on to the shoot dialog.</summary>
    public void Ins_MoveDiaOnClick()
    {
        _moveDia?.Hide();
        _shootDia?.Show();
        _questDia?.Hide();
    }

    /// <summary>Shoot dialog's button: on to the mission dialog.</summary>
    public void Ins_ShootDiaOnClick()
    {
        _moveDia?.Hide();
        _shootDia?.Hide();
        _questDia?.Show();
    }

    /// <summary>Mission dialog's button: advances the tutorial step, resumes the level, saves and takes the overlay down.</summary>
    public void Ins_QuestDiaOnClick()
    {
        if (_tutorial is null) return;
        // Without a loaded profile there is no step to raise, but the level must still resume.
        if (DataManager.UserData is { } user) user.TutStep += 1;
        else Log.Error("[TutorialGamePlay] no profile loaded: the tutorial step was not raised");
        this.PostEvent(EventID.OnPauseGameProcess, false);
        DataManager.Save(true);
        _tutorial.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _moveDia?.button?.onClick.AddListener(Ins_MoveDiaOnClick);
        _shootDia?.button?.onClick.AddListener(Ins_ShootDiaOnClick);
        _questDia?.button?.onClick.AddListener(Ins_QuestDiaOnClick);
    }
}
