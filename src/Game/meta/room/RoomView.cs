using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Content.Rigs;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Meta.Room;

/// <summary>
/// Builds the home room of the home scene far to the side of the map and the board, under its own
/// camera (drawn over the home map, under the board): the wall and the eight decor parts, the character
/// with its "MainAnim" collider, the "Bubble" that opens the shop, the edge markers, and on a canvas under
/// the game's screens the group of add buttons with their glows. World units; canvas pixels y up.
/// </summary>
public static class RoomView
{
    /// <summary>Where the room stands in the world.</summary>
    public static readonly Vector3 Origin = new(-500f, 0f, 0f);
    /// <summary>Draw order of the room camera: over the home map (0), under the board (1).</summary>
    public const float CameraDepth = 0.5f;
    /// <summary>Distance between the edge markers, world units.</summary>
    public const float Span = 10f;
    /// <summary>Canvas pixels per world unit at the room view (1080 px over the marker span).</summary>
    public const float PixelsPerUnit = 108f;
    /// <summary>Sort order of the room canvas: under the root canvas's screens.</summary>
    public const int CanvasOrder = -1;

    /// <summary>Where each decor kind stands (kind order) and how wide it is drawn, world units.</summary>
    public static readonly (Vector2 At, float Width)[] PartPlaces =
    {
        (new(0.6f, -1.6f), 0f),    // skin: worn by the character, no part of its own
        (new(-2.4f, 3.3f), 3.4f),  // window
        (new(0f, -6.2f), 12f),     // floor
        (new(0f, 7.6f), 12f),      // ceiling
        (new(0.4f, -4.2f), 6.5f),  // carpet
        (new(-3.2f, -2.6f), 2.2f), // chair
        (new(2.9f, -2.9f), 2.8f),  // table
        (new(2.8f, 4.6f), 2f),     // lamp
    };

    /// <summary>Builds the room under a new "Home Room" object and returns its manager.</summary>
    public static RoomDecorManager Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = new GameObject("Home Room");
        root.SetActive(false);
        root.transform.position = Origin;
        var manager = root.AddComponent<RoomDecorManager>();
        var camObject = Child(root.transform, "Room Camera", new Vector3(0, 0, -10));
        var cam = camObject.gameObject.AddComponent<Camera>();
        cam.depth = CameraDepth;
        cam.backgroundColor = new Color(0.93f, 0.86f, 0.74f);
        manager.roomCam = manager.idleCam = cam;
        manager.leftPoint = Child(root.transform, "Left Point", new Vector3(-Span / 2, 0, 0));
        manager.rightPoint = Child(root.transform, "Right Point", new Vector3(Span / 2, 0, 0));
        manager.wallImg = Part(root.transform, "Wall", Wall(), Vector2.Zero, 14f, 0, 26f);
        var parts = new SpriteRenderer?[DecorKinds.Count];
        string[] names = { "Skin", "Windows", "Floor", "Ceilling", "Carpet", "Chair", "Table", "Lamp" };
        int[] orders = { 2, 2, 1, 1, 3, 5, 5, 2 };
        for (var k = 1; k < DecorKinds.Count; k++)
        {
            var (at, width) = PartPlaces[k];
            var height = k switch { 2 => 5f, 3 => 2.6f, 4 => 1.8f, _ => (float?)null };
            parts[k] = Part(root.transform, names[k], sprites.Get($"decor/{names[k]}/1"), at, width, orders[k], height);
            parts[k]!.gameObject.AddComponent<UIDecor>();
        }
        (manager.windowsImg, manager.floorImg, manager.ceillingImg) = (parts[1], parts[2], parts[3]);
        (manager.carpetImg, manager.chairsImg, manager.tableImg, manager.lampImg) = (parts[4], parts[5], parts[6], parts[7]);

        var character = Child(root.transform, RoomDecorManager.CharacterName, new Vector3(0.6f, -3.2f, 0));
        character.localScale = new Vector3(2f, 2f, 1f);
        manager.homeAnim = HomeCharacterRig.Attach(character.gameObject);
        manager.homeAnim.sortingOrder = 6;
        character.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.1f);

        var bubble = Part(root.transform, RoomDecorManager.BubbleName, sprites.Get("ui/tooltip"), new Vector2(2.3f, 0.6f), 2.6f, 8, 1.5f);
        Part(root.transform, "Bubble Icon", sprites.Get("ui/star"), new Vector2(2.3f, 0.7f), 0.8f, 9);
        var box = bubble.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(bubble.sprite!.rect.width / bubble.sprite.pixelsPerUnit, bubble.sprite.rect.height / bubble.sprite.pixelsPerUnit);

        BuildButtons(manager, sprites);
        root.SetActive(true);
        return manager;
    }

    private static void BuildButtons(RoomDecorManager manager, SpriteLibrary sprites)
    {
        var canvas = new GameObject("Room Canvas").AddComponent<Engine.UI.Canvas>();
        canvas.referenceResolution = new Vector2(1080, 1920);
        canvas.sortingOrder = CanvasOrder;
        var group = UiKit.Rect(canvas.rectTransform, "Shop Buttons", new Rect(0, 0, 1080, 1920));
        group.gameObject.SetActive(false);
        manager.buttonGroupAnim = group.gameObject.AddComponent<UIAnimation>();
        manager.buttonGroupAnim.navigation = UIAnimation.NavigationType.None;
        for (var k = 0; k < DecorKinds.Count; k++)
        {
            var at = PartPlaces[k].At * PixelsPerUnit;
            if (k is 2) at.Y = -480f;
            if (k is 3) at.Y = 720f;
            var glow = UiKit.Simple(group, "Glow " + DecorKinds.Titles[k], sprites.Get("ui/star"), new Rect(at.X, at.Y, 170, 170));
            glow.color = new Color(1f, 0.9f, 0.35f, 0.75f);
            glow.raycastTarget = false;
            manager.glowImgs.Add(glow);
            var add = UiKit.Simple(group, "Add " + DecorKinds.Titles[k], sprites.Get("ui/plus"), new Rect(at.X, at.Y, 100, 100));
            var kind = k;
            add.gameObject.AddComponent<Button>().onClick.AddListener(() => manager.Ins_BtnShopClick(kind));
            var animator = add.gameObject.AddComponent<Animator>();
            animator.SetTriggerClip("Highlighted", AnimatorClip.Pulse("Highlighted", 0.4f, 1.2f));
            manager.listAddBtnAnimator.Add(animator);
        }
        group.gameObject.SetActive(true);
    }

    private static Sprite Wall()
    {
        var tex = new Texture("room/wall", 8, 8);
        tex.Fill(new Color(0.96f, 0.88f, 0.76f));
        return Sprite.FromTexture(tex, pixelsPerUnit: 8f);
    }

    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    private static SpriteRenderer Part(Transform parent, string name, Sprite sprite, Vector2 at, float width, int order, float? height = null)
    {
        var t = Child(parent, name, new Vector3(at.X, at.Y, 0));
        var sr = t.gameObject.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        var w = sprite.rect.width / sprite.pixelsPerUnit;
        var h = sprite.rect.height / sprite.pixelsPerUnit;
        var sx = width / Math.Max(0.001f, w);
        t.localScale = new Vector3(sx, height is { } ht ? ht / Math.Max(0.001f, h) : sx, 1f);
        return sr;
    }
}
