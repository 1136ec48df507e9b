using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>The squad's authored templates (unit, anchor, crosshair) and the scene object that holds a squad.</summary>
public static class SquadLibrary
{
    /// <summary>Radius of a squad unit's body, world units.</summary>
    public const float BodyRadius = 0.5f;

    /// <summary>Radius of the anchor's circle, world units: half the squad camera's view height.</summary>
    public const float AnchorRadius = 12f;

    /// <summary>Half the squad camera's view height, world units (26 units tall).</summary>
    public const float CameraSize = 13f;

    /// <summary>
    /// Height of the view's bottom strip the on-screen sticks cover, world units (the sticks' tops over the
    /// canvas height, times the view height). The map paints its floor that far below its bounding shape.
    /// </summary>
    public static float ControlsBand =>
        (Controls.BattleControlsLayout.StickInset.Y + Controls.BattleControlsLayout.StickRadius) / Controls.BattleControlsLayout.Reference.Y * 2f * CameraSize;

    /// <summary>Sorting layer of the unit effects.</summary>
    public const int EffectLayer = 15;

    /// <summary>The view template of <paramref name="definition"/>; null for a definition without a model name.</summary>
    public static ModelView? ViewTemplate(UnitDefinition definition) =>
        string.IsNullOrEmpty(definition.model) ? null : ViewLibrary.Soldier(definition.wpType, definition.tier);

    /// <summary>
    /// Gives the weapon catalogue the battle's bullets: each weapon its tiers, a default for the rest and the
    /// full list. Done once per catalogue; a catalogue that already has its bullets is left alone.
    /// </summary>
    public static void FillWeaponBullets(WeaponDataAsset? weapons)
    {
        if (weapons is null || weapons.defaultBullets is { IsAlive: true }) return;
        weapons.defaultBullets = BulletLibrary.Default().gameObject;
        weapons.allBullets.Clear();
        foreach (var w in weapons.list)
        {
            var tiers = BulletLibrary.Tiers(w.WpType);
            w.bulletPrefabs.Clear();
            foreach (var b in tiers) w.bulletPrefabs.Add(b.gameObject);
            if (w.bulletPrefabs.Count == 0) w.bulletPrefabs.Add(weapons.defaultBullets);
            foreach (var b in tiers)
                if (!weapons.allBullets.Contains(b.gameObject)) weapons.allBullets.Add(b.gameObject);
        }
    }

    /// <summary>The squad unit template.</summary>
    public static AllyController Unit() => TemplateStore.Get("squad/unit", () =>
    {
        var (go, model) = TemplateStore.Walker("TeamUnit", "Ally", BattleLayers.AllyBody, BodyRadius, 0.4f);

        var sensor = new GameObject("Sensor") { tag = "Ally", layer = BattleLayers.AllySensor };
        sensor.transform.SetParent(go.transform, false);
        var circle = sensor.AddComponent<CircleCollider2D>();
        circle.radius = AllyController.MeleeDetect;
        circle.isTrigger = true;
        sensor.AddComponent<AllyAttackRange>();

        var shield = TemplateStore.Child(go, "Shield", "fx/shield", EffectLayer, 2, 1.4f);
        shield.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        shield.AddComponent<Shield>();
        shield.SetActive(false);

        var unit = go.AddComponent<AllyController>();
        unit.modelContainer = model;
        unit.tier4Aura = Hidden(TemplateStore.Child(go, "Aura4", "fx/aura/4", ViewLibrary.UnitSortingLayer, -1));
        unit.tier5Aura = Hidden(TemplateStore.Child(go, "Aura5", "fx/aura/5", ViewLibrary.UnitSortingLayer, -1));
        unit.hpRegenFX = Hidden(TemplateStore.Child(go, "Heal", "fx/heal", EffectLayer, 1));
        unit.hpRegenFX.AddComponent<TimedHide>().seconds = 1f;
        unit.muzzleParticle = Hidden(TemplateStore.Child(go, "Flash", "fx/muzzle/Pistol", EffectLayer, 3, 1.6f));
        unit.muzzleParticle.transform.localPosition = new Vector3(0f, 1f, 0f);
        unit.muzzleParticle.AddComponent<TimedHide>().seconds = 0.3f;
        unit.hightlightCircle = Hidden(TemplateStore.Child(go, "Highlight", "fx/warning_circle", ViewLibrary.UnitSortingLayer, -2, 0.6f));
        unit.messObject = Hidden(TemplateStore.Child(go, "Mess", "fx/warning_circle", EffectLayer, 0, 0.3f));
        unit.messObject.transform.localPosition = new Vector3(0f, 2.4f, 0f);

        var bar = new GameObject("HP Bar");
        bar.transform.SetParent(go.transform, false);
        bar.transform.localPosition = new Vector3(0f, 2.1f, 0f);
        var hp = bar.AddComponent<WorldHpBar>();
        hp.fillSprite = "ui/hp_bar/ally";
        hp.width = 1.1f;
        unit.hpbar = hp;
        return go;
    }).GetComponent<AllyController>()!;

