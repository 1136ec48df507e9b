using System.Numerics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Items;

/// <summary>A mission item: counts towards the level's collect mission and floats up out of sight when taken.</summary>
public sealed class ItemCollectable : InteractObjectBase
{
    /// <summary>How far a taken item rises, world units.</summary>
    public const float RiseHeight = 5f;

    /// <summary>How long the rise takes, seconds.</summary>
    public const float RiseSeconds = 1f;

    /// <summary>The item's picture.</summary>
    public SpriteRenderer? itemSR;
    /// <summary>The item's definition.</summary>
    public ItemDefinition? m_datum;

    /// <summary>Keeps <paramref name="definition"/>, shows its map picture and makes the item available carrying <paramref name="number"/>.</summary>
    public void InitCollectableItem(ItemDefinition definition, int number)
    {
        m_datum = definition;
        if (itemSR is not null) itemSR.sprite = definition.thumb;
        Init(number);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!active) return;
        TakenStep();
        this.PostEvent(EventID.OnCollectedItems, new CollectItemDatum { type = m_datum?.type ?? Data.eItemType.None, amount = value });
        transform.TweenMoveY(transform.position.Y + RiseHeight, RiseSeconds).SetEase(Ease.InOutCirc)
            .OnComplete(() => ObjectPool.Recycle(gameObject));
    }

    /// <summary>The hand-over without the rise: posts the pick-up with the item's place and goes back to the pool at once.</summary>
    public void OnPickup()
    {
        if (!active) return;
        TakenStep();
        var p = transform.position;
        this.PostEvent(EventID.OnPickupItem, new PickupItemMessage
        {
            itemDatum = new CollectItemDatum { type = m_datum?.type ?? Data.eItemType.None, amount = value },
            itemPos = new Vector2(p.X, p.Y),
        });
        ObjectPool.Recycle(gameObject);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Tweens.Kill(transform);
}
