using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using AetherAabb = nkast.Aether.Physics2D.Collision.AABB;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace HordeSquad.Benchmarks;

/// <summary>
/// The colliders of one step frozen as plain shapes, so the reference pair searches (all pairs, and
/// Aether's dynamic tree) test exactly what our grid tests, with the same filters.
/// </summary>
internal sealed class OverlapSnapshot
{
    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<Collider2D, int> proxyOf = new(ReferenceEqualityComparer.Instance);
    private readonly nkast.Aether.Physics2D.Collision.DynamicTreeBroadPhase<int> tree = new();
    private readonly nkast.Aether.Physics2D.Collision.BroadphaseDelegate onPair;
    private Vector2[] min = Array.Empty<Vector2>(), max = Array.Empty<Vector2>(), center = Array.Empty<Vector2>();
    private float[] radius = Array.Empty<float>();
    private int[] layer = Array.Empty<int>(), meets = Array.Empty<int>(), proxy = Array.Empty<int>();
    private bool[] trigger = Array.Empty<bool>();
    private object?[] owner = Array.Empty<object?>(), body = Array.Empty<object?>();
    private int count;
    private int treeCount;

    public OverlapSnapshot() => onPair = OnTreePair;

    public int Count => count;

    /// <summary>Freezes the registered colliders as they stand.</summary>
    public void Take(Physics2DSystem physics)
    {
        colliders.Clear();
        foreach (var c in EngineObject.FindObjectsOfType<Collider2D>())
            if (c.IsRegistered) colliders.Add(c);
        count = colliders.Count;
        if (min.Length < count)
        {
            min = new Vector2[count]; max = new Vector2[count]; center = new Vector2[count];
            radius = new float[count]; layer = new int[count]; meets = new int[count]; proxy = new int[count];
            trigger = new bool[count]; owner = new object?[count]; body = new object?[count];
        }
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            var b = c.bounds;
            min[i] = b.min;
            max[i] = b.max;
            center[i] = b.center;
            radius[i] = c is CircleCollider2D ? b.width * 0.5f : -1f;
            layer[i] = c.gameObject.layer;
            meets[i] = physics.LayerMatrix.MaskOf(layer[i]);
            trigger[i] = c.isTrigger;
            owner[i] = c.gameObject;
            body[i] = c.attachedRigidbody;
        }
    }

    /// <summary>Every pair tested against every other, with the grid's filters and exact tests.</summary>
    public int CountAllPairs()
    {
        var n = 0;
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if (Boxes(i, j) && Accept(i, j)) n++;
        return n;
    }

    /// <summary>Moves every proxy of the tree to its new box and asks the tree for all pairs.</summary>
    public int CountTreePairs()
    {
        for (var i = 0; i < count; i++)
        {
            var box = new AetherAabb(new AetherVector(min[i].X, min[i].Y), new AetherVector(max[i].X, max[i].Y));
            if (!proxyOf.TryGetValue(colliders[i], out var id))
            {
                id = tree.AddProxy(ref box);
                proxyOf[colliders[i]] = id;
                treeCount++;
            }
            else
            {
                // No displacement hint: samples are many steps apart, and a stretched fat box would only slow the tree.
                tree.MoveProxy(id, ref box, new AetherVector(0f, 0f));
            }
            tree.SetProxy(id, ref i);
            proxy[i] = id;
            // Every proxy counts as moved, so the tree reports every overlap, not only new ones.
            tree.TouchProxy(id);
        }
        treePairs = 0;
        tree.UpdatePairs(onPair);
        return treePairs;
    }

    private int treePairs;

    private void OnTreePair(int proxyA, int proxyB)
    {
        var i = tree.GetProxy(proxyA);
        var j = tree.GetProxy(proxyB);
        if (Boxes(i, j) && Accept(i, j)) treePairs++;
    }

    private bool Boxes(int i, int j) =>
        min[i].X <= max[j].X && min[j].X <= max[i].X && min[i].Y <= max[j].Y && min[j].Y <= max[i].Y;

    private bool Accept(int i, int j)
    {
        if (!trigger[i] && !trigger[j]) return false;
        if ((meets[i] & (1 << layer[j])) == 0) return false;
        if (ReferenceEquals(owner[i], owner[j])) return false;
        if (body[i] is not null && ReferenceEquals(body[i], body[j])) return false;
        return Exact(i, j);
    }

    private bool Exact(int i, int j)
    {
        var ci = radius[i] >= 0f;
        var cj = radius[j] >= 0f;
        if (ci && cj)
        {
            var r = radius[i] + radius[j];
            return Vector2.DistanceSquared(center[i], center[j]) <= r * r;
        }
        if (ci != cj)
        {
            var c = ci ? i : j;
            var b = ci ? j : i;
            var q = Vector2.Clamp(center[c], min[b], max[b]);
            return Vector2.DistanceSquared(q, center[c]) <= radius[c] * radius[c];
        }
        return true; // two unturned boxes: the box test was the exact test
    }
}
