using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Dev;

/// <summary>The developer scene's zombie: stands and takes hits; once its corpse time is over it gets up again at full health.</summary>
public sealed class DevZombie : UnitControllerBase
{
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // The battle hides a bar one real-time second after the last hit; on a slow machine that comes
        // between two fans, so the showcase keeps its living zombies' bars up to be seen at any frame rate.
        if (hpbar is { } bar && State != SpineBeginnerBodyState.Die) bar.SetShown(true);
    }

    /// <inheritdoc />
    public override void OnDeadAnimDoneHandle()
    {
        ActiveUnit();
        Hp = maxHP;
        State = SpineBeginnerBodyState.Idle;
    }
}
