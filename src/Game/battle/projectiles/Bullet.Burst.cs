using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Battle.Projectiles;

public partial class Bullet
{
    // The burst is stepped state rather than a routine per burst, so a warm burst makes no garbage:
    // after its delay it shows its effect and queries the circle once, then handles one collider a frame.
    [NonCloned] private readonly List<Collider2D> burstHits = new();
    [NonCloned] private readonly List<int> burstStamps = new();
    [NonCloned] private bool bursting;
    [NonCloned] private bool burstQueried;
    [NonCloned] private float burstAt;
    [NonCloned] private Vector2 burstPoint;
    [NonCloned] private int burstNext;
    [NonCloned] private int burstStepFrame = -1;

    /// <summary>True while a burst waits or spreads.</summary>
    public bool IsBursting => bursting;

    /// <summary>Bursts at the current position after <paramref name="delay"/> seconds of game time, then returns to the pool.</summary>
    public void DoExplode(float delay)
    {
        StopBurst();
        bursting = true;
        burstPoint = new Vector2(Tf.position.X, Tf.position.Y);
        burstAt = Time.time + Math.Max(0f, delay);
        if (delay <= 0f) StepBurst();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (bursting && Time.frameCount != burstStepFrame && Time.time >= burstAt) StepBurst();
    }

    private void StepBurst()
    {
        burstStepFrame = Time.frameCount;
        if (!burstQueried)
        {
            burstQueried = true;
            if (explodeFx is not null) BattlePools.Spawn(explodeFx, null, Tf.position);
            QueryCircle(burstPoint, burstHits, burstStamps);
            burstNext = 0;
        }
        if (burstNext >= burstHits.Count)
        {
            StopBurst();
            Recycle();
            return;
        }
        var i2 = burstNext++;
        if (StillThere(burstHits, burstStamps, i2))
        {
            var c = burstHits[i2];
            try { DoHit(c.gameObject); }
            catch (Exception e) { Log.Warning($"burst hit failed: {e.Message}"); }
        }
    }

    /// <summary>
    /// Finds the colliders in the circle of <see cref="aoeRange"/> round <paramref name="point"/> into
    /// <paramref name="hits"/>, and the spawn stamp of each one's unit into <paramref name="stamps"/>.
    /// </summary>
    protected void QueryCircle(Vector2 point, List<Collider2D> hits, List<int> stamps)
    {
        Physics2D.OverlapCircle(point, aoeRange, hits, contactFilter);
        stamps.Clear();
        for (var i = 0; i < hits.Count; i++) stamps.Add(StampOf(hits[i]));
    }

    /// <summary>
    /// True while hit <paramref name="i"/> of a <see cref="QueryCircle"/> may still be hit: a collider switched off
    /// or an enemy re-spawned elsewhere since the query is not.
    /// </summary>
    protected static bool StillThere(List<Collider2D> hits, List<int> stamps, int i)
    {
        var c = hits[i];
        return c is not null && c.IsAlive && c.isActiveAndEnabled && StampOf(c) == stamps[i];
    }

    /// <summary>The spawn stamp of the unit on <paramref name="c"/>, 0 for anything else.</summary>
    protected static int StampOf(Collider2D? c) =>
        c is not null && c.IsAlive && c.gameObject.GetComponent<UnitControllerBase>() is { } u ? u.SpawnStamp : 0;

    private void StopBurst()
    {
        bursting = false;
        burstQueried = false;
        burstHits.Clear();
        burstStamps.Clear();
        burstNext = 0;
    }
}
