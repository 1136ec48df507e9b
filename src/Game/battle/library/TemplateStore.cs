using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Battle.Library;

/// <summary>
/// Home of the battle's authored templates: inactive objects under one root, made on first ask and kept for
/// the run (made again if their scene went away). Copies come from the pool; the templates themselves never run.
/// </summary>
internal static class TemplateStore
{
    private static readonly RunScoped<Store> store = new();

    /// <summary>The template named <paramref name="key"/>, made by <paramref name="make"/> when missing.</summary>
    public static GameObject Get(string key, Func<GameObject> make)
    {
        var s = store.Value;
        if (s.items.TryGetValue(key, out var found) && found.IsAlive) return found;
        if (s.root is null || !s.root.IsAlive)
        {
            s.root = new GameObject("Battle Templates");
            s.items.Clear();
        }
        BattleLayers.Apply();
        var go = make();
        go.SetActive(false);
        go.transform.SetParent(s.root.transform, false);
        s.items[key] = go;
        return go;
    }

    /// <summary>
    /// A new object with a child "Art" showing <paramref name="sprite"/> at <paramref name="scale"/>: the pool
    /// resets a copy's own scale on every spawn, so the size lives one level down.
    /// </summary>
    public static GameObject Sprite(string name, string? sprite, int sortingLayer, int order, float scale = 1f)
    {
        var go = new GameObject(name);
        var art = new GameObject("Art");
        art.transform.SetParent(go.transform, false);
        art.transform.localScale = new Vector3(scale, scale, 1f);
        var r = art.AddComponent<SpriteRenderer>();
        if (sprite is not null) r.sprite = ContentRegistry.Sprites.Get(sprite);
        r.sortingLayer = sortingLayer;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>Adds a trigger circle of <paramref name="radius"/> and a body to <paramref name="go"/>.</summary>
    public static CircleCollider2D Trigger(GameObject go, float radius, Vector2 offset = default)
    {
        go.AddComponent<Rigidbody2D>();
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.offset = offset;
        c.isTrigger = true;
        return c;
    }

    /// <summary>
    /// A unit's walking body: <paramref name="tag"/> and <paramref name="layer"/>, a rigid body with a circle of
    /// <paramref name="bodyRadius"/>, a path agent of <paramref name="agentRadius"/> with its seeker and destination
    /// setter, and an empty child "Model" that will carry the unit's view (world units).
    /// </summary>
    public static (GameObject Body, Transform Model) Walker(string name, string tag, int layer, float bodyRadius, float agentRadius)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = bodyRadius;
        go.AddComponent<NavAgent>().radius = agentRadius;
        go.AddComponent<Seeker>();
        go.AddComponent<AIDestinationSetter>();
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        return (go, model.transform);
    }

    /// <summary>Adds a child showing <paramref name="sprite"/>.</summary>
    public static GameObject Child(GameObject parent, string name, string sprite, int sortingLayer, int order, float scale = 1f)
    {
        var go = Sprite(name, sprite, sortingLayer, order, scale);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private sealed class Store
    {
        public GameObject? root;
        public readonly Dictionary<string, GameObject> items = new(StringComparer.Ordinal);
    }
}
