using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>Counts the lifecycle steps a pooled copy goes through.</summary>
public sealed class PoolProbe : Behaviour
{
    // Counts are per copy: a copy must not start from its template's numbers.
    [NonCloned] public int awakes;
    [NonCloned] public int enables;
    [NonCloned] public int disables;

    protected override void Awake() => awakes++;

    protected override void OnEnable() => enables++;

    protected override void OnDisable() => disables++;
}