    /// <summary>
    /// A squad holder under <paramref name="parent"/>: the manager, its anchor (body, circle, crosshair) and,
    /// with <paramref name="withCamera"/>, the follow camera confined to <paramref name="mapBounding"/>.
    /// </summary>
    public static AllyManager Build(Transform? parent, Collider2D? mapBounding, bool withCamera)
    {
        var root = new GameObject("AllyManager");
        if (parent is not null) root.transform.SetParent(parent, false);
        root.SetActive(false);

        var anchorGo = new GameObject("FormationController") { tag = "Ally", layer = BattleLayers.AllySensor };
        anchorGo.transform.SetParent(root.transform, false);
        anchorGo.AddComponent<Rigidbody2D>();
        var circle = anchorGo.AddComponent<CircleCollider2D>();
        circle.radius = AnchorRadius;
        circle.isTrigger = true;
        var anchor = anchorGo.AddComponent<FormationController>();
        anchor.mapBounding = mapBounding;
        var cross = new GameObject("Crosshair");
        cross.transform.SetParent(anchorGo.transform, false);
        var r = cross.AddComponent<SpriteRenderer>();
        r.sprite = ContentRegistry.Sprites.Get("fx/warning_circle");
        r.color = new Color(1f, 0.25f, 0.2f, 0.9f);
        r.sortingLayer = EffectLayer;
        r.sortingOrder = 10;
        cross.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        cross.SetActive(false);
        anchor.crosshair = cross.transform;

        var manager = root.AddComponent<AllyManager>();
        manager.teamController = anchor;
        manager.teamUnitPrefab = Unit();
        manager.bombRaninPrefab = BulletLibrary.BombRain();
        if (withCamera)
        {
            var cam = new GameObject("Squad Camera");
            cam.transform.SetParent(root.transform, false);
            var vcam = cam.AddComponent<VirtualCamera>();
            vcam.OrthographicSize = CameraSize;
            vcam.Follow = anchorGo.transform;
            // The squad stands in the middle of the part of the view above the sticks, never level with them.
            vcam.FollowOffset = new Vector2(0f, -ControlsBand * 0.5f);
            Confine(AddConfiner(cam), mapBounding);
            manager.mainVirtualCam = vcam;
        }
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// A camera confiner on <paramref name="camera"/> that lets the sticks' strip of the view reach below the
    /// map's bounding shape (onto the floor painted there), so a squad at the map's bottom edge still stands above the sticks.
    /// </summary>
    public static CameraConfiner AddConfiner(GameObject camera)
    {
        var confiner = camera.AddComponent<CameraConfiner>();
        confiner.BottomMargin = ControlsBand;
        return confiner;
    }

    /// <summary>Gives <paramref name="confiner"/> the world shape of <paramref name="mapBounding"/> (its polygon, else its box); none clears it.</summary>
    public static void Confine(CameraConfiner confiner, Collider2D? mapBounding)
    {
        if (mapBounding is PolygonCollider2D poly) confiner.SetPolygon(poly.points.Select(p => { var w = poly.transform.TransformPoint(new Vector3(p, 0f)); return new Vector2(w.X, w.Y); }).ToList());
        else if (mapBounding is not null) confiner.SetBox(mapBounding.bounds);
        else confiner.ClearShape();
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}

/// <summary>Hides its object <see cref="seconds"/> of game time after each showing (a unit's flash and heal glow).</summary>
public sealed class TimedHide : Behaviour
{
    [NonCloned] private float left;

    /// <summary>Seconds the object stays shown.</summary>
    public float seconds = 0.3f;

    /// <inheritdoc />
    protected override void OnEnable() => left = seconds;

    /// <inheritdoc />
    protected override void Update()
    {
        left -= Engine.Timing.Time.deltaTime;
        if (left <= 0f) gameObject.SetActive(false);
    }
}
