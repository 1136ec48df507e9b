/*
 * Boots the game in a StartupRig and checks the home screen against the shared game data behind
 * it. The constructor waits until home is fully shown, then records three kinds of event in
 * posted. Tests change the profile, formation or game state inside rig.Host.Do, call the screen's
 * own methods or press its buttons, and read back widgets, state and recorded events. Where
 * earlier events would spoil a check, posted is cleared just before the action.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Tests.Flow;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI;

/// <summary>The home screen of the booted game: its strip, show checks, preview and buttons.</summary>
public sealed class HomeScreenTests : IDisposable
{
    private readonly StartupRig rig = new();
    /// <summary>
    /// Events in the order they arrived, with their payloads, so tests can check both that an event
    /// was posted and what it carried.
    /// </summary>
    private readonly List<(EventID Id, object? Payload)> posted = new();

    public HomeScreenTests()
    {
        rig.Boot();
        // Gives the boot up to 600 steps to reach the Idle state, load its scene and finish
        // showing home; tests act on the screen directly and need all three.
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle) && rig.Screens.Home == UIAnimStatus.IsShow, 600), "no home");
        rig.Host.Do(() =>
        {
            // The loop variable is new for each pass, so every listener records its own event id.
            foreach (var id in new[] { EventID.OnShowTutStep, EventID.OnEnterRoom, EventID.OnGetRandomGift })
                EventDispatcher.Instance!.RegisterListener((int)id, p => posted.Add((id, p)), DispatcherType.Late);
        });
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, so a test reads whatever screen the manager currently holds.
    /// </summary>
    private static UIMainScreen Home => GameUIManager.MainScreen!;

    private static UserData User => DataManager.UserData!;

    /// <summary>
    /// Blocks start at 1, 6, 11 and so on. The marker is level minus first, and the fill is marker
    /// / 4: level 7 gives 7 - 6 = 1 and 0.25, level 10 gives 4 and a full bar.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0f)]
    [InlineData(5, 1, 4, 1f)]
    [InlineData(6, 6, 0, 0f)]
    [InlineData(7, 6, 1, 0.25f)]
    [InlineData(10, 6, 4, 1f)]
    public void Strip_shows_the_block_of_five_the_current_marker_and_the_fill(int level, int first, int current, float fill)
    {
        // The strip is not redrawn by changing the profile, so FetchProcess is called after the
        // level is set.
        rig.Host.Do(() => { User.level = level; Home.FetchProcess(); });
        rig.Host.Do(() =>
        {
            Assert.Equal(fill, Home.processFillImg!.fillAmount, 3);
            for (var i = 0; i < 5; i++)
            {
                var item = Home.stageItems[i];
                var record = DataManager.LevelAsset!.GetLevelDatum(first + i)!;
                // A level with a boss line-up shows the boss icon in place of its number.
                var boss = record.bossLineup.Count > 0;
                Assert.Equal((first + i).ToString(System.Globalization.CultureInfo.InvariantCulture), item.stageTxt!.text);
                Assert.Equal(boss, item.BossIcon!.gameObject.activeSelf);
                Assert.Equal(!boss, item.stageTxt.gameObject.activeSelf);
                // The order of the cases matters: a boss sprite wins over the current, passed and
                // locked ones, whatever the slot's place relative to the marker.
                var expected = boss ? item.bossStageSpr : i == current ? item.currStageSpr : i < current ? item.passedStageSpr : item.lockStageSpr;
                Assert.Same(expected, item.bgImg!.sprite);
            }
        });
    }

    [Fact]
    public void A_level_past_the_catalogue_shows_its_number_locked_without_failing()
    {
        // The level is taken from the catalogue's size, so the test still runs past the end when
        // levels are added.
        var count = rig.Host.Do(() => DataManager.LevelAsset!.list.Count);
        rig.Host.Do(() => { User.level = count + 3; Home.FetchProcess(); });
        rig.Host.Do(() =>
        {
            // The block contains level count + 3, so its last slot is numbered at least that high
            // and has no record to look up.
            var first = UIMainScreen.BlockStart(count + 3);
            var last = Home.stageItems[4];
            Assert.Equal((first + 4).ToString(System.Globalization.CultureInfo.InvariantCulture), last.stageTxt!.text);
            Assert.Same(last.lockStageSpr, last.bgImg!.sprite);
            Assert.False(last.BossIcon!.gameObject.activeSelf);
        });
    }

    /// <summary>
    /// The wait has to be exceeded, not just reached: with 100 s to wait, 100 s ago gives no notice
    /// and 101 s ago does.
    /// </summary>
    [Theory]
    // Never left the spin screen: always the notice.
    [InlineData(false, 0, 0, true)]
    [InlineData(true, 100, 60, false)]
    [InlineData(true, 100, 100, false)]
    [InlineData(true, 100, 101, true)]
    public void Spin_notice_shows_once_the_free_spin_wait_has_run_out(bool spun, int remain, int secondsAgo, bool notice)
    {
        // DateTime.MinValue as the quit time stands for a player who has not yet left the spin
        // screen.
        var user = new UserData { remainSpinTime = remain, timeOnQuitSpinner = spun ? StartupRig.Now.AddSeconds(-secondsAgo) : DateTime.MinValue };
        Assert.Equal(notice, UIMainScreen.SpinNoticeDue(user, StartupRig.Now));
    }

    [Fact]
    public void Showing_home_again_and_again_only_reads_the_spin_wait()
    {
        // Showing home compares the stored wait with the time since quitting and must not write
        // the difference back, or repeated visits would use up the wait twice.
        rig.Host.Do(() =>
        {
            User.remainSpinTime = 100;
            User.timeOnQuitSpinner = StartupRig.Now.AddSeconds(-60);
            Home.ShowChecks(StartupRig.Now);
            Home.ShowChecks(StartupRig.Now.AddSeconds(1));
        });
        Assert.Equal(100, rig.Host.Do(() => User.remainSpinTime));
        Assert.False(rig.Host.Do(() => Home.iconNoticeLuckyAnimator!.activeSelf));
        // 60 s before Now plus 41 s after it makes 101 s, just over the 100 s wait.
        rig.Host.Do(() => Home.ShowChecks(StartupRig.Now.AddSeconds(41)));
        Assert.True(rig.Host.Do(() => Home.iconNoticeLuckyAnimator!.activeSelf));
    }

    /// <summary>
    /// Step 3 goes back to 0, while 7 and 10 are kept. All three still post the hint; at 11 the
    /// hint stops and the spin and weapon buttons unlock.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, false)]
    [InlineData(7, 7, true, false)]
    [InlineData(10, 10, true, false)]
    [InlineData(11, 11, false, true)]
    public void Show_resets_an_early_tutorial_step_hints_until_done_and_unlocks_spin_and_weapons_after(int step, int after, bool hint, bool unlocked)
    {
        // Clearing in the same call as ShowChecks leaves only the hints this pass posts.
        rig.Host.Do(() => { User.tutStep = step; posted.Clear(); Home.ShowChecks(StartupRig.Now); });
        Assert.Equal(after, rig.Host.Do(() => User.tutStep));
        Assert.Equal(hint ? new object?[] { 0 } : Array.Empty<object?>(), posted.Where(p => p.Id == EventID.OnShowTutStep).Select(p => p.Payload).ToArray());
        Assert.Equal(unlocked, rig.Host.Do(() => Home._spinBtn!.interactable && Home._weaponBtn!.interactable));
    }

    [Fact]
    public void Play_refuses_an_empty_formation_and_acts_only_in_idle()
    {
        // With no unit in the formation, Play stays in Idle and explains itself with a toast.
        rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.ForEach(u => u.inForation = false));
        rig.Host.Do(Home.Ins_BtnPlayClick);
        Assert.Equal(GameState.Idle, rig.State);
        Assert.Equal(UIMainScreen.EmptyFormationText, rig.Host.Do(() => UIToast.instance!.message!.text));
        rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.ForEach(u => u.inForation = true));
        // The formation is full again here, so the state alone is what makes Play do nothing.
        rig.Host.Do(() => { GameStateManager.CurrentState = GameState.LuckySpin; Home.Ins_BtnPlayClick(); });
        Assert.Equal(GameState.LuckySpin, rig.State);
        // Play overwrites the selected level 1 with the profile's level 4 before loading.
        rig.Host.Do(() => { GameStateManager.CurrentState = GameState.Idle; User.level = 4; DataManager.levelSelected = 1; Home.Ins_BtnPlayClick(); });
        Assert.Equal(GameState.LoadGame, rig.State);
        Assert.Equal(4, rig.Host.Do(() => DataManager.levelSelected));
    }

    /// <summary>
    /// A first press at step 0 moves to step 1 and loads level one; steps 5 and 8 open the
    /// formation screen. A levelToTest above 1 skips that, jumps to step 11 and loads that level. A
    /// hint of -1 means none is expected.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1, true, 1)]
    [InlineData(5, -1, 6, false, 6)]
    [InlineData(8, -1, 8, false, 8)]
    [InlineData(8, 3, 11, true, -1)]
    public void Battle_opens_the_formation_screen_and_the_first_press_starts_level_one(int step, int levelToTest, int stepAfter, bool loads, int hint)
    {
        // Counted before the press, so the later check sees only the saves made by this press: one
        // at step 0, none otherwise.
        var saves = rig.Log.Count("SaveData in ");
        rig.Host.Do(() => { User.tutStep = step; User.level = 1; Home.levelToTest = levelToTest; posted.Clear(); Home.Ins_BtnBattleClicked(); });
        // The two outcomes show up differently, as a state change or as the formission screen's
        // animation leaving IsHide, so the wait ends on either.
        Assert.True(rig.Host.StepUntil(() => rig.State != GameState.Idle || rig.Host.Do(() => UIMergeFormation.Instance!.GetComponent<UIAnimation>()!.Status) != UIAnimStatus.IsHide, 60));
        Assert.Equal(stepAfter, rig.Host.Do(() => User.tutStep));
        Assert.Equal(loads, rig.State == GameState.LoadGame);
        if (levelToTest > 1) Assert.Equal(levelToTest, rig.Host.Do(() => DataManager.levelSelected));
        // The formation screen comes up, unless the level load that follows the first press hides it again.
        else if (!loads) Assert.NotEqual(UIAnimStatus.IsHide, rig.Host.Do(() => UIMergeFormation.Instance!.GetComponent<UIAnimation>()!.Status));
        Assert.Equal(step <= 0 ? saves + 1 : saves, rig.Log.Count("SaveData in "));
        // The hint carries the tutorial step reached, and the comparison also fails if it is
        // posted twice.
        Assert.Equal(hint < 0 ? Array.Empty<object?>() : new object?[] { hint }, posted.Where(p => p.Id == EventID.OnShowTutStep).Select(p => p.Payload).ToArray());
    }

    [Fact]
    public void Shop_room_events_hide_and_show_home_and_the_gift_asks_for_a_gift()
    {
        rig.Host.Do(Home.Ins_BtnShopClick);
        Assert.Contains(posted, p => p.Id == EventID.OnEnterRoom);
        Assert.True(rig.Host.Do(() => User.isShopTutShowed));
        // Nothing hides home directly here; entering the shop room does, and quitting it brings
        // home back.
        Assert.True(rig.Host.StepUntil(() => rig.Screens.Home == UIAnimStatus.IsHide, 60));
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnQuitShop, null));
        Assert.True(rig.Host.StepUntil(() => rig.Screens.Home == UIAnimStatus.IsShow, 60));
        // Drops the room event from the shop click, so the next check can only be met by the
        // game-over route into the shop.
        posted.Clear();
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.InShopOnGameOver, null));
        Assert.Contains(posted, p => p.Id == EventID.OnEnterRoom);
        rig.Host.Do(Home.Ins_BtnRandomGift);
        Assert.Contains(posted, p => p.Id == EventID.OnGetRandomGift);
    }

    [Fact]
    public void Preview_shows_one_slot_per_formation_unit_and_follows_the_formation()
    {
        // Counts active slots, because unused ones stay in the list switched off.
        int Shown() => rig.Host.Do(() => Home.formationSlots.Count(s => s.gameObject.activeSelf));
        rig.Host.Do(() =>
        {
            var definition = DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Pistol, 1)!;
            DataManager.TeamFormationAsset!.GenerateNewUnit(definition);
            DataManager.TeamFormationAsset.GenerateNewUnit(definition);
        });
        // Two units were added and three slots show, so the formation started with one.
        Assert.Equal(3, Shown());
        Assert.Equal(3, rig.Host.Do(() => Home.formationUnitUIs.Count));
        // Adding a unit while home is up must refresh the preview without another call from the
        // test.
        rig.Host.Do(() => DataManager.TeamFormationAsset!.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Pistol, 1)!));
        Assert.Equal(4, Shown());
        Assert.Equal(4, rig.Host.Do(() => Home.formationUnitUIs.Count(p => p.activeSelf)));
    }

    [Fact]
    public void Weapons_opens_the_weapon_screen_once_the_tutorial_is_done()
    {
        // ShowChecks has to run between setting step 11 and the press, because it is what makes
        // the weapon button interactable.
        rig.Host.Do(() => { User.tutStep = 11; Home.ShowChecks(StartupRig.Now); Home._weaponBtn!.Press(); });
        Assert.True(rig.Host.StepUntil(() => rig.Host.Do(() => Game.Meta.Weapons.UiWeaponUpgrade.Instance!.GetComponent<UIAnimation>()!.Status) == UIAnimStatus.IsShow, 60));
    }
}
