using System.Numerics;

namespace HordeSquad.Engine.Navigation;

/// <summary>The shared distance field of agents chasing one target, and when it was last built.</summary>
internal sealed class FieldGroup
{
    public NavFlowField? field;
    // The next field while it is being built a slice a step; agents keep reading the last one.
    public NavFlowField? pending;
    public Vector2 builtTarget;
    public float builtTime = float.NegativeInfinity;
    public int builtCell = int.MinValue;
    public long lastUsedStep;
    public int members;
}
