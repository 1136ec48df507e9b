/*
 * Lets an autopilot play hand-built battles through the harness and checks the outcome, the kills,
 * the state history and whether a recorded run can be repeated. Each test assembles a battle from
 * a seed, a level and a roster, and Harness.Play then drives it until a result or the given limit.
 * The replay test runs two battles from equal starting conditions and compares their logs, so
 * seed, level, roster and buff charges must match in both.
 */
using System.Numerics;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Tests.Battle.Enemies;
using Xunit.Abstractions;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>The autopilot on a hand-built battle: to a result, and the same run again from its recorded input.</summary>
public sealed class AutopilotTests
{
    private readonly ITestOutputHelper output;

    public AutopilotTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Weapon type and tier for each soldier in the squad.
    /// </summary>
    private static readonly (WpType, int)[] Five = { (WpType.Pistol, 1), (WpType.Shotgun, 1), (WpType.Pistol, 1), (WpType.Katana, 1), (WpType.Knife, 1) };

    [Fact]
    public void Plays_a_wave_of_five_to_a_win_with_every_kill_counted()
    {
        using var battle = new AssembledBattle(1, EnemyRig.Level(waves: 1, crew: 5, bossNumbers: Array.Empty<int>()), Five);
        // The second argument limits the run to 7200, which is two minutes at 60 frames a second,
        // so a stuck battle ends as something other than a win.
        var report = battle.Harness.Play(new BattleAutopilot(1), 60 * 120);
        output.WriteLine(report.ToString());
        Assert.Equal(BattleOutcome.Won, report.Result);
        Assert.Equal(5, report.EnemyDeaths);
        Assert.True(report.Gold > 0, "no gold earned");
        // The win state must be entered exactly once; a second entry would fail here too.
        Assert.Single(battle.Harness.States, s => s.State == GameState.WaitComplete);
    }

