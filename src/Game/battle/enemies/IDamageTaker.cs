namespace HordeSquad.Game.Battle.Enemies;

/// <summary>Anything a touching attack can hurt: the unit controllers.</summary>
public interface IDamageTaker
{
    /// <summary>Loses <paramref name="damage"/> hit points.</summary>
    void TakeDamageHandle(float damage);
}
