using HordeSquad.Engine.Core;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Game.Battle.Units;

/// <summary>Keeps the unit's path agent heading for <see cref="target"/> while enabled; disabled, the agent keeps its last point.</summary>
public sealed class AIDestinationSetter : Behaviour
{
    private NavAgent? agent;
    private Transform? targetValue;

    /// <summary>What the agent follows, or null.</summary>
    public Transform? target
    {
        get => targetValue;
        set
        {
            targetValue = value;
            Apply();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Apply();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (agent is not null && agent.IsAlive) agent.target = null;
    }

    private void Apply()
    {
        if (!isActiveAndEnabled) return;
        agent ??= GetComponent<NavAgent>();
        if (agent is not null) agent.target = targetValue;
    }
}
