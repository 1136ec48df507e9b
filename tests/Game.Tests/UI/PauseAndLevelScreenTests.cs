/*
 * Covers the pause panel, the level grid and its buttons, the level label and the consent panel.
 * The constructor builds what they share: a state manager, fresh game data, a toast, a recorder of
 * state changes and a listener for level choices. Tests make a panel with Screen or a button with
 * GridButton, click it through its handler, then read DataManager, GameStateManager and the two
 * recordings. Panels open and close by animation, so tests step the host through the animation
 * before reading a status.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.Tests.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI;

public sealed class PauseAndLevelScreenTests : IDisposable
{
    private readonly UiRig rig = new();
    private readonly StateRecorder states;
    /// <summary>
    /// Holds the payload of each OnSelectLevel event in order; an event posted without one is
    /// recorded as null.
    /// </summary>
    private readonly List<object?> selected = new();
    private readonly Sprite passed = Face("passed"), current = Face("current"), locked = Face("locked");
    private UIToast toast = null!;

    public PauseAndLevelScreenTests()
    {
        states = rig.Host.Do(() =>
        {
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            DataManager.gameData = new GameData();
            // A bare toast: without a banner the text is set at once.
            toast = new GameObject("Toast").AddComponent<UIToast>();
            toast.message = new GameObject("Message").AddComponent<Text>();
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnSelectLevel, selected.Add, DispatcherType.Late);
            return managers.AddComponent<StateRecorder>();
        });
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The three sprites look the same; tests tell them apart by name alone.
    /// </summary>
    private static Sprite Face(string name) => new(name, Texture.White, new Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f));

    /// <summary>
    /// The element already carries a UIAnimation, and the screen is added to that same object,
    /// where it can find the animation with GetComponent.
    /// </summary>
    private T Screen<T>(string name) where T : Behaviour, new()
    {
        var anim = rig.Element(name);
        return rig.Host.Do(() => anim.gameObject.AddComponent<T>());
    }

    /// <summary>
    /// The profile level has to be set before Init, which picks the number and face from it. The
    /// index counts from 0, while the number shown is index + 1.
    /// </summary>
    private SelectLevelButton GridButton(int profileLevel, int index) => rig.Host.Do(() =>
    {
        DataManager.UserData!.level = profileLevel;
        var b = new GameObject("Level " + index).AddComponent<SelectLevelButton>();
        b.levelTextlevelText = b.gameObject.AddComponent<Text>();
        b.btnImg = new GameObject("Face").AddComponent<Image>();
        (b.unlockedSprite, b.currentSprite, b.lockedSprite) = (passed, current, locked);
        b.Init(index);
        return b;
    });

    public static TheoryData<GameState> NotPaused => new() { GameState.None, GameState.Idle, GameState.Play, GameState.Init, GameState.WaitGameOver, GameState.GameOver, GameState.Complete };

    [Theory]
    [MemberData(nameof(NotPaused))]
    public void Resume_and_back_do_nothing_unless_the_game_is_paused(GameState state)
    {
        var pause = Screen<UIPause>("Pause");
        rig.Host.Do(() => GameStateManager.CurrentState = state);
        // Drops the change made by the set-up line above, so the empty list later speaks only for
        // the two clicks.
        states.heard.Clear();

        rig.Host.Do(() =>
        {
            pause.resumeButtonOnClick();
            pause.backButtonOnClick();
        });

        Assert.Empty(states.heard);
        Assert.Equal(state, GameStateManager.CurrentState);
    }

    [Fact]
    public void While_paused_resume_plays_and_back_goes_home_unforced()
    {
        var pause = Screen<UIPause>("Pause");
        rig.Host.Do(() => GameStateManager.Pause());
        rig.Host.Do(() => pause.resumeButtonOnClick());
        // The last entry is checked with its previous state, which shows that the game went
        // straight from Pause to Play.
        Assert.Equal((GameState.Play, GameState.Pause), (states.heard[^1].Current, states.heard[^1].Last));

        rig.Host.Do(() => GameStateManager.Pause());
        states.heard.Clear();
        rig.Host.Do(() => pause.backButtonOnClick());
        // Not forced: one change, straight to Idle.
        Assert.Equal(new[] { GameState.Idle }, states.heard.Select(h => h.Current));
    }

    [Fact]
    public void Show_and_hide_drive_the_panels_own_animation()
    {
        var pause = Screen<UIPause>("Pause");
        rig.Host.Do(() => pause.Show());
        // Enough frames for the quarter-second opening, plus two of slack. Closing is shorter,
        // 0.175 s, and ends with the object inactive.
        rig.Host.Step(rig.Frames(0.25f) + 2);
        Assert.Equal((UIAnimStatus.IsShow, true), rig.Host.Do(() => (pause.anim!.Status, pause.gameObject.activeSelf)));
        rig.Host.Do(() => pause.Hide());
        rig.Host.Step(rig.Frames(0.175f) + 2);
        Assert.Equal((UIAnimStatus.IsHide, false), rig.Host.Do(() => (pause.anim!.Status, pause.gameObject.activeSelf)));
    }

    // Profile level, grid place → number shown, face.
    [Theory]
    [InlineData(3, 0, "1", "passed")]
    [InlineData(3, 2, "3", "passed")]
    [InlineData(3, 3, "4", "current")]
    [InlineData(3, 4, "", "locked")]
    [InlineData(1, 1, "2", "current")]
    [InlineData(1, 2, "", "locked")]
    public void A_grid_button_shows_its_number_and_face_from_the_profiles_level(int level, int index, string label, string face)
    {
        // The index is compared with the profile level: below it is passed, equal is current,
        // above is locked and has no number. At level 3, places 0 to 2 are passed, 3 is current
        // and reads "4", and 4 is locked.
        var b = GridButton(level, index);
        Assert.Equal((index, label, face), rig.Host.Do(() => (b.levelIndex, b.levelTextlevelText!.text, b.btnImg!.sprite!.name)));
    }

    [Fact]
    public void A_passed_level_loads_the_level_its_number_names()
    {
        var b = GridButton(5, 2);
        // Starts from another mode, so the later check proves that the click itself switches to
        // ABChoice.
        rig.Host.Do(() => DataManager.playMode = PlayMode.Qarn);
        rig.Host.Do(() => b.OnClick());
        // The button reads "3": level 3 loads, not level 2 (and place 0 would name no level).
        Assert.Equal(3, DataManager.levelSelected);
        // The event carries the place in the grid, counted from 0, while levelSelected holds the
        // number on the button. Listeners must not mix the two.
        Assert.Equal(new object?[] { 2 }, selected);
        Assert.Equal(PlayMode.ABChoice, DataManager.playMode);
        Assert.Equal(GameState.LoadGame, GameStateManager.CurrentState);
        // Cleared by the click, so the chosen level does not pass for one already loaded.
        Assert.False(DataManager.isLevelLoaded);
    }

    [Fact]
    public void The_current_level_loads_without_changing_the_selected_level()
    {
        var b = GridButton(4, 4);
        // Place 4 at level 4 is the current level. The 7 is only a marker that the click must
        // leave untouched.
        rig.Host.Do(() => DataManager.levelSelected = 7);
        rig.Host.Do(() => b.OnClick());
        Assert.Equal(7, DataManager.levelSelected);
        // Here the event is posted with no payload, so listeners have to cope with null.
        Assert.Equal(new object?[] { null }, selected);
        Assert.Equal(GameState.LoadGame, GameStateManager.CurrentState);
    }

    [Fact]
    public void A_locked_level_answers_with_an_error_toast_and_loads_nothing()
    {
        var b = GridButton(2, 5);
        rig.Host.Do(() => b.OnClick());
        // Place 5 at level 2 is locked. The message uses the number, 5 + 1 = 6, although the
        // button itself shows none.
        Assert.Equal(("Level 6 not unlocked yet", ToastType.Error), rig.Host.Do(() => (toast.message!.text, UIToast.toastType)));
        Assert.Empty(selected);
        // Neither the level event nor a state change may follow from a locked button.
        Assert.Empty(states.heard);
    }

    [Fact]
    public void The_locked_level_toast_reads_through_the_string_tables_and_falls_back_to_english()
    {
        var b = GridButton(0, 1);
        // Stands in for the string table: it knows one key and answers null for the rest. The {0}
        // is filled with the level number, here place 1 + 1 = 2.
        rig.Host.Do(() => ScreenTexts.Translate = key => key == ScreenTexts.LevelNotUnlocked ? "Niveau {0} verrouillé" : null);
        rig.Host.Do(() => b.OnClick());
        Assert.Equal("Niveau 2 verrouillé", rig.Host.Do(() => toast.message!.text));
        // Keys the table lacks (a null or empty answer) read as English.
        rig.Host.Do(() => ScreenTexts.Translate = _ => string.Empty);
        // A key that has no English text either comes back as the key itself.
        Assert.Equal(("Paused", "high score", "no_such_key"), rig.Host.Do(() => (ScreenTexts.Get(ScreenTexts.PauseTitle), ScreenTexts.Get(ScreenTexts.HighScore), ScreenTexts.Get("no_such_key"))));
    }

    [Fact]
    public void The_grid_closes_when_a_level_is_chosen_but_not_while_disabled()
    {
        var grid = Screen<UILevelSelection>("Grid");
        rig.Host.Do(() =>
        {
            grid.anim = grid.GetComponent<UIAnimation>();
            grid.anim!.Show();
        });
        // The opening must finish first, or the status would not yet be IsShow and the check below
        // would prove nothing.
        rig.Host.Step(rig.Frames(0.25f) + 2);
        rig.Host.Do(() =>
        {
            grid.enabled = false;
            grid.PostEvent(EventID.OnSelectLevel, 1);
        });
        // Waits as long as a full close would take, so a close wrongly begun while disabled would
        // show up in the status.
        rig.Host.Step(rig.Frames(0.175f) + 2);
        Assert.Equal(UIAnimStatus.IsShow, rig.Host.Do(() => grid.anim!.Status));

        rig.Host.Do(() =>
        {
            grid.enabled = true;
            // With no buttons in the grid, filling it must neither fail nor add any.
            grid.FillData();
            Assert.Empty(grid.selectLevelButtons);
            // No payload this time, as when the current level is clicked: the grid closes without
            // needing a level number.
            grid.PostEvent(EventID.OnSelectLevel);
        });
        rig.Host.Step(rig.Frames(0.175f) + 2);
        Assert.Equal(UIAnimStatus.IsHide, rig.Host.Do(() => grid.anim!.Status));
    }

    [Fact]
    public void The_info_label_shows_the_level_being_played_when_a_level_initialises()
    {
        var info = rig.Host.Do(() =>
        {
            var i = new GameObject("Info").AddComponent<UIInfo>();
            i.levelTxt = i.gameObject.AddComponent<Text>();
            // A marker text: if it is still there after Play, the label ignored that state and
            // reacts only from Init on.
            i.levelTxt.text = "-";
            DataManager.UserData!.level = 4;
            // Hidden labels follow too.
            i.gameObject.SetActive(false);
            return i;
        });
        // The label's object is inactive by now, so its listening cannot depend on being enabled,
        // unlike the grid's.
        rig.Host.Do(() => GameStateManager.Play());
        Assert.Equal("-", rig.Host.Do(() => info.levelTxt!.text));
        rig.Host.Do(() => GameStateManager.Init());
        // Level 4 reads "4", as the HUD shows it, not "5".
        Assert.Equal("4", rig.Host.Do(() => info.levelTxt!.text));
    }

    [Fact]
    public void The_info_label_logs_and_survives_a_missing_profile()
    {
        using var log = new LogCapture();
        var info = rig.Host.Do(() =>
        {
            var i = new GameObject("Info").AddComponent<UIInfo>();
            i.levelTxt = i.gameObject.AddComponent<Text>();
            DataManager.gameData = null;
            return i;
        });
        rig.Host.Do(() => GameStateManager.Init());
        // The label's failure stays its own: the state change still completes, with a single
        // [UIInfo] error in the log and an empty label.
        Assert.Equal(GameState.Init, GameStateManager.CurrentState);
        Assert.Single(log.Lines(Engine.Diagnostics.LogLevel.Error), l => l.StartsWith("[UIInfo]", StringComparison.Ordinal));
        Assert.Equal(string.Empty, rig.Host.Do(() => info.levelTxt!.text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_consent_answer_calls_back_then_closes(bool allow)
    {
        var consent = Screen<UIGDPRConsent>("Consent");
        var calls = new List<UIAnimStatus>();
        rig.Host.Do(() =>
        {
            // Records the panel's status at the moment of the call. IsShow in the check below
            // means the callback ran before the closing ended, and one entry means it ran once.
            consent.onChangedConsent = () => calls.Add(consent._animation!.Status);
            consent.Show();
        });
        rig.Host.Step(rig.Frames(0.25f) + 2);
        rig.Host.Do(() =>
        {
            if (allow) consent.Ins_AllowConsent();
            else consent.Ins_WontAllowConsent();
        });
        rig.Host.Step(rig.Frames(0.175f) + 2);
        Assert.Equal(new[] { UIAnimStatus.IsShow }, calls);
        Assert.Equal(UIAnimStatus.IsHide, rig.Host.Do(() => consent._animation!.Status));

        // Without a callback it only closes.
        rig.Host.Do(() =>
        {
            consent.onChangedConsent = null;
            // The same panel is opened again, so this also shows that it can be reused after
            // closing.
            consent.Show();
        });
        rig.Host.Step(rig.Frames(0.25f) + 2);
        rig.Host.Do(() => consent.Ins_AllowConsent());
        rig.Host.Step(rig.Frames(0.175f) + 2);
        Assert.Equal(UIAnimStatus.IsHide, rig.Host.Do(() => consent._animation!.Status));
    }
}
