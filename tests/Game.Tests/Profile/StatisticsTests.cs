/*
 * Checks how wins, losses, play counts and play time are recorded as the game moves between
 * states. GameStatisticsManager is added to the rig, and the tests then drive it by setting
 * GameStateManager.CurrentState; Win and Lose replay the state sequence of a whole round. Results
 * are read from the loaded profile, or from the save file where the moment of saving matters.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Tests.Profile;

public sealed class StatisticsTests : IDisposable
{
    private readonly ProfileRig rig = new();
    private readonly UserData user;

    public StatisticsTests()
    {
        // The manager has to exist before the first state change, or that change would go
        // uncounted.
        rig.Host.Do(() => new GameObject("GameStatisticsManager").AddComponent<GameStatisticsManager>());
        user = rig.Load().user;
    }

    public void Dispose() => rig.Dispose();

    private void Enter(params GameState[] states) => rig.Host.Do(() =>
    {
        foreach (var s in states) GameStateManager.CurrentState = s;
    });

    private void Win() => Enter(GameState.Play, GameState.WaitComplete, GameState.Complete, GameState.Idle);

    private void Lose() => Enter(GameState.Play, GameState.WaitGameOver, GameState.GameOver, GameState.Idle);

    [Fact]
    public void The_first_win_of_a_fresh_profile_raises_the_level_and_the_win_streak()
    {
        Win();
        Assert.Equal((1, 0, 2, 1), (user.winStreak, user.loseStreak, user.level, user.totalWin));
        Assert.Contains("INCREASE LEVEL", rig.Log.Lines(Engine.Diagnostics.LogLevel.Info));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_decided_result_is_on_disk_before_the_game_quits(bool won)
    {
        rig.Host.Do(() => DataManager.Save(false));
        Enter(GameState.Play);
        // Stops at the state by which the result must be saved: WaitComplete for a win, GameOver
        // for a loss.
        if (won) Enter(GameState.WaitComplete);
        else Enter(GameState.WaitGameOver, GameState.GameOver);
        // As a restarted game would: read the file, not the profile in memory.
        var stored = rig.Host.Do(() => FileExtend.LoadData<GameData>(DataManager.SaveName))!.user;
        Assert.Equal(won ? (2, 1, 0) : (1, 0, 1), (stored.level, stored.winStreak, stored.loseStreak));
        if (!won) return;
        Enter(GameState.Complete);
        // The win total is checked after Complete, while level and streak had to be on disk at
        // WaitComplete.
        Assert.Equal(1, rig.Host.Do(() => FileExtend.LoadData<GameData>(DataManager.SaveName))!.user.totalWin);
    }

    [Fact]
    public void Streaks_reset_when_the_outcome_turns()
    {
        Lose();
        Lose();
        Assert.Equal((0, 2), (user.winStreak, user.loseStreak));
        Win();
        Assert.Equal((1, 0), (user.winStreak, user.loseStreak));
        Win();
        Lose();
        // Two wins take the level from 1 to 3; the losses do not lower it.
        Assert.Equal((0, 1, 3), (user.winStreak, user.loseStreak, user.level));
    }

    [Fact]
    public void Every_entry_into_play_counts_and_restarts_the_play_clock()
    {
        Enter(GameState.Play, GameState.Pause, GameState.Play);
        Assert.Equal(2L, user.totalPlay);
        rig.Now = ProfileRig.Start.AddSeconds(42.7);
        Enter(GameState.WaitGameOver, GameState.GameOver);
        // The 42.7 seconds count as 42 whole ones. Although play was entered twice, the extra 1
        // appears once.
        Assert.Equal(1L + 42, user.totalTimePlay);
    }

    [Fact]
    public void Time_played_before_a_pause_is_kept_when_play_resumes()
    {
        Enter(GameState.Play);
        rig.Now = ProfileRig.Start.AddSeconds(30);
        Enter(GameState.Pause);
        rig.Now = ProfileRig.Start.AddSeconds(100);
        Enter(GameState.Play);
        rig.Now = ProfileRig.Start.AddSeconds(112);
        Enter(GameState.WaitComplete, GameState.Complete);
        // The 30 seconds before the pause and the 12 after it count; the 70 seconds paused, from
        // 30 to 100, do not.
        Assert.Equal(1L + 30 + 12, user.totalTimePlay);
        // A pause outside play must add nothing, as the round's time is already in the total.
        Enter(GameState.Idle, GameState.Pause);
        Assert.Equal(1L + 30 + 12, user.totalTimePlay);
    }

    [Fact]
    public void Score_and_perfect_announce_only_new_values()
    {
        var heard = new List<int>();
        rig.Host.Do(() =>
        {
            Assert.Equal((-1, -1, 50), (GameStatisticsManager.Score, GameStatisticsManager.Perfect, GameStatisticsManager.goldEarn));
            GameStatisticsManager.OnScoreChanged += heard.Add;
            // Perfect is recorded negated so that both events can share one list: 5 once for the
            // repeated score, then -2.
            GameStatisticsManager.OnPerfectChanged += p => heard.Add(-p);
            GameStatisticsManager.Score = 5;
            GameStatisticsManager.Score = 5;
            GameStatisticsManager.Perfect = 2;
        });
        Assert.Equal(new[] { 5, -2 }, heard);
    }
}
