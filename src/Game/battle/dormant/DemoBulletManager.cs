using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>A developer check of shot paths: a ballistic lob and a Bezier curve from <see cref="from"/> to <see cref="to"/>. No code calls it.</summary>
public sealed class DemoBulletManager : Behaviour
{
    /// <summary>Flight time of both demos, seconds.</summary>
    public const float FlightSeconds = 2f;

    /// <summary>Downward pull of the lob, world units per second squared.</summary>
    public const float Gravity = -9.81f;

    /// <summary>The lobbed body's template.</summary>
    public Rigidbody2D? bulletRg;

    /// <summary>Start.</summary>
    public Transform? from;

    /// <summary>End.</summary>
    public Transform? to;

    /// <summary>Upward offset of the lob, world units.</summary>
    public float height = 30f;

    /// <summary>The curve follower's template.</summary>
    public GameObject? bulletGO;

    /// <summary>Control points of the curve.</summary>
    public Transform? mid, mid1, mid2;

    /// <summary>Lobs a body from <see cref="from"/> to <see cref="to"/> in 2 s under gravity.</summary>
    public void EditorSpawnBulelt()
    {
        if (bulletRg is null || from is null || to is null) return;
        var body = BattlePools.Spawn(bulletRg.gameObject, null, from.position).GetComponent<Rigidbody2D>();
        if (body is null) return;
        var d = new Vector2(to.position.X - from.position.X, to.position.Y - from.position.Y);
        // Initial velocity that lands on the end point after the flight time under the pull.
        var v0 = d / FlightSeconds - new Vector2(0f, Gravity) * FlightSeconds / 2f;
        StartCoroutine(Lob(body, v0));
    }

    /// <summary>Moves a copy of <see cref="bulletGO"/> along the Bezier curve through the five points in 2 s.</summary>
    public void EditorSpawnBezier()
    {
        if (bulletGO is null || from is null || to is null || mid is null || mid1 is null || mid2 is null) return;
        var go = BattlePools.Spawn(bulletGO, null, from.position);
        StartCoroutine(Curve(go));
    }

    private static IEnumerator Lob(Rigidbody2D body, Vector2 v)
    {
        for (var t = 0f; t < FlightSeconds && body.IsAlive; t += Time.deltaTime)
        {
            body.velocity = v;
            v += new Vector2(0f, Gravity) * Time.deltaTime;
            yield return null;
        }
    }

    private IEnumerator Curve(GameObject go)
    {
        var points = new[] { from!.position, mid!.position, mid1!.position, mid2!.position, to!.position };
        for (var t = 0f; t <= FlightSeconds && go.IsAlive; t += Time.deltaTime)
        {
            go.transform.position = Bezier(points, t / FlightSeconds);
            yield return null;
        }
        ObjectPool.Recycle(go);
    }

    private static Vector3 Bezier(Vector3[] p, float t)
    {
        var work = (Vector3[])p.Clone();
        for (var n = work.Length - 1; n > 0; n--)
            for (var i = 0; i < n; i++) work[i] = Vector3.Lerp(work[i], work[i + 1], t);
        return work[0];
    }
}
