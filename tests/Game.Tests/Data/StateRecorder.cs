using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Data;

/// <summary>A listener that subscribes when created (as the statistics manager does) and writes down every change it hears.</summary>
public sealed class StateRecorder : Behaviour
{
    [NonCloned] public readonly List<(GameState Current, GameState Last, object? Data, GameState LastStateDuring)> heard = new();

    [NonCloned] public List<string>? order;

    protected override void Awake() => GameStateManager.OnStateChanged += Heard;

    protected override void OnDestroy() => GameStateManager.OnStateChanged -= Heard;

    private Task Heard(GameState current, GameState last, object? data)
    {
        heard.Add((current, last, data, GameStateManager.LastState));
        order?.Add($"recorder:{current}");
        return Task.CompletedTask;
    }
}
