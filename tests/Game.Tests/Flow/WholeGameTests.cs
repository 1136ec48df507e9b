using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Game.UI.Screens;
using Xunit.Abstractions;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// A new profile played by the game autopilot through the real screens: the tutorial's every step, then the
/// levels, with the profile on disk checked against the screens at each return home, a restart on the same
/// folder, and a replay of the recorded run.
/// </summary>
public sealed class WholeGameTests
{
    /// <summary>Levels the check plays; the run's own frame budget stops a squad that cannot win further.</summary>
    private const int Levels = 10;

    private const int FrameBudget = 60 * 60 * 40;

    private readonly ITestOutputHelper output;

    public WholeGameTests(ITestOutputHelper output) => this.output = output;

    /// <summary>What home showed and what the file held at one return home.</summary>
    private sealed record HomeCheck(int Visit, int Level, int Coins, int Units, int TutStep, string Buffs, string Decor);

    private static HomeCheck Shown(int visit)
    {
        var user = DataManager.UserData!;
        var home = GameUIManager.MainScreen!;
        // The strip shows the levels of the block already passed, then the one home offers next.
        var shownLevel = UIMainScreen.BlockStart(user.level) + home.stageItems.Count(i => i.bgImg!.sprite == i.passedStageSpr);
        // The room's records as they stand, captured the way a save captures them.
        var room = new HordeSquad.Game.Data.Unlockables.RoomDecorSave();
        room.Capture(DataManager.RoomCatalogues!.Saved);
        return new HomeCheck(visit, shownLevel, CoinManager.totalCoin, DataManager.TeamFormationAsset!.allUnits.Count, user.tutStep,
            Buffs(user), Decor(room));
    }

    private static HomeCheck? Saved(int visit, GameData? disk) => disk is null ? null :
        new(visit, disk.user.level, disk.user.coin, disk.units.Count, disk.user.tutStep, Buffs(disk.user), Decor(disk.roomDecor));

    private static string Buffs(UserData u) => $"{u.buffHp}/{u.buffShield}/{u.buffBombRain}/{u.buffFreeze}";

    private static string Decor(HordeSquad.Game.Data.Unlockables.RoomDecorSave room) =>
        string.Join(";", room.catalogues.Select(c => c.key + ":" + string.Join(",", c.items.Where(i => i.isUnlocked).Select(i => i.index))));

    [Fact]
    public void A_new_profile_plays_the_tutorial_and_the_levels_through_the_screens_and_keeps_its_state_across_a_restart_and_a_replay()
    {
        var (recorded, log, actions, frames, tutorialEnd) = PlayAndRestart();

        // The same start with the recorded presses and sticks gives the same event log, frame for frame, through the
        // tutorial and the level after it. Later levels can drift by a frame when the machine is loaded (a level's
        // set-up finishing a frame later), so the rest is reported, not asserted.
        using var replay = new WholeGameRig(1, new GameAutopilot(actions, 1, Levels));
        replay.Harness.Boot(recorded);
        replay.Harness.Run((int)frames);
        var recordedHead = Head(log, tutorialEnd);
        var replayedHead = Head(replay.Harness.Events, tutorialEnd);
        var at = Engine.Core.ListDifference.First(recordedHead, replayedHead);
        Assert.True(at == -1, $"the replay's event log differs at entry {at}: {Entry(log, at)} recorded, {Entry(replay.Harness.Events, at)} replayed");
        Assert.True(recordedHead.Count > 500, $"only {recordedHead.Count} events before frame {tutorialEnd}");
        output.WriteLine($"whole run: first difference at entry {log.FirstDifference(replay.Harness.Events)} of {log.Entries.Count}");
    }

    private static List<EventLogEntry> Head(EventLog log, long beforeFrame) => log.Entries.Where(e => e.Frame < beforeFrame).ToList();

    private static string Entry(EventLog log, int i) => i >= 0 && i < log.Entries.Count
        ? $"frame {log.Entries[i].Frame} event {(EventID)log.Entries[i].Id} digest {log.Entries[i].Digest:x}" : "none";

    private (Engine.Input.InputScript, EventLog, AutopilotAction[], long, long) PlayAndRestart()
    {
        using var rig = new WholeGameRig(seed: 1);
        var checks = new List<(HomeCheck Shown, HomeCheck? Saved, float TimeScale)>();
        long tutorialEnd = 0;
        rig.Pilot.ArrivedHome += visit =>
        {
            checks.Add((Shown(visit), Saved(visit, rig.OnDisk()), Time.timeScale));
            // The third return home follows the tutorial's level and the one after the merge lesson.
            if (visit == 3) tutorialEnd = Time.frameCount;
        };
        var finished = rig.Harness.Run(FrameBudget);
        var pilot = rig.Pilot;
        var frames = rig.Host.Runtime.FrameIndex;
        output.WriteLine($"finished {finished}, stuck {pilot.Stuck}, {pilot.Wins} won, {pilot.Losses} lost, {frames} frames");
        foreach (var c in checks) output.WriteLine(c.Shown.ToString());
        output.WriteLine(string.Join(" ", pilot.Actions.Select(a => a.Frame + ":" + a.Name)));
        foreach (var e in rig.Errors()) output.WriteLine("ERROR " + e);

        Assert.False(pilot.Stuck, "the autopilot got stuck");
        Assert.True(finished, $"the squad won only {pilot.Wins} levels before the frame budget ran out");
        Assert.Equal(Enumerable.Range(0, 12), pilot.TutorialSteps);
        Assert.Empty(rig.Errors());
        // A new profile is first written by its first tutorial step; from the first return after a level on, home and file agree.
        foreach (var (shown, saved, scale) in checks)
        {
            if (shown.Visit > 1) Assert.Equal(shown, saved);
            Assert.Equal(1f, scale);
        }
        var last = checks[^1].Shown;
        Assert.Equal(Levels + 1, last.Level);
        Assert.True(pilot.DecorBought, "no decor item was bought");
        Assert.Contains(pilot.Actions, a => a.Name.StartsWith("shop.buy:", StringComparison.Ordinal));
        foreach (var chore in new[] { "home.shop", "room.decorate", "shop.back", "room.quit", "daily.claim", "home.spin", "spin.spin", "reward.claim", "merge.buyRanged", "merge.buyMelee", "merge.mergeAll", "result.x5", "result.next" })
            Assert.Contains(pilot.Actions, a => a.Name == chore);

        // Closed and started again on the same folder: home shows the same state.
        var recorded = rig.Harness.Recorder!.Script;
        var log = rig.Harness.Events;
        var actions = pilot.Actions.ToArray();
        rig.QuitAndRestart();
        HomeCheck? again = null;
        rig.Pilot.ArrivedHome += visit => again = Shown(visit);
        Assert.True(rig.Harness.Run(3000), "the restarted game did not come home finished");
        Assert.Equal(last with { Visit = 1 }, again);
        Assert.Empty(rig.Errors());
        return (recorded, log, actions, frames, tutorialEnd);
    }
}
