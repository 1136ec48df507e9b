/*
 * Checks what happens when a body touches gold, a heal pack or a mission item, and when a mission
 * item is handed over directly. Each test takes an item from the object pool, lays it, moves
 * bodies onto it and then compares events, sounds, gold and the item's active state. The pool
 * hands the same copy out again, so a pick-up must count once and leave nothing behind for the
 * next use. Recording starts before the contact, since events are counted from then on.
 */
using System.Numerics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Tests.Battle;

public sealed class MapItemTests
{
    /// <summary>
    /// Far enough from items laid near the origin for bodies to wait here without touching them.
    /// </summary>
    private static readonly Vector2 Away = new(20f, 0f);

    /// <summary>
    /// Spawning, placing and initialising happen inside one host call, so no step can run while the
    /// item is still at its old place or not yet set up. The init callback lets each item type take
    /// its own arguments.
    /// </summary>
    private static T Lay<T>(MapRig rig, T template, Vector2 at, Action<T> init) where T : InteractObjectBase => rig.Host.Do(() =>
    {
        var item = ObjectPool.Spawn(template, null);
        item.transform.position = new Vector3(at, 0f);
        init(item);
        return item;
    });

    [Fact]
    public void Gold_of_seventeen_pays_seventeen_once_even_when_two_bodies_touch_it_in_the_same_step()
    {
        using var rig = new MapRig();
        var shown = new List<(Vector3 At, int Amount)>();
        rig.Host.Do(() =>
        {
            GameStatisticsManager.goldEarn = 0;
            BattleSeams.ShowGoldCollectFx = (at, amount) => shown.Add((at, amount));
        });
        var gold = Lay(rig, MapItemTemplates.Gold, Vector2.Zero, g => g.Init(17));
        var first = rig.Body(Away);
        var second = rig.Body(Away + Vector2.UnitY);
        rig.Host.Step(2);
        // Both bodies are moved in the same host call, so both contacts fall in the same step; 0.2
        // units apart, they overlap the gold together.
        rig.Host.Do(() =>
        {
            first.transform.position = Vector3.Zero;
            second.transform.position = new Vector3(0.2f, 0f, 0f);
        });
        rig.Host.Step(2);

        // Paying for each contact would give 34.
        Assert.Equal(17, rig.Host.Do(() => GameStatisticsManager.goldEarn));
        Assert.Equal(new[] { (Vector3.Zero, 17) }, shown);
        Assert.Equal(new[] { InteractObjectBase.CollectItemSound }, rig.Sounds);
        Assert.False(rig.Host.Do(() => gold.gameObject.activeSelf));
        // One pooled copy shows that the second contact did not return the gold again.
        Assert.Equal(1, rig.Host.Do(() => ObjectPool.CountPooled(MapItemTemplates.Gold)));
        // Spawned again, the same copy is available afresh.
        var again = Lay(rig, MapItemTemplates.Gold, Away, g => g.Init(12));
        Assert.Same(gold, again);
        // Reuse has to restore both the Active flag and the collider, or the respawned gold could
        // not be picked up.
        Assert.True(rig.Host.Do(() => again.Active && again.col!.enabled));
    }

    [Fact]
    public void A_heal_pack_posts_its_heal_once_and_goes_back_to_the_pool()
    {
        using var rig = new MapRig();
        rig.Record(EventID.OnCollectHpItem);
        var heal = Lay(rig, MapItemTemplates.Heal, Vector2.Zero, h => h.Init(1));
        var a = rig.Body(Away);
        var b = rig.Body(Away);
        rig.Host.Step(2);
        rig.Host.Do(() => { a.transform.position = Vector3.Zero; b.transform.position = Vector3.Zero; });
        rig.Host.Step(3);
        Assert.Equal(1, rig.Count(EventID.OnCollectHpItem));
        // The event carries no payload, so listeners learn only that a pack was taken, not the
        // value given to Init.
        Assert.Null(rig.Payloads(EventID.OnCollectHpItem).Single());
        Assert.False(rig.Host.Do(() => heal.gameObject.activeSelf));
    }

