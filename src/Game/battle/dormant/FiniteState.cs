using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>One state of a <see cref="FiniteStateMachine"/>; every step is empty here.</summary>
public class FiniteState
{
    /// <summary>Read by nothing.</summary>
    public const float STOPPING_DISTANCE = 0.5f;

    /// <summary>Called by states that finish by themselves (a no-op until set).</summary>
    public Action OnDone = static () => { };

    /// <summary>The scene object the state acts on.</summary>
    public GameObject? source { get; set; }

    /// <summary>The machine the state belongs to.</summary>
    public FiniteStateMachine? finiteStateMachine;

    /// <summary>Entered with optional data.</summary>
    public virtual void Enter(object? data) { }

    /// <summary>Per-frame input step.</summary>
    public virtual void HandleInput() { }

    /// <summary>Per-frame step.</summary>
    public virtual void DoUpdate() { }

    /// <summary>Per-physics-step step.</summary>
    public virtual void DoFixedUpdate() { }

    /// <summary>Left.</summary>
    public virtual void Exit() { }

    /// <summary>Cancelled.</summary>
    public virtual void Cancel() { }
}
