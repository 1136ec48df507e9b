using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>
/// Drops the bomb-rain buff's shells: <see cref="Volleys"/> volleys of <see cref="ShellsPerVolley"/>, each volley
/// ringed around a random enemy in range (radius 2) or, with none, the squad anchor (radius 5), one shell every
/// 0.3 s of game time. The squad manager starts it when the buff becomes active.
/// </summary>
public sealed class BombRain : Behaviour
{
    /// <summary>Volleys per rain.</summary>
    public const int Volleys = 3;

    /// <summary>Shells per volley.</summary>
    public const int ShellsPerVolley = 3;

    /// <summary>Seconds of game time after each shell.</summary>
    public const float ShellInterval = 0.3f;

    /// <summary>Ring radius around an enemy, world units.</summary>
    public const float EnemyRing = 2f;

    /// <summary>Ring radius around the anchor, world units.</summary>
    public const float AnchorRing = 5f;

    [NonCloned] private Coroutine? rain;

    /// <summary>Shells dropped by the running or last rain.</summary>
    public int ShellsDropped { get; private set; }

    /// <summary>
    /// Starts a rain of <paramref name="shell"/> copies (replacing one under way). <paramref name="pickEnemy"/> gives
    /// a random enemy position within the squad's detection range, or null; <paramref name="anchor"/> the squad anchor.
    /// </summary>
    public void StartRain(BombRainBullet shell, Func<Vector2?> pickEnemy, Func<Vector2> anchor)
    {
        if (rain is not null) StopCoroutine(rain);
        ShellsDropped = 0;
        rain = StartCoroutine(Rain(shell, pickEnemy, anchor));
    }

    private IEnumerator Rain(BombRainBullet shell, Func<Vector2?> pickEnemy, Func<Vector2> anchor)
    {
        var wait = new WaitForSeconds(ShellInterval);
        for (var v = 0; v < Volleys; v++)
        {
            var enemy = pickEnemy();
            var points = enemy is { } e
                ? WeaponHelper.GetBombDesAround(e, ShellsPerVolley, EnemyRing)
                : WeaponHelper.GetBombDesAround(anchor(), ShellsPerVolley, AnchorRing);
            foreach (var p in points)
            {
                var copy = BattlePools.Spawn(shell, new Vector3(p, 0f));
                copy.InitRainBullet(p);
                ShellsDropped++;
                yield return wait;
            }
        }
        rain = null;
    }
}
