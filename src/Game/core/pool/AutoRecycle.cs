using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Core.Pool;

/// <summary>
/// Sends its object back to the pool a fixed game time after each spawn, and, when asked to, at
/// once when the game goes home or starts setting up a level. Sits on effect templates.
/// </summary>
public class AutoRecycle : Behaviour
{
    /// <summary>Seconds of game time from each enabling to the recycle; 0 or less means the next frame.</summary>
    public float ScheduledOffTime = 5f;

    /// <summary>Also recycle at once when the state becomes <see cref="GameState.Idle"/> or <see cref="GameState.Init"/>.</summary>
    public bool recycleInInitState;

    /// <summary>The pending delayed recycle, or null.</summary>
    [NonCloned] public Coroutine? OffRoutine;

    /// <inheritdoc />
    protected override void Awake() => GameStateManager.OnStateChanged += OnGameStateChanged;

    // Without this every copy that dies with its scene would stay reachable from the static
    // state event for the rest of the run, and keep being called.
    /// <inheritdoc />
    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnGameStateChanged;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (OffRoutine is not null) StopCoroutine(OffRoutine);
        OffRoutine = StartCoroutine(RecycleLater());
    }

    // The pool's deactivation ends this routine, so an early recycle is never followed by a stale one.
    private IEnumerator RecycleLater()
    {
        if (ScheduledOffTime <= 0f) yield return null;
        else yield return new WaitForSeconds(ScheduledOffTime);
        ObjectPool.Recycle(gameObject);
    }

    private Task OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (!recycleInInitState || (current != GameState.Idle && current != GameState.Init)) return Task.CompletedTask;
        try
        {
            // Idle copies parked in the pool are inactive themselves and are left alone.
            if (this != null && gameObject.activeSelf)
            {
                if (OffRoutine is not null) StopCoroutine(OffRoutine);
                ObjectPool.Recycle(gameObject);
            }
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
