using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Dev;

/// <summary>
/// The developer scene's zombie: a training dummy that stands and takes hits but never drops below a
/// quarter of its health, so the showcase shows every zombie with its bar whatever the frame rate and
/// wherever the rain falls; should something still kill it, it gets up again at full health once its corpse time is over.
/// </summary>
public sealed class DevZombie : UnitControllerBase
{
    /// <summary>The share of its health a dummy keeps however hard it is hit.</summary>
    public const float Floor = 0.25f;

    /// <inheritdoc />
    public override void TakeDamageHandle(float damage) => base.TakeDamageHandle(MathF.Min(damage, MathF.Max(0f, Hp - maxHP * Floor)));

    /// <inheritdoc />
    public override void TakeRelativeDamageHandle(float ratio) => TakeDamageHandle(maxHP * ratio);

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
