using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>A trigger that hurts whatever of <see cref="targetTag"/> walks into it.</summary>
public sealed class BoundingBoxAttack : Behaviour, ITriggerEnter2D
{
    /// <summary>Damage per touch.</summary>
    public float m_damage;

    /// <summary>Tag of what it hurts.</summary>
    public string targetTag = "Ally";

    /// <summary>Sets the damage.</summary>
    public void Init(float damage) => m_damage = damage;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other is null || !other.gameObject.CompareTag(targetTag)) return;
        Log.Info("Bounding Box detect target " + other.gameObject.name);
        foreach (var taker in other.gameObject.GetComponents<IDamageTaker>()) taker.TakeDamageHandle(m_damage);
        BattleSeams.Play(SoundHelper.ZombieAttack);
    }
}
