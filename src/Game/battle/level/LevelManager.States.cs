using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Tutorial;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Level;

// The level's answers to the battle's game states, the survival timer and the boss-arrival cut.
public sealed partial class LevelManager
{
    /// <summary>Tutorial steps below this one start the spawner with spawning held.</summary>
    public const int SpawnHeldBelowStep = 2;

    /// <summary>The live boss-arrival sequence, if one runs.</summary>
    public Sequence? BossCut { get; private set; }

    private Task StateManager_OnStateChanged(GameState current, GameState last, object? data)
    {
        // A failure ends this reaction only; the state change and the other listeners go on.
        try
        {
            switch (current)
            {
                case GameState.Play: OnPlay(last); break;
                case GameState.RebornContinue: StartCoroutine(YieldRebornContinue()); break;
                case GameState.GameOver: enemyManager?.OnWaitGameOverHandle(); break;
                case GameState.WaitComplete: OnWin(); break;
            }
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private void OnPlay(GameState last)
    {
        if (teamManager?.teamController is { } anchor)
        {
            anchor.ResetEnemies();
            anchor.ResetItems();
        }
        var tutStep = DataManager.UserData?.TutStep ?? int.MaxValue;
        if (last is not (GameState.Pause or GameState.RebornContinue))
        {
            enemyManager?.StartGame(tutStep < SpawnHeldBelowStep);
            if (currLevelData?.mission == eMissionType.TimeAlive)
            {
                totalTime = currLevelData.misionTarget;
                ElapsedTime = 0;
                if (levelTimeCountCoroutine is not null) StopCoroutine(levelTimeCountCoroutine);
                levelTimeCountCoroutine = StartCoroutine(YieldCountDown());
            }
        }
        if (TutorialGamePlay.PausesAt(tutStep)) PauseGame = true;
    }

    /// <summary>The survival timer: a second of play at a time; completes when the total is reached, and only while the level is in play.</summary>
    public IEnumerator YieldCountDown()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            if (elapsedTime >= totalTime)
            {
                // A squad that fell on the last second has lost: only a level in play is won.
                RequestWin();
                levelTimeCountCoroutine = null;
                yield break;
            }
            yield return new WaitWhile(() => GameStateManager.CurrentState != GameState.Play);
            yield return second;
            // The second counts only if it ended in play; a loss or pause in it is looked at again above.
            if (GameStateManager.CurrentState != GameState.Play) continue;
            ElapsedTime = elapsedTime + 1;
        }
    }

    private IEnumerator YieldRebornContinue()
    {
        if (teamManager is not null) yield return teamManager.YieldInitTeam(EntryPosition());
        enemyManager?.OnRebornContinue();
        GameStateManager.Play(false);
    }

    private void OnWin()
    {
        enemyManager?.OnWaitGameComple();
        teamManager?.OnGameWinHandle();
        if (plane is null || !plane.IsAlive) return;
        plane.ShowGameWinTransition(PickUpPoint());
    }

    /// <summary>Where the plane picks the squad up: its leader, or the anchor when no unit is left.</summary>
    public Vector2 PickUpPoint()
    {
        if (teamManager is { units.Count: > 0 } squad && squad.units[0] is { IsAlive: true } leader) return Flat(leader.transform.position);
        if (teamManager?.teamController is { } anchor) return Flat(anchor.Tf.position);
        return Flat(transform.position);
    }

    /// <summary>The boss-arrival cut: boss camera and pause at once, alert at 0.5 s, squad camera at 3.5 s, alert off and the fight resumed at 4.5 s, on game time.</summary>
    public void OnBossSpawnHandle(object? payload)
    {
        if (bossSpawnCamera is null || !bossSpawnCamera.IsAlive) return;
        if (payload is Transform boss) bossSpawnCamera.Follow = boss;
        bossSpawnCamera.gameObject.SetActive(true);
        if (teamAllyCamera is not null) teamAllyCamera.gameObject.SetActive(false);
        PauseGame = true;
        BossCut?.Kill();
        BossCut = Tweens.Sequence()
            .AppendInterval(BossAlertDelay)
            .AppendCallback(() => this.PostEvent(EventID.OnShowAlert, true))
            .AppendInterval(BossCameraHold)
            .AppendCallback(() =>
            {
                if (bossSpawnCamera is not null && bossSpawnCamera.IsAlive) bossSpawnCamera.gameObject.SetActive(false);
                if (teamAllyCamera is not null && teamAllyCamera.IsAlive) teamAllyCamera.gameObject.SetActive(true);
            })
            .AppendInterval(BossResumeDelay)
            .AppendCallback(() =>
            {
                this.PostEvent(EventID.OnShowAlert, false);
                PauseGame = false;
            })
            .SetTarget(this);
        Log.Info("[LevelManager] boss arrived");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