    [Fact]
    public void A_mission_item_reports_one_of_its_type_rises_five_units_in_a_second_ignoring_more_contacts_then_goes_to_the_pool()
    {
        using var rig = new MapRig();
        rig.Record(EventID.OnCollectedItems);
        var definition = rig.Host.Do(() => ItemsDefinitionAsset.CreateShipped().GetDefinition(eItemType.HomDan)!);
        var item = Lay(rig, MapItemTemplates.MissionItem, new Vector2(3f, 2f), i => i.InitCollectableItem(definition, 1));
        Assert.Same(definition.thumb, rig.Host.Do(() => item.itemSR!.sprite));
        var body = rig.Body(Away);
        rig.MoveTo(body, new Vector2(3f, 2f));

        // This is read before the rise is stepped through, so the event has to come with the
        // contact and not at the end of the move.
        var datum = Assert.IsType<CollectItemDatum>(Assert.Single(rig.Payloads(EventID.OnCollectedItems)));
        Assert.Equal((eItemType.HomDan, 1), (datum.type, datum.amount));
        rig.Host.StepSeconds(0.4f);
        // The late body is put at the item's present height, so it meets the item while it is
        // still rising; the single event and single sound below show that the contact was ignored.
        var late = rig.Body(new Vector2(3f, rig.Host.Do(() => item.transform.position.Y)));
        rig.Host.StepSeconds(0.5f);
        // At least 0.9 s of a one-second, five-unit rise has passed, so from y = 2 the item should
        // stand between 6.5 and 7. The next 0.2 s takes it past the end.
        Assert.InRange(rig.Host.Do(() => item.transform.position.Y), 2f + 4.5f, 2f + 5f);
        Assert.True(rig.Host.Do(() => item.gameObject.activeSelf));
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Host.Do(() => item.gameObject.activeSelf));
        Assert.Single(rig.Payloads(EventID.OnCollectedItems));
        Assert.Single(rig.Sounds);
        Assert.NotNull(late);
    }

    [Fact]
    public void The_direct_hand_over_posts_the_pickup_with_its_place_and_returns_the_item_at_once()
    {
        using var rig = new MapRig();
        rig.Record(EventID.OnPickupItem, EventID.OnCollectedItems);
        var definition = rig.Host.Do(() => ItemsDefinitionAsset.CreateShipped().GetDefinition(eItemType.TheTu)!);
        var item = Lay(rig, MapItemTemplates.MissionItem, new Vector2(-4f, 1.5f), i => i.InitCollectableItem(definition, 1));
        rig.Host.Do(() => item.OnPickup());
        // The second call must add no message, because the item was already handed over by the
        // first.
        rig.Host.Do(() => item.OnPickup());
        var message = Assert.IsType<PickupItemMessage>(Assert.Single(rig.Payloads(EventID.OnPickupItem)));
        Assert.Equal((eItemType.TheTu, 1, new Vector2(-4f, 1.5f)), (message.itemDatum.type, message.itemDatum.amount, message.itemPos));
        // The direct hand-over posts OnPickupItem alone; OnCollectedItems belongs to the contact
        // path, so one item is not reported through both.
        Assert.Equal(0, rig.Count(EventID.OnCollectedItems));
        Assert.False(rig.Host.Do(() => item.gameObject.activeSelf));
    }

    [Fact]
    public void A_mission_item_put_away_mid_rise_stops_rising_and_comes_back_where_it_is_laid()
    {
        using var rig = new MapRig();
        var definition = rig.Host.Do(() => ItemsDefinitionAsset.CreateShipped().GetDefinition(eItemType.PinDo)!);
        var item = Lay(rig, MapItemTemplates.MissionItem, Vector2.Zero, i => i.InitCollectableItem(definition, 1));
        rig.MoveTo(rig.Body(Away), Vector2.Zero);
        // 0.3 s is well short of the one-second rise, so the recall below comes while the move is
        // still running.
        rig.Host.StepSeconds(0.3f);
        // The level ends: every item goes back to the pool while this one still rises.
        rig.Host.Do(() => ObjectPool.RecycleAll(MapItemTemplates.MissionItem));
        var again = Lay(rig, MapItemTemplates.MissionItem, new Vector2(2f, -3f), i => i.InitCollectableItem(definition, 1));
        // A full second would let a leftover rise run to its end, so the exact position below
        // proves that recycling stopped it.
        rig.Host.StepSeconds(1f);
        Assert.Same(item, again);
        Assert.Equal(new Vector3(2f, -3f, 0f), rig.Host.Do(() => again.transform.position));
        Assert.True(rig.Host.Do(() => again.gameObject.activeSelf && again.Active));
    }
}
