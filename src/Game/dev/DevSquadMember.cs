using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Dev;

/// <summary>The boss-wave scene's stand-in squad member: stands in formation, takes the hits and never falls.</summary>
public sealed class DevSquadMember : UnitControllerBase
{
    /// <inheritdoc />
    public override void TakeDamageHandle(float damage)
    {
    }
}
