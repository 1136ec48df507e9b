using System.Collections;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Timing;

/// <summary>A running routine: a stack of enumerators (nested routines run to their end) and what it waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal float waitUntil;
    internal object? waitTarget;
    internal int waitFrame;
    internal bool stepping;

    internal Coroutine(Behaviour? owner, IEnumerator routine, string? tag)
    {
        this.owner = owner;
        this.tag = tag;
        stack.Push(routine);
    }

    /// <summary>The behaviour that started it; the routine dies with it.</summary>
    public Behaviour? owner { get; }

    /// <summary>Group name for stopping several routines together.</summary>
    public string? tag { get; }

    /// <summary>True once finished, stopped or failed.</summary>
    public bool isDone { get; internal set; }

    /// <summary>A coroutine that is already over (started on an inactive host).</summary>
    internal static Coroutine Finished(Behaviour? owner) => new(owner, EmptyRoutine(), null) { isDone = true };

    private static IEnumerator EmptyRoutine()
    {
        yield break;
    }
}

/// <summary>What a suspended coroutine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedUpdate,
    Custom,
    Routine,
    Operation,
    Task,
}
