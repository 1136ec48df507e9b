/*
 * Runs the tutorial overlay manager on a headless rig and checks what a tutorial step shows,
 * hides, posts and saves. The constructor builds the overlays and only then starts recording
 * events, so posts made during start-up do not enter the counts. A test usually posts a step
 * event, lets host time pass or presses a widget, then compares the visible overlays, the recorded
 * posts and the user's saved step. Posting a step does not set the stored step, so tests that
 * depend on tutStep write it first. Engine objects are touched inside Host.Do.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta.Tutorial;

namespace HordeSquad.Game.Tests.Meta;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly MetaRig rig;
    private readonly UITutorialManager manager;

    public TutorialManagerTests()
    {
        rig = new MetaRig(tutStep: 1);
        manager = rig.Host.Do(() => TutorialOverlays.Build(rig.Root, ContentRegistry.Sprites));
        rig.Host.Step();
        // PostsOf answers from what is recorded here, so an event a test wants to count must be in
        // this list before the test acts.
        rig.Listen(EventID.OnPauseGameProcess, EventID.OnshowTutMergeHand, EventID.OnBuffBombRain, EventID.OnShowTutStep);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The order matters: Shown joins the active names in this order, so the expected strings in
    /// the theory rows must follow it too, for example "_fadeImg _moveDia" and not the reverse.
    /// </summary>
    private (string Name, GameObject? Go)[] Overlays => new[]
    {
        ("tutPressPlay", manager.tutPressPlay), ("tutPressBattleInMerge", manager.tutPressBattleInMerge), ("tutBuyRange", manager.tutBuyRange),
        ("tutBuyMelee", manager.tutBuyMelee), ("tutMergeDrag", manager.tutMergeDrag), ("_fadeImg", manager._fadeImg), ("_moveDia", manager._moveDia),
        ("_shootDia", manager._shootDia), ("_questDia", manager._questDia), ("tutBuff", manager.tutBuff),
    };

    private string Shown() => rig.Host.Do(() => string.Join(" ", Overlays.Where(o => o.Go!.activeSelf).Select(o => o.Name)));

    private void Post(int step) => rig.Host.Do(() => manager.PostEvent(EventID.OnShowTutStep, step));

    /// <summary>
    /// A row holds the step, the overlays visible after posting it with nothing on screen, and the
    /// overlays it turns off when everything is on. Step 12 and step -1 have two empty lists, so
    /// they must leave the screen as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "tutPressPlay", "tutPressBattleInMerge")]
    [InlineData(1, "_fadeImg _moveDia", "tutPressPlay")]
    [InlineData(2, "_fadeImg _shootDia", "_moveDia")]
    [InlineData(3, "_fadeImg _questDia", "_shootDia")]
    [InlineData(4, "", "_fadeImg _questDia")]
    [InlineData(5, "tutBuff", "")]
    [InlineData(6, "tutBuyRange", "tutPressPlay")]
    [InlineData(7, "tutBuyMelee", "tutPressPlay tutBuyRange")]
    [InlineData(8, "", "tutPressPlay")]
    [InlineData(9, "tutMergeDrag", "tutPressPlay tutBuyMelee")]
    [InlineData(10, "tutPressBattleInMerge", "tutMergeDrag")]
    [InlineData(11, "", "tutPressBattleInMerge")]
    [InlineData(12, "", "")]
    [InlineData(-1, "", "")]
    public void Each_step_shows_and_hides_its_overlays(int step, string showsFromNone, string hidesFromAll)
    {
        Assert.Equal("", Shown());
        Post(step);
        Assert.Equal(showsFromNone, Shown());
        // Turning everything on makes the hiding half visible. From an empty screen a step that
        // hides an overlay looks the same as one that ignores it.
        rig.Host.Do(() => { foreach (var o in Overlays) o.Go!.SetActive(true); });
        Post(step);
        var all = Overlays.Select(o => o.Name).ToArray();
        var hidden = hidesFromAll.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(string.Join(" ", all.Where(n => !hidden.Contains(n))), Shown());
        // The step was posted twice above, so step 9 gives two merge hand posts and the other
        // steps give none.
        Assert.Equal(step == 9 ? 2 : 0, rig.PostsOf(EventID.OnshowTutMergeHand).Count);
    }

    [Fact]
    public void The_dialog_button_leads_from_step_1_to_4_unsaved_and_is_ignored_above_3()
    {
        Post(1);
        foreach (var (dialog, expected) in new[] { (manager._moveDia, 2), (manager._shootDia, 3), (manager._questDia, 4) })
        {
            // The dialog must already be up before its button is pressed, which proves that the
            // previous press posted the step that opened it.
            Assert.True(rig.Host.Do(() => dialog!.activeSelf));
            rig.Host.Do(() => dialog!.GetComponentInChildren<Engine.UI.Widgets.Button>()!.onClick.Invoke());
            Assert.Equal(expected, rig.User.tutStep);
        }
        // The first 1 is the test's own post; 2, 3 and 4 come from the three presses.
        Assert.Equal(new object?[] { 1, 2, 3, 4 }, rig.PostsOf(EventID.OnShowTutStep));
        Assert.False(rig.Saved);
        // With the step now at 4 the same handler must do nothing: the step stays and no fifth
        // post is recorded.
        rig.Host.Do(() => manager.OnBtnTutGameControlClicked());
        Assert.Equal(4, rig.User.tutStep);
        Assert.Equal(4, rig.PostsOf(EventID.OnShowTutStep).Count);
    }

    [Fact]
    public void Step_4_resumes_at_once_and_brings_the_buff_lesson_5_real_seconds_later_even_at_time_scale_0()
    {
        rig.Host.Do(() => rig.User.tutStep = 4);
        // A delay counted in scaled time would never run out at scale 0, so the lesson arriving
        // below proves that it counts real time.
        rig.Host.Do(() => Engine.Timing.Time.timeScale = 0f);
        Post(4);
        Assert.Equal(new object?[] { false }, rig.PostsOf(EventID.OnPauseGameProcess));
        // 4.9 seconds is just short of the delay, and the further 0.2 brings the total to 5.1, so
        // the two checks enclose the 5 second mark.
        rig.Host.StepSeconds(4.9f);
        Assert.Equal(4, rig.User.tutStep);
        Assert.False(rig.Saved);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(5, rig.User.tutStep);
        Assert.True(rig.Saved);
        Assert.Equal("tutBuff", Shown());
        // False is the resume at step 4 and true is the pause that comes with the buff lesson.
        Assert.Equal(new object?[] { false, true }, rig.PostsOf(EventID.OnPauseGameProcess));
    }

    [Fact]
    public void The_buff_button_resumes_and_fires_one_bomb_rain_leaving_step_and_charges()
    {
        rig.Host.Do(() => rig.User.tutStep = 5);
        Post(5);
        var charges = rig.User.buffBombRain;
        rig.Host.Do(() => manager.tutBuff!.GetComponentInChildren<Engine.UI.Widgets.Button>()!.onClick.Invoke());
        // True comes from posting step 5, false from the button press.
        Assert.Equal(new object?[] { true, false }, rig.PostsOf(EventID.OnPauseGameProcess));
        Assert.Equal(new object?[] { EventID.OnBuffBombRain }, rig.PostsOf(EventID.OnBuffBombRain));
        Assert.Equal((5, charges), (rig.User.tutStep, rig.User.buffBombRain));
        Assert.Equal("", Shown());
    }

    [Theory]
    [InlineData(GameState.WaitComplete)]
    [InlineData(GameState.WaitGameOver)]
    public void A_level_ending_before_the_buff_lesson_calls_it_off_and_counts_it_passed(GameState end)
    {
        rig.Host.Do(() => rig.User.tutStep = 4);
        Post(4);
        // Two seconds leaves the lesson still pending when the level ends.
        rig.Host.StepSeconds(2f);
        rig.Host.Do(() => { if (end == GameState.WaitComplete) GameStateManager.WaitComplete(); else GameStateManager.WaitGameOver(); });
        Assert.Equal(5, rig.User.tutStep);
        Assert.True(rig.Saved);
        // This takes the total to 7 seconds, past the moment the lesson would have come, so a
        // timer left running would show up as a second pause post or a step 5 post.
        rig.Host.StepSeconds(5f);
        Assert.Equal(new object?[] { false }, rig.PostsOf(EventID.OnPauseGameProcess));
        Assert.DoesNotContain(5, rig.PostsOf(EventID.OnShowTutStep));
        Assert.False(rig.Host.Do(() => manager.IsBuffLessonPending));
    }

    [Fact]
    public void Unloading_the_battle_before_the_buff_lesson_calls_it_off_too()
    {
        rig.Host.Do(() =>
        {
            Engine.Scenes.SceneManager.RegisterScene(SceneNames.Battle, _ => { });
            Engine.Scenes.SceneManager.LoadSceneAsync(SceneNames.Battle);
            rig.User.tutStep = 4;
        });
        // The scene loads asynchronously, so a few frames pass before the step is posted; the
        // battle has to be loaded for its unloading to mean anything.
        rig.Host.Step(3);
        Post(4);
        rig.Host.StepSeconds(1f);
        rig.Host.Do(() => Engine.Scenes.SceneManager.UnloadSceneAsync(SceneNames.Battle));
        rig.Host.StepSeconds(5f);
        Assert.Equal(5, rig.User.tutStep);
        Assert.True(rig.Saved);
        Assert.Equal(new object?[] { false }, rig.PostsOf(EventID.OnPauseGameProcess));
    }
}
