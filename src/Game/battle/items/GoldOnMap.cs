using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Items;

/// <summary>Gold dropped by an enemy: adds its value to the level's gold and shows it as a rising number.</summary>
public sealed class GoldOnMap : InteractObjectBase
{
    /// <inheritdoc />
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!active) return;
        TakenStep();
        GameStatisticsManager.goldEarn += value;
        BattleSeams.ShowGoldCollectFx(transform.position, value);
        ObjectPool.Recycle(gameObject);
    }
}
