using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Battle.Items;

/// <summary>A heal pack dropped by an enemy: every squad unit heals when it is taken.</summary>
public sealed class HpOnMap : InteractObjectBase
{
    /// <inheritdoc />
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!active) return;
        TakenStep();
        this.PostEvent(EventID.OnCollectHpItem);
        ObjectPool.Recycle(gameObject);
    }
}
