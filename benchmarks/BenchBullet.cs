using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Benchmarks;

/// <summary>A shot flying from the squad; a hit on an enemy or a wall, or old age, sends it back out.</summary>
internal sealed class BenchBullet : Behaviour, ITriggerEnter2D
{
    public Rigidbody2D body = null!;
    public PhysicsWorkload workload = null!;
    public float life;
    public int hits;

    public void Launch()
    {
        body.position = workload.SquadPosition + workload.RandomDirection() * 0.6f;
        body.velocity = workload.RandomDirection() * 15f;
        life = 1.5f;
    }

    protected override void FixedUpdate()
    {
        life -= 0.02f;
        if (life <= 0f) Launch();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var layer = other.gameObject.layer;
        if (layer == PhysicsWorkload.EnemyLayer) hits++;
        if (layer == PhysicsWorkload.EnemyLayer || layer == PhysicsWorkload.WallLayer) Launch();
    }
}
