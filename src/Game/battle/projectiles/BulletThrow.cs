using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>A lobbed shell: hops along a jump arc to its landing point (game time) and bursts there after <see cref="explodeDelay"/>.</summary>
public sealed class BulletThrow : Bullet
{
    /// <summary>Height of the jump arc, world units.</summary>
    public const float JumpHeight = 2f;

    /// <summary>Read by nothing.</summary>
    public bool dynamicTime;

    /// <summary>Flight time used when the caller passes a negative one, seconds.</summary>
    public float timeThrowing = 1f;

    /// <summary>Seconds of game time between landing and burst.</summary>
    public float explodeDelay;

    /// <summary>Read by nothing.</summary>
    public float height = 30f;

    [NonCloned] private Tween arc;
    [NonCloned] private Action? land;

    /// <summary>Flight time of the last throw, seconds.</summary>
    public float LastFlightTime { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        land = Land;
    }

    /// <summary>Throws the shell from where it stands to <paramref name="endPos"/> over <paramref name="moveTime"/> seconds (negative: <see cref="timeThrowing"/>).</summary>
    public void InitThrowing(BulletCollisionType colType, BulletAffect affect, WpType type, Vector2 endPos, float damage, float moveTime, float maxDis, float range, int tier)
    {
        InitBaseStat(colType, affect, type, tier, maxDis, damage, range);
        if (moveTime < 0f) moveTime = timeThrowing;
        LastFlightTime = moveTime;
        if (arc.IsActive) arc.Kill();
        arc = Tf.TweenJump(new Vector3(endPos, 0f), JumpHeight, GameRandom.Range(1, 4), moveTime).OnComplete(land);
    }

    private void Land()
    {
        arc = default;
        DoExplode(explodeDelay);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (arc.IsActive) arc.Kill();
        arc = default;
    }
}
