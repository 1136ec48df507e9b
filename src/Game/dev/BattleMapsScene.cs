using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Rigs;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Developer scenes, one per authored battle map ("dev_Map-Sand" and so on): the whole map in view with
/// its pads, a mission item on every mission point, a little gold and a heal pack by the entry, the
/// battle controls and a stand-in body (on the first pad, so the teleport button shows, when there is one).
/// </summary>
public static class BattleMapsScene
{
    /// <summary>Scene name prefix; the map's name follows.</summary>
    public const string Prefix = "dev_";

    /// <summary>The scene name of map <paramref name="map"/>.</summary>
    public static string NameOf(string map) => Prefix + map;

    /// <summary>Every map scene's name.</summary>
    public static IEnumerable<string> Names => MapCatalogue.AllNames.Select(NameOf);

    /// <summary>Where the gold and heal pack lie, relative to the entry (left of it, clear of the teleport button), world units.</summary>
    public static readonly Vector2[] PickupOffsets = { new(-6.5f, 0f), new(-5f, 0.6f), new(-3.5f, 0f) };

    /// <summary>Registers one scene per authored map.</summary>
    public static void Register()
    {
        foreach (var map in MapCatalogue.AllNames)
        {
            var name = map;
            SceneManager.RegisterScene(NameOf(name), _ => Build(name));
        }
    }

    /// <summary>Builds the review scene of map <paramref name="mapName"/>; null when the map cannot be made.</summary>
    public static MapManager? Build(string mapName)
    {
        var map = MapCatalogue.Spawn(mapName, null);
        if (map is null) return null;
        map.itemsOverride = DataManager.ItemDefinitionAsset ?? ItemsDefinitionAsset.CreateShipped();
        map.ConfigMap();
        var missions = new List<CollectItemDatum>();
        var types = Enum.GetValues<eItemType>().Where(t => t != eItemType.None).ToArray();
        for (var i = 0; i < map.missionPosTfs.Count; i++) missions.Add(new CollectItemDatum { type = types[i % types.Length], amount = 1 });
        map.StartCoroutine(map.YieldInitMissionObject(missions));

        var entry = Flat(map.entryPos!.position);
        for (var i = 0; i < PickupOffsets.Length; i++)
        {
            InteractObjectBase template = i == 1 ? MapItemTemplates.Heal : MapItemTemplates.Gold;
            var item = Core.Pool.ObjectPool.Spawn(template, map.transform);
            item.transform.position = new Vector3(entry + PickupOffsets[i], 0f);
            item.Init(i == 1 ? 1 : 15);
        }

        new GameObject(nameof(BuffManager)).AddComponent<BuffManager>().buffes = BuffManager.DefaultBuffs();
        var hub = BattleControlsLayout.Build();
        // Without a loaded profile the buttons show what a new player starts with.
        var profile = DataManager.UserData ?? new UserData();
        hub.buffHpBtn?.FetchView(profile.BuffHp);
        hub.buffShieldBtn?.FetchView(profile.BuffShield);
        hub.buffBombRainBtn?.FetchView(profile.BuffBombRain);
        hub.buffFreezeBtn?.FetchView(profile.BuffFreeze);

        var body = new GameObject("Stand-in") { tag = "Ally", layer = BattleLayers.AllyBody };
        body.transform.position = new Vector3(map.teleportPoints.Count > 0 ? Flat(map.teleportPoints[0].Tf.position) : entry, 0f);
        body.AddComponent<Rigidbody2D>();
        body.AddComponent<CircleCollider2D>().radius = 0.4f;
        SoldierRigs.Attach(body, "Pistol", 2).sortingOrder = MapPainter.DepthOrder(body.transform.position.Y);

        var view = new GameObject("Map Camera").AddComponent<VirtualCamera>();
        var area = Bounds(map);
        var main = Camera.main;
        var aspect = main is null ? 0.5625f : Math.Max(0.1f, main.aspect);
        view.OrthographicSize = ViewSize(area, aspect);
        view.ForceCameraPosition(area.center);
        CameraBrain? addedBrain = null;
        if (main is not null && main.gameObject.GetComponent<CameraBrain>() is null) addedBrain = main.gameObject.AddComponent<CameraBrain>();
        body.AddComponent<BattleMapsWalker>().Setup(map, addedBrain);
        return map;
    }

    /// <summary>Half the view's height, world units, that shows all of <paramref name="bounds"/> at <paramref name="aspect"/> (width over height), with half a unit to spare.</summary>
    public static float ViewSize(Rect bounds, float aspect) => Math.Max(bounds.height * 0.5f, bounds.width * 0.5f / Math.Max(0.1f, aspect)) + 0.5f;

    private static Rect Bounds(MapManager map) => map.mapBounding?.bounds ?? new Rect(-10f, -10f, 20f, 20f);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
