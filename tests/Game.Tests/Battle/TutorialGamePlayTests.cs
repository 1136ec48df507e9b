/*
 * Drives the tutorial overlay through its three dialogs, move, shoot and mission, and checks what
 * the last button does to the level and the profile. The constructor loads a profile, builds the
 * overlay under a fresh canvas and collects the payloads of the pause event. The helpers press
 * buttons by invoking their click events and then step half a second before the dialogs are read.
 * xUnit creates a new instance for each test case, so rig, overlay and collected payloads are not
 * shared between cases.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Battle.Tutorial;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Profile;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.Battle;

public sealed class TutorialGamePlayTests : IDisposable
{
    private readonly ProfileRig rig = new();
    private readonly List<object?> resumes = new();
    private TutorialGamePlay tutorial = null!;

    public TutorialGamePlayTests()
    {
        rig.Load();
        tutorial = rig.Host.Do(() =>
        {
            var canvas = new GameObject("UI Root").AddComponent<Canvas>();
            canvas.gameObject.AddComponent<UIAnimManager>();
            canvas.gameObject.AddComponent<UIManager>();
            // The listener is registered before any dialog is used, so resumes holds every payload
            // posted from then on; false is the payload that lets the level run.
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnPauseGameProcess, resumes.Add, DispatcherType.Normal);
            return TutorialOverlay.Build(canvas.rectTransform, ContentRegistry.Sprites);
        });
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    private (bool Move, bool Shoot, bool Quest) Shown() =>
        rig.Host.Do(() => (tutorial._moveDia!.IsShown, tutorial._shootDia!.IsShown, tutorial._questDia!.IsShown));

    /// <summary>
    /// The half second after the call gives the dialog time to finish appearing before its state is
    /// read.
    /// </summary>
    private void Start()
    {
        rig.Host.Do(() => tutorial.ShowFromStart());
        rig.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Invokes the button's event directly, so it works even on a dialog that is not on screen. The
    /// test without an overlay root relies on this to press the mission button first.
    /// </summary>
    private void Click(TutorialDialog dialog)
    {
        rig.Host.Do(() => dialog.button!.onClick.Invoke());
        rig.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void The_buttons_lead_from_move_to_shoot_to_mission_and_the_last_one_resumes_advances_and_saves()
    {
        Assert.Equal((false, false, false, false), (Shown().Move, Shown().Shoot, Shown().Quest, rig.Host.Do(() => tutorial.IsRunning)));
        Start();
        Assert.Equal((true, false, false), Shown());
        Click(tutorial._moveDia!);
        Assert.Equal((false, true, false), Shown());
        Assert.False(rig.Host.Do(() => tutorial._moveDia!.gameObject.activeSelf), "a hidden dialog is taken off the screen");
        Click(tutorial._shootDia!);
        Assert.Equal((false, false, true), Shown());
        // Nothing may have been posted before the mission button: moving between dialogs leaves
        // the level paused.
        Assert.Empty(resumes);

        // A known starting step makes the advance visible: 2 must become 3.
        rig.Host.Do(() => DataManager.UserData!.TutStep = 2);
        Click(tutorial._questDia!);
        Assert.Equal([(object?)false], resumes);
        Assert.Equal(3, rig.Host.Do(() => DataManager.UserData!.TutStep));
        Assert.False(rig.Host.Do(() => tutorial.IsRunning));

        // Reloading after a restart shows that the raised step reached the save file and not just
        // the object in memory.
        rig.Restart();
        Assert.Equal(3, rig.Load().user.TutStep);
    }

    [Fact]
    public void Without_an_overlay_root_the_mission_button_neither_resumes_nor_advances_nor_saves()
    {
        Start();
        rig.Host.Do(() =>
        {
            // The root is removed after the overlay has started, so the mission button is what
            // meets the missing reference.
            tutorial._tutorial = null;
            DataManager.UserData!.TutStep = 1;
        });
        // The save may not exist yet, so null stands for no file. Comparing the same expression
        // after the click catches both a newly created file and a rewritten one with different
        // bytes.
        var saved = File.Exists(rig.SavePath) ? File.ReadAllBytes(rig.SavePath) : null;
        Click(tutorial._questDia!);
        Assert.Empty(resumes);
        Assert.Equal(1, rig.Host.Do(() => DataManager.UserData!.TutStep));
        Assert.Equal(saved, File.Exists(rig.SavePath) ? File.ReadAllBytes(rig.SavePath) : null);
        Assert.True(rig.Host.Do(() => tutorial.gameObject.activeSelf), "the overlay stays up");
    }

    [Fact]
    public void Without_a_profile_the_mission_button_still_resumes_the_level_and_says_the_step_was_not_raised()
    {
        // The profile goes away before the tutorial starts. The level must still be resumed, since
        // otherwise the player would stay paused; the step that could not be raised shows up as
        // one log line.
        rig.Host.Do(() => DataManager.gameData = null);
        Start();
        Click(tutorial._questDia!);
        Assert.Equal([(object?)false], resumes);
        Assert.False(rig.Host.Do(() => tutorial.IsRunning));
        Assert.Equal(1, rig.Log.Count("the tutorial step was not raised"));
    }

    /// <summary>
    /// The cases sit on both sides of the boundary: 4 is the last step that pauses, 5 the first
    /// that does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(11, false)]
    public void Steps_up_to_four_pause_the_level_at_play(int step, bool pauses) => Assert.Equal(pauses, TutorialGamePlay.PausesAt(step));
}