    [Fact]
    public void A_lone_soldier_against_a_strong_horde_loses_once_and_stays_lost()
    {
        var horde = EnemyRig.Level(waves: 3, crew: 10, bossNumbers: Array.Empty<int>(), bonusStat: 60f, delay: 0.1f);
        // One line-up entry for each of the ten crew members, all of the same kind.
        horde.crewLineup = Enumerable.Repeat(4, 10).ToList();
        using var battle = new AssembledBattle(3, horde, (WpType.Pistol, 1));
        var report = battle.Harness.Play(new BattleAutopilot(3), 60 * 120);
        output.WriteLine(report.ToString());
        Assert.Equal(BattleOutcome.Lost, report.Result);
        Assert.Equal(1, report.SquadDeaths);
        // A few more seconds: a late kill or the timer must not turn the loss into a win.
        battle.Host.StepSeconds(3f);
        // The history covers the whole battle, including the extra three seconds, so this catches
        // a second loss as well as a late win.
        Assert.Single(battle.Harness.States, s => s.State == GameState.WaitGameOver);
        Assert.DoesNotContain(battle.Harness.States, s => s.State is GameState.WaitComplete or GameState.Complete);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_recorded_run_played_back_gives_the_same_event_log_and_state_history_frame_for_frame(int seed)
    {
        // Tough minions, fast: they close in, so the squad is pressed and the buttons get used.
        var level = EnemyRig.Level(waves: 2, crew: 20, bossNumbers: Array.Empty<int>(), bonusStat: 60f, delay: 0.1f);
        level.crewLineup = Enumerable.Repeat(4, 20).ToList();
        // Declared outside the using blocks because the logs and the script are compared after
        // their battles have been disposed.
        BattleReport first, second;
        Engine.Input.InputScript script;
        BattleHarness recorded, replayed;
        int buffs, pads;
        using (var battle = new AssembledBattle(seed, level, Five))
        {
            // Both runs must begin with the same charges, or the replayed button presses would
            // have different effects.
            GiveCharges(battle);
            var pilot = new BattleAutopilot(seed);
            first = battle.Harness.Play(pilot, 60 * 90);
            (buffs, pads) = (pilot.BuffPresses, pilot.PadPresses);
            // Every press spent a charge from the profile (none went to a rewarded ad).
            Assert.Equal(8 - buffs, battle.Host.Do(() => Charges(DataManager.UserData!)));
            // The script is taken from the harness's recorder while the first battle is still
            // alive.
            script = battle.Harness.Recorder!.Script;
            recorded = battle.Harness;
        }
        using (var battle = new AssembledBattle(seed, level, Five))
        {
            GiveCharges(battle);
            // The script is loaded before Play, and Play gets no pilot, so the recorded input
            // alone steers the second run.
            battle.Harness.Replay(script);
            second = battle.Harness.Play(null, 60 * 90);
            replayed = battle.Harness;
        }
        output.WriteLine($"{first} buffs {buffs} pads {pads}; replay {second}; {recorded.Events.Entries.Count} posts, {recorded.States.Count} state changes");
        // A run that timed out would show only that two unfinished battles agree, so a real result
        // is required.
        Assert.NotEqual(BattleOutcome.TimedOut, first.Result);
        Assert.True(buffs > 0, "the run never pressed a buff, so the replay does not cover the buttons");
        Assert.Equal(first, second);
        // FirstDifference gives -1 when the two event logs match all the way; otherwise the
        // failure shows where they part.
        Assert.Equal(-1, recorded.Events.FirstDifference(replayed.Events));
        Assert.Equal(-1, recorded.FirstStateDifference(replayed));
        Assert.Equal(recorded.States, replayed.States);
    }

    [Fact]
    public void Pressed_on_a_pad_it_jumps_to_the_next_pad_and_lands_on_it()
    {
        // No waves and no crew, so the enemies placed by hand below are what presses the squad.
        using var battle = new AssembledBattle(5, EnemyRig.Level(waves: 0, crew: 0, bossNumbers: Array.Empty<int>()), Five);
        var host = battle.Host;
        var (from, to) = host.Do(() => (battle.Map.teleportPoints[0], battle.Map.teleportPoints[1]));
        host.Do(() => Game.Battle.BattleSeams.StartTeleport!(from));
        // The jump to the first pad has to finish and the pad has to register its passenger before
        // the crowd appears; the extra half second lets the squad settle.
        host.Until("never stood on the first pad", () => !battle.Squad.Manager.IsTeleporting && from.haspassenger, 600);
        host.StepSeconds(0.5f);
        // A crowd round the squad on the pad.
        host.Do(() =>
        {
            var at = battle.Squad.Pos(battle.Squad.Units[0]);
            // Four enemies stand 3 units to the right of the first unit, at heights -1.5, -0.5,
            // 0.5 and 1.5 from it.
            for (var i = 0; i < 4; i++) battle.Spawner.SpawnUnit(at + new Vector2(3f, -1.5f + i), 1);
        });
        var pilot = new BattleAutopilot(5);
        // A limit of 2 is enough for the pilot to answer the crowd with one pad press.
        battle.Harness.Play(pilot, 2);
        Assert.Equal(1, pilot.PadPresses);
        // These steps give the jump time to begin. Without them the wait below could pass at once,
        // before the squad has left the first pad.
        host.Step(2);
        host.Until("!battle.Squad.Manager.IsTeleporting", () => !battle.Squad.Manager.IsTeleporting, 600);
        host.StepSeconds(0.5f);
        // The squad lands at the pad's position plus its centre offset, so the leader is measured
        // against that sum.
        var landing = host.Do(() => new Vector2(to.Tf.position.X, to.Tf.position.Y) + to.CenterOffset);
        var leader = battle.Squad.Pos(battle.Squad.Units[0]);
        Assert.True(Vector2.Distance(landing, leader) < 0.5f, $"leader at {leader}, second pad at {landing}");
    }

    /// <summary>
    /// Total of the four buff counts. GiveCharges sets two of each, so a run starts at 8 and each
    /// buff press should lower it by one.
    /// </summary>
    private static int Charges(UserData u) => u.BuffHp + u.BuffShield + u.BuffBombRain + u.BuffFreeze;

    private static void GiveCharges(AssembledBattle battle) => battle.Host.Do(() =>
    {
        var user = DataManager.UserData!;
        (user.BuffHp, user.BuffShield, user.BuffBombRain, user.BuffFreeze) = (2, 2, 2, 2);
    });
}
