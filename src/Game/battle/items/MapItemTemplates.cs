using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Battle.Items;

/// <summary>
/// The shipped map item templates (gold, heal pack, mission item), made once per run on the template
/// shelf, each with its own pool: a trigger circle on the item layer over the item's picture.
/// </summary>
public static class MapItemTemplates
{
    /// <summary>Radius of an item's pick-up circle, world units.</summary>
    public const float PickupRadius = 0.6f;

    /// <summary>Drawn width of an item, world units.</summary>
    public const float ItemSize = 1.6f;

    private sealed class Set
    {
        public GoldOnMap? gold;
        public HpOnMap? heal;
        public ItemCollectable? mission;
    }

    private static readonly RunScoped<Set> set = new();

    /// <summary>The gold pick-up template.</summary>
    public static GoldOnMap Gold => Live(ref set.Value.gold, () => Make<GoldOnMap>("Gold", "item/gold", InteractObjectType.Gold));

    /// <summary>The heal pack template.</summary>
    public static HpOnMap Heal => Live(ref set.Value.heal, () => Make<HpOnMap>("Heal", "item/health", InteractObjectType.HP));

    /// <summary>The mission item template (its picture comes from the item's definition).</summary>
    public static ItemCollectable MissionItem => Live(ref set.Value.mission, () =>
    {
        var item = Make<ItemCollectable>("Mission item", null, InteractObjectType.CollectItems);
        item.itemSR = item.GetComponentInChildren<SpriteRenderer>(true);
        return item;
    });

    private static T Live<T>(ref T? slot, Func<T> make) where T : Component
    {
        if (slot is null || !slot.IsAlive) slot = make();
        return slot;
    }

    private static T Make<T>(string name, string? sprite, InteractObjectType type) where T : InteractObjectBase, new()
    {
        var go = new GameObject(name) { layer = BattleLayers.Item, tag = "Item" };
        TemplateShelf.Keep(go);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = PickupRadius;
        circle.isTrigger = true;
        var picture = new GameObject("Picture");
        picture.transform.SetParent(go.transform, false);
        var renderer = picture.AddComponent<SpriteRenderer>();
        if (sprite is not null) renderer.sprite = ContentRegistry.Sprites.Get(sprite);
        renderer.sortingOrder = MapPainter.PadOrder + 50;
        // Every item picture is drawn on the same canvas size, so gold's gives the scale of them all.
        var scale = ItemSize / Math.Max(0.01f, ContentRegistry.Sprites.Get("item/gold").WorldSize.X);
        picture.transform.localScale = new Vector3(scale, scale, 1f);
        var item = go.AddComponent<T>();
        item.objType = type;
        ObjectPool.CreatePool(go, 0);
        return item;
    }
}
