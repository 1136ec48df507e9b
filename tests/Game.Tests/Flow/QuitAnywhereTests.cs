using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Sim;
using Xunit.Abstractions;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// The game closed (the engine's quit, as the window's close does) at twenty seeded moments of a new
/// profile's run, each followed by a start on the same folder that plays on from where the profile stood.
/// </summary>
public sealed class QuitAnywhereTests
{
    private const int Quits = 20;

    // A cycle of the five moments takes about two levels: the run goes on past ten until the twenty quits are made.
    private const int Levels = 20;
    private const int FrameBudget = 60 * 60 * 80;

    private readonly ITestOutputHelper output;

    public QuitAnywhereTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A moment to quit at: what must be on screen, and the most frames it may last before the quit.</summary>
    private sealed record Moment(string Name, Func<bool> Holds, int MaxDelay);

    private static readonly Moment[] Moments =
    {
        new("mid-merge", () => Shown(UIMergeFormation.Instance?.anim) && MergeBoardController.Instance is not null, 20),
        new("mid-battle", () => GameStateManager.CurrentState == GameState.Play, 900),
        new("on the result screen", () => GameUIManager.GameOverScreen is { Status: UIAnimStatus.IsShow }, 120),
        new("inside an ad", () => EngineObject.FindObjectOfType<AdPlaceholder>() is { IsAlive: true }, 90),
        // The decor shop has no screen yet: the lucky wheel stands in as the home screen's other way out.
        new("on the lucky wheel", () => GameStateManager.CurrentState == GameState.LuckySpin, 300),
    };

    private static bool Shown(UIAnimation? anim) => anim is { IsAlive: true, Status: UIAnimStatus.IsShow };

    private sealed record Progress(int Level, int TutStep, int Units, int Coins)
    {
        public static Progress Of(GameData d) => new(d.user.level, d.user.tutStep, d.units.Count, d.user.coin);

        public bool NoOlderThan(Progress saved) => Level > saved.Level || (Level == saved.Level && TutStep >= saved.TutStep);
    }

    [Fact]
    public void Quitting_at_twenty_seeded_moments_never_loses_a_saved_step_nor_damages_the_profile()
    {
        const int seed = 2;
        using var rig = new WholeGameRig(seed, new GameAutopilot(seed, Levels));
        var random = new SeededRandom(seed);
        var quits = 0;
        var frames = 0L;
        while (quits < Quits && frames < FrameBudget)
        {
            var moment = Moments[quits % Moments.Length];
            var delay = random.Range(1, moment.MaxDelay);
            var held = 0;
            var start = rig.Host.Runtime.FrameIndex;
            rig.Harness.Run(FrameBudget, () => moment.Holds() && ++held >= delay);
            frames += rig.Host.Runtime.FrameIndex - start;
            Assert.False(rig.Pilot.Stuck, $"stuck before quit {quits + 1}");
            if (rig.Pilot.Finished) break;
            var saved = rig.OnDisk();
            rig.QuitAndRestart(new GameAutopilot(seed, Levels));
            var atQuit = rig.OnDisk();
            Assert.True(rig.Harness.Run(600, () => DataManager.UserData is not null) || DataManager.UserData is not null, "the restart loaded no profile");
            // The roster lives in its own asset while the game runs; the profile's list is its copy at each save.
            var loaded = rig.Host.Do(() => Progress.Of(DataManager.gameData!) with { Units = DataManager.TeamFormationAsset!.allUnits.Count });
            output.WriteLine($"quit {quits + 1} {moment.Name} after {delay} frames: saved {saved?.user.level}/{saved?.user.tutStep}, loaded {loaded}");
            if (saved is not null) Assert.True(loaded.NoOlderThan(Progress.Of(saved)), $"quit {quits + 1} ({moment.Name}): loaded {loaded}, older than the saved {Progress.Of(saved)}");
            if (atQuit is not null) Assert.Equal(Progress.Of(atQuit), loaded);
            Assert.DoesNotContain(Directory.GetFiles(rig.Folder.Path), f => Path.GetFileName(f).Contains(".corrupt", StringComparison.Ordinal));
            quits++;
        }
        foreach (var e in rig.Errors()) output.WriteLine("ERROR " + e);
        Assert.Equal(Quits, quits);
        Assert.Empty(rig.Errors());
    }
}
