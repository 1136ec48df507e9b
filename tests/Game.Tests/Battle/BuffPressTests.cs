/*
 * Tests the four buff buttons of the battle controls from press to granted buff. Each button is
 * described by one Row, so the same scenarios run over all four: charges left, a scripted press,
 * no ad available and an ad watched to its end. Screen joins an ads rig and a battle rig on one
 * host and records ad requests, events, sounds and logs, which the tests read after stepping the
 * host. Two further tests cover scripted sticks with the teleport button, and a reward that
 * arrives after the screen was destroyed.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;
using HordeSquad.Game.Tests.Services.Ads;

namespace HordeSquad.Game.Tests.Battle;

public sealed class BuffPressTests
{
    /// <summary>One button row: how to press it, the profile count, the ad placement, the event and the sound.</summary>
    public sealed record Row(string Name, Action<QV_InputManager> Press, Func<QV_InputManager, UIButtonBuff?> Button,
        Func<UserData, int> Get, Action<UserData, int> Set, string Placement, EventID Event, string Sound, int Number)
    {
        /// <summary>
        /// The record's generated text would list its delegates too; the name alone keeps the test
        /// case titles readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The getter and setter of a row must reach the same profile field that its button spends, and
    /// the number must be that button's bit in a scripted frame.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new Row("health", h => h.OnBtnBuffHealthClicked(), h => h.buffHpBtn, u => u.BuffHp, (u, v) => u.BuffHp = v, "rv_buff_hp", EventID.OnBuffHpRegen, "HealItem", QV_InputManager.ButtonBuffHp),
        new Row("shield", h => h.OnBtnBuffShieldClicked(), h => h.buffShieldBtn, u => u.BuffShield, (u, v) => u.BuffShield = v, "rv_buff_shield", EventID.OnBuffShield, "ShieldBattle", QV_InputManager.ButtonBuffShield),
        new Row("bomb rain", h => h.OnBtnBuffBombRainClicked(), h => h.buffBombRainBtn, u => u.BuffBombRain, (u, v) => u.BuffBombRain = v, "rv_buff_bomb_rain", EventID.OnBuffBombRain, "RocketRainExplosion", QV_InputManager.ButtonBuffBombRain),
        new Row("freeze", h => h.OnBtnBuffFreezeClicked(), h => h.buffFreezeBtn, u => u.BuffFreeze, (u, v) => u.BuffFreeze = v, "rv_buff_freeze", EventID.OnBuffFreeze, "FreezeExplosion", QV_InputManager.ButtonBuffFreeze),
    };

    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// The order matters: the battle rig borrows the host of the ads rig, and the hub is built
        /// once both exist. The ad listener and the event recording are attached before any press,
        /// so nothing a test triggers is missed.
        /// </summary>
        public Screen(Action<SimMax>? script = null)
        {
            Ads = new AdsRig(script: script);
            Battle = new MapRig(Ads.Host);
            Hub = Ads.Host.Do(() => BattleControlsLayout.Build());
            Ads.Host.Do(() => AdsManager.OnStateChanged += (type, e, placement, item) => Requests.Add((type, e, placement, item)));
            Battle.Record(EventID.OnBuffHpRegen, EventID.OnBuffShield, EventID.OnBuffBombRain, EventID.OnBuffFreeze);
        }

        public AdsRig Ads { get; }

        public MapRig Battle { get; }

        public QV_InputManager Hub { get; }

        public List<(AdType Type, AdEvent Event, string Placement, string Item)> Requests { get; } = new();

        public bool AdMarkShown(Row row) => Ads.Host.Do(() => row.Button(Hub)!.adsIcon!.gameObject.activeSelf);

        public void Dispose()
        {
            // The battle rig goes first because it runs on the host that the ads rig brought.
            Battle.Dispose();
            Ads.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void With_charges_a_press_spends_one_shows_the_rest_and_grants_the_buff_without_an_ad(Row row)
    {
        using var screen = new Screen();
        // Starting from two charges leaves one after the press, so the label has a rest to show
        // and the ad mark stays hidden.
        screen.Ads.Host.Do(() => row.Set(DataManager.UserData!, 2));
        screen.Ads.Host.Do(() => row.Press(screen.Hub));

        // The event is posted with its own id as payload, and exactly once.
        Assert.Equal(new object?[] { row.Event }, screen.Battle.Payloads(row.Event));
        Assert.Equal(new[] { "ButtonClick", row.Sound }, screen.Battle.Sounds);
        Assert.Equal(1, row.Get(screen.Battle.User));
        Assert.Equal("1", screen.Ads.Host.Do(() => row.Button(screen.Hub)!.avaiableTurnTxt!.text));
        Assert.False(screen.AdMarkShown(row));
        // Other ad traffic may occur, so the check singles out requests to show a rewarded ad.
        Assert.DoesNotContain(screen.Requests, r => r.Type == AdType.Reward && r.Event == AdEvent.Show);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_scripted_press_of_the_button_number_spends_one_charge_in_its_frame_only(Row row)
    {
        using var screen = new Screen();
        var host = screen.Ads.Host;
        host.Do(() => row.Set(DataManager.UserData!, 2));
        var recorder = new InputRecorder(host.Input);
        // The recorder feeds the host and is also the script the controls read, so one object both
        // delivers the press and keeps the frames for the last check.
        host.Source = recorder;
        host.Do(() => QV_InputManager.Controls = recorder);
        recorder.Press(row.Number);
        host.Step(3);

        Assert.Equal(new object?[] { row.Event }, screen.Battle.Payloads(row.Event));
        Assert.Equal(1, row.Get(screen.Battle.User));
        // The button number is a bit position: number 3 would give 1 << 3 = 8 in the first frame,
        // then 0 in the next two. A press that stayed down would repeat the bit and could spend
        // the second charge.
        Assert.Equal(new uint[] { 1u << row.Number, 0u, 0u }, recorder.Script.Frames.Select(f => f.Buttons));
    }

    [Fact]
    public void Scripted_sticks_win_over_the_keys_while_off_centre_and_a_teleport_press_acts_only_while_its_button_shows()
    {
        using var screen = new Screen();
        var host = screen.Ads.Host;
        // The stick points down while the D key held below points right, so the two sources cannot
        // be confused. The teleport bit stays set in this frame object for the whole test.
        var frame = new InputFrame { Move = new Vector2(0f, -1f), Aim = new Vector2(1f, 0f), Buttons = 1u << QV_InputManager.ButtonTeleport };
        host.Do(() => QV_InputManager.Controls = frame);
        screen.Battle.Record(EventID.OnUseTeleportPoint);
        host.Input.Press(Key.D);
        host.Step();
        host.Do(() =>
        {
            Assert.Equal(new Vector2(0f, -1f), QV_InputManager.MoveDir);
            Assert.Equal(new Vector2(1f, 0f), QV_InputManager.LookatDir);
        });
        // The teleport bit was already set during this step, but the button was hidden, so no
        // event was posted.
        Assert.Equal(0, screen.Battle.Count(EventID.OnUseTeleportPoint));

        // Centred script sticks give the keys back; on a pad the press jumps (and hides the button).
        host.Do(() =>
        {
            // Controls still holds this same frame object, so centring its sticks takes effect
            // without assigning it again.
            frame.Move = frame.Aim = Vector2.Zero;
            screen.Hub.teleportBtn!.gameObject.SetActive(true);
        });
        host.Step();
        host.Do(() => Assert.Equal(new Vector2(1f, 0f), QV_InputManager.MoveDir));
        Assert.Equal(1, screen.Battle.Count(EventID.OnUseTeleportPoint));
        host.Step();
        // The bit is still set, yet the count stays at one because the first jump hid the button.
        Assert.Equal(1, screen.Battle.Count(EventID.OnUseTeleportPoint));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Without_charges_an_ad_that_is_not_available_grants_and_spends_nothing(Row row)
    {
        // With no fill as the default load result, the simulated network never has an ad to show.
        using var screen = new Screen(sim => sim.DefaultLoad = new SimLoad(SimLoadKind.NoFill));
        screen.Ads.Host.Do(() => row.Set(DataManager.UserData!, 0));
        screen.Ads.Host.Do(() => row.Press(screen.Hub));
        screen.Ads.Host.Step(5);

        // The request to show is still made and reported under the row's placement; just the grant
        // is withheld.
        Assert.Contains((AdType.Reward, AdEvent.Show, row.Placement, "default"), screen.Requests);
        Assert.Equal(0, screen.Battle.Count(row.Event));
        Assert.Equal(new[] { "ButtonClick" }, screen.Battle.Sounds);
        Assert.Equal(0, row.Get(screen.Battle.User));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Without_charges_a_watched_ad_grants_the_buff_once_and_the_ad_mark_stays(Row row)
    {
        using var screen = new Screen();
        screen.Ads.Host.Do(() => row.Set(DataManager.UserData!, 0));
        // The count was written straight to the profile, so the view is refreshed by hand to show
        // zero charges and its ad mark.
        screen.Ads.Host.Do(() => row.Button(screen.Hub)!.FetchView(0));
        screen.Ads.Host.Do(() => row.Press(screen.Hub));
        screen.Ads.WatchToEnd();

        Assert.Contains((AdType.Reward, AdEvent.Show, row.Placement, "default"), screen.Requests);
        Assert.Equal(new object?[] { row.Event }, screen.Battle.Payloads(row.Event));
        Assert.Equal(new[] { "ButtonClick", row.Sound }, screen.Battle.Sounds);
        // The ad pays for this use directly: the profile count is neither raised nor spent and
        // remains 0.
        Assert.Equal(0, row.Get(screen.Battle.User));
        Assert.True(screen.AdMarkShown(row));
    }

    [Fact]
    public void A_reward_that_lands_after_the_battle_screen_went_posts_nothing_and_throws_nothing()
    {
        using var screen = new Screen(sim => sim.DefaultShow = new SimShow(SimShowKind.Complete, 1f));
        screen.Ads.Host.Do(() => DataManager.UserData!.BuffFreeze = 0);
        screen.Ads.Host.Do(() => screen.Hub.OnBtnBuffFreezeClicked());
        // Two frames let the show begin without reaching its end, so the reward is still pending
        // when the screen goes.
        screen.Ads.Host.Step(2);
        // The level ends and its screen is unloaded while the ad still plays.
        screen.Ads.Host.Do(() => EngineObject.Destroy(screen.Hub.transform.root.gameObject));
        screen.Ads.WatchToEnd();

        // The ad must have succeeded, otherwise the missing buff event below would prove nothing
        // about a late reward.
        Assert.Contains(screen.Requests, r => r.Type == AdType.Reward && r.Event == AdEvent.ShowSuccess);
        Assert.Equal(0, screen.Battle.Count(EventID.OnBuffFreeze));
        Assert.Equal(1, screen.Battle.Logs.Count("reward arrived after the battle ended"));
    }
}
