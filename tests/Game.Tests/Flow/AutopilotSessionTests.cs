using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using Xunit.Abstractions;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>One session as a player has it: levels 1 to 6 in a row, each to a result and back home, logging no error.</summary>
public sealed class AutopilotSessionTests
{
    /// <summary>A little over five and a half minutes of play at 60 frames a second: each of these levels ends before.</summary>
    private const int ResultBudget = 20_000;

    private readonly ITestOutputHelper output;

    public AutopilotSessionTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_autopilot_plays_levels_one_to_six_in_one_session_and_no_error_line_is_logged()
    {
        using var rig = new StartupRig(seed: 1);
        using var harness = new BattleHarness(rig.Host);
        Assert.True(harness.BootToPlay(1), "level 1 never reached play");
        for (var level = 1; level <= 6; level++)
        {
            if (level > 1)
            {
                var next = level;
                rig.Host.Do(() =>
                {
                    DataManager.levelSelected = next;
                    GameStateManager.LoadGame();
                });
                rig.Host.Until($"level {level} never reached play", () => rig.State == GameState.Play, 3000);
            }
            var report = harness.Play(new BattleAutopilot(level), ResultBudget);
            output.WriteLine($"level {level}: {report}");
            Assert.True(report.Result != BattleOutcome.TimedOut, $"level {level} reached no result: {report}");
            // Past the result's own waits, then home as the result screen's button takes the player.
            rig.Host.StepSeconds(4f);
            rig.Host.Do(() => GameStateManager.Idle(null, false));
            rig.Host.Until($"not home after level {level}", () => rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle), 600);
        }
        var errors = rig.Log.AtLeast(LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, "error lines in the session:\n" + string.Join("\n", errors));
    }
}
