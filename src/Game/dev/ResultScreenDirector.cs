using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Dev;

/// <summary>Opens the result screen of the developer scene as the state flow would after a won level 1.</summary>
public sealed class ResultScreenDirector : Behaviour
{
    /// <summary>The screen to open.</summary>
    public UIGameOver? screen;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Open());

    // One frame first: the screen and its panels have run their own first-frame step (which hides them).
    private IEnumerator Open()
    {
        yield return null;
        DataManager.levelSelected = 1;
        GameStatisticsManager.goldEarn = ResultScreenScene.GoldEarn;
        GameStateManager.Complete(null);
        screen?.Show(GameState.Complete, null);
    }
}
