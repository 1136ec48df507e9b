using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Plays the pause-and-score scene through the root's state holder: play, the scores and the combo a few
/// frames apart, then, once the high-score word is in, a pause that shows the panel (as the state flow
/// does); the panel hides again when play resumes.
/// </summary>
public sealed class PauseScoreDirector : Behaviour
{
    /// <summary>The panel to show.</summary>
    public UIPause? pause;

    /// <inheritdoc />
    protected override void Awake() => GameStateManager.OnStateChanged += OnStateChanged;

    /// <inheritdoc />
    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnStateChanged;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Play());

    private Task OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.Pause) pause?.Show();
        else if (last == GameState.Pause) pause?.Hide();
        return Task.CompletedTask;
    }

    // One frame first: the panel has run its own first-frame step (which hides it) by then.
    private IEnumerator Play()
    {
        yield return null;
        GameStateManager.Play();
        foreach (var score in PauseScoreScene.Scores)
        {
            GameStatisticsManager.Score = score;
            yield return null;
            yield return null;
        }
        GameStatisticsManager.Perfect = PauseScoreScene.Combo;
        yield return new WaitForSeconds(PauseScoreScene.PauseAfterSeconds);
        GameStateManager.Pause();
    }
}
