using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene that lays out every soldier (weapon by tier), every zombie and boss, and the UI
/// icons as world sprites, so one screenshot of the window shows the whole art set as players see it.
/// </summary>
public static class ContactSheetScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_ContactSheet";

    /// <summary>World units between cell centres of the soldier grid.</summary>
    public const float SoldierCell = 1.4f;

    /// <summary>World y of the first soldier row's centre (tier 1).</summary>
    public const float SoldierTop = 11.4f;

    /// <summary>Builds the sheet.</summary>
    public static void Build()
    {
        var cam = Camera.main;
        if (cam is not null) cam.backgroundColor = new Color(0.78f, 0.80f, 0.86f);
        var lib = ContentRegistry.Sprites;
        var types = ArtNames.WeaponTypes;
        float left = -(types.Length - 1) * SoldierCell * 0.5f;
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            for (var i = 0; i < types.Length; i++)
                Place(lib.Get(ArtNames.UnitThumb(types[i], tier)), left + i * SoldierCell, SoldierTop - (tier - 1) * SoldierCell, 1f);

        var y = SoldierTop - ArtNames.Tiers * SoldierCell - 0.2f;
        for (var level = 1; level <= ArtNames.MinionLevels; level++)
            Place(lib.Get(ArtNames.MonsterPart("Minion", level, "thumb")), left + (level - 1) * SoldierCell, y, 1f);
        y -= 2.3f;
        for (var level = 1; level <= ArtNames.BossLevels; level++)
            Place(lib.Get(ArtNames.MonsterPart("Boss", level, "attack")), left + 0.7f + (level - 1) * 2.8f, y, 0.55f);

        var icons = lib.AllNames.Where(n => n.StartsWith("ui/", StringComparison.Ordinal) && !n.StartsWith("ui/wheel/", StringComparison.Ordinal)).ToArray();
        const int columns = 20;
        const float iconCell = 0.7f;
        float iconLeft = -(columns - 1) * iconCell * 0.5f;
        y -= 2.2f;
        for (var i = 0; i < icons.Length; i++)
        {
            var sprite = lib.Get(icons[i]);
            var size = Math.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
            Place(sprite, iconLeft + (i % columns) * iconCell, y - (i / columns) * iconCell, size > 0 ? 0.6f / size : 1f);
        }
    }

    private static void Place(Sprite sprite, float x, float y, float scale)
    {
        var go = new GameObject(sprite.name);
        go.transform.position = new Vector3(x, y, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.AddComponent<SpriteRenderer>().sprite = sprite;
    }
}
