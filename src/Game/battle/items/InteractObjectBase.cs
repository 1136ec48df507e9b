using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Game.Battle.Items;

/// <summary>
/// Base of everything lying on a battle map that reacts when the squad touches it. Which bodies can
/// touch an item is the layer matrix's business, so the trigger does not look at what entered.
/// </summary>
public abstract class InteractObjectBase : Behaviour, ITriggerEnter2D
{
    /// <summary>The one-shot sound of any taken map item.</summary>
    public const string CollectItemSound = "Get cong diem";

    /// <summary>Shadow shown while the item is available; optional.</summary>
    public GameObject? shadowObj;
    /// <summary>Glow shown while the item is available; optional.</summary>
    public GameObject? lightObj;
    /// <summary>Authored kind.</summary>
    public InteractObjectType objType = InteractObjectType.Gold;
    /// <summary>The amount the item carries (a pad's index).</summary>
    public int value = 1;
    /// <summary>True while the item can still be taken.</summary>
    [NonCloned] public bool active;
    /// <summary>The item's own trigger collider.</summary>
    [NonCloned] public Collider2D? col;
    /// <summary>The item's own transform.</summary>
    [NonCloned] public Transform? tf;

    /// <summary>Authored kind.</summary>
    public InteractObjectType Type => objType;

    /// <summary>The amount the item carries.</summary>
    public int Value => value;

    /// <summary>True while the item can still be taken.</summary>
    public bool Active => active;

    /// <summary>The item's transform.</summary>
    public Transform Tf => tf ?? transform;

    /// <inheritdoc />
    protected override void Awake() => SetUp();

    /// <summary>Takes the item's transform and collider.</summary>
    protected virtual void SetUp()
    {
        tf = transform;
        col = GetComponent<Collider2D>();
    }

    /// <summary>Makes the item available carrying <paramref name="number"/>.</summary>
    public virtual void Init(int number)
    {
        value = number;
        active = true;
        if (col is not null) col.enabled = true;
        shadowObj?.SetActive(true);
        lightObj?.SetActive(true);
    }

    /// <summary>A body touched the item: the taken step (subclasses add what the item gives).</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) => TakenStep();

    /// <summary>The taken step: no longer available, collider off, shadow and glow hidden, the pick-up sound.</summary>
    protected void TakenStep()
    {
        active = false;
        if (col is not null) col.enabled = false;
        shadowObj?.SetActive(false);
        lightObj?.SetActive(false);
        BattleSeams.Play(CollectItemSound);
    }
}
