using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>An enemy's aggro trigger: the first live squad unit that stays in it becomes the target and the destination.</summary>
public sealed class EnemyAtkRange : Behaviour, ITriggerStay2D
{
    /// <summary>The enemy (looked up among the parents).</summary>
    [NonCloned] public EnemyController? controller;

    /// <summary>The enemy's target.</summary>
    public UnitControllerBase? target => controller?.targetUnit;

    /// <inheritdoc />
    protected override void Awake() => controller ??= GetComponentInParent<EnemyController>();

    /// <summary>Empty.</summary>
    public void ClearTarget()
    {
    }

    /// <inheritdoc />
    public void OnTriggerStay2D(Collider2D other)
    {
        var c = controller;
        if (c is null || other is null || c.targetUnit is not null || c.State == SpineBeginnerBodyState.Freeze) return;
        // Not while it is still rising from the ground (or paused, or dead): taking a destination then would
        // walk it off at the agent's default speed before it is even in the fight.
        if (!c.IsActive || c.IsDead) return;
        if (!other.gameObject.CompareTag("Ally")) return;
        if (other.gameObject.GetComponent<UnitControllerBase>() is not { IsDead: false } ally) return;
        c.SetAttackTarget(ally);
        c.SetMoveDestination(ally.Tf);
    }
}
