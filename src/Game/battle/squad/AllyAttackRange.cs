using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>A squad unit's detection circle: the enemies its own target is drawn from.</summary>
public sealed class AllyAttackRange : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    [NonCloned] private readonly EnemyList list = new();

    /// <summary>The trigger circle, taken when created.</summary>
    [NonCloned] public CircleCollider2D? circleCollider;

    /// <summary>Tag of enemy colliders.</summary>
    public string enemyTag { get => list.enemyTag; set => list.enemyTag = value; }

    /// <summary>The enemies inside the circle.</summary>
    public List<UnitControllerBase> EnemiesInRange => list.Items;

    /// <summary>The list with its draw.</summary>
    public EnemyList List => list;

    /// <inheritdoc />
    protected override void Awake() => circleCollider = GetComponent<CircleCollider2D>();

    /// <summary>Empties the list and turns the circle on.</summary>
    public void StartDetectEnemy()
    {
        list.Clear();
        if (circleCollider is not null) circleCollider.enabled = true;
    }

    /// <summary>Empties the list and turns the circle off.</summary>
    public void StopDetectEnemy()
    {
        list.Clear();
        if (circleCollider is not null) circleCollider.enabled = false;
    }

    /// <summary>Sets the circle's radius, world units.</summary>
    public void SetDetectRange(float radius)
    {
        circleCollider ??= GetComponent<CircleCollider2D>();
        if (circleCollider is not null) circleCollider.radius = radius;
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other) => list.Enter(other);

    /// <inheritdoc />
    public void OnTriggerExit2D(Collider2D other) => list.Exit(other);
}
