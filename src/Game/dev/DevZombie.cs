using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Dev;

/// <summary>The developer scene's zombie: stands and takes hits; once its corpse time is over it gets up again at full health.</summary>
public sealed class DevZombie : UnitControllerBase
{
    /// <inheritdoc />
    public override void OnDeadAnimDoneHandle()
    {
        ActiveUnit();
        Hp = maxHP;
        State = SpineBeginnerBodyState.Idle;
    }
}
