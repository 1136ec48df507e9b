using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle;

public partial class UnitControllerBase : IDamageTaker
{
    /// <summary>Writes the state without raising <see cref="OnCharStateChanged"/> (a pooled enemy being enabled re-enters Spawn quietly).</summary>
    protected void SetStateRaw(SpineBeginnerBodyState value) => state = value;

    /// <summary>Writes the freeze flag without the state change and activation that <see cref="IsFreeze"/> brings.</summary>
    protected void SetFreezeRaw(bool value) => isFreeze = value;
}
