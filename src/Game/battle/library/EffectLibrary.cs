using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Battle.Library;

/// <summary>
/// The battle's effect templates: hit sparks per weapon (names carry the weapon's name, as the effect manager
/// looks them up), explosions, death puffs, the freeze area, the heal ring, the floating texts, the shell's
/// warning marker and the muzzle flashes. Every effect returns to its pool by itself (<see cref="EffectLife"/>, <see cref="FxFrames"/>).
/// </summary>
public static class EffectLibrary
{
    /// <summary>Sorting layer of effects: over the units.</summary>
    public const int SortingLayer = 15;

    /// <summary>The names the hit templates carry, one per weapon type plus the two enemy kinds.</summary>
    public static readonly string[] HitNames =
        { "Pistol", "Bow", "Shotgun", "Shuriken", "Gatling", "BoxingGloves", "Katana", "Knife", "Swatter", "Trident", "HandMelee", "ChemicalThrow" };

    /// <summary>Gives <paramref name="m"/> every template it shows.</summary>
    public static void Fill(EffectManager m)
    {
        m.hitFXObjects.Clear();
        foreach (var name in HitNames) m.hitFXObjects.Add(Hit(name));
        m.normalBulletHit = m.hitFXObjects[0];
        m.archerHit = m.hitFXObjects[1];
        m.minionDeadVfx.Clear();
        m.minionDeadVfx.Add(Strip("MinionDead_Puff", "fx/death_puff/", EffectArt.PuffFrames, 0.08f, 1.2f));
        m.bossDeadVfx.Clear();
        m.bossDeadVfx.Add(Explosion());
        m.freezeAreaFx = Timed("FreezeArea", "fx/freeze_area", 1.5f, 3f);
        m.buffHpVfx = Timed("BuffHpRegen", "fx/heal", 1f, 0.15f);
        m.hitEnemyTxt = Text("HitEnemyTxt", new Color(1f, 0.85f, 0.3f));
        m.hitAllyTxt = Text("HitAllyTxt", new Color(1f, 0.35f, 0.3f));
        m.goldCollectTxt = Text("GoldCollectTxt", new Color(1f, 0.84f, 0.2f));
    }

    /// <summary>The hit spark named after <paramref name="weapon"/> ("Hit_{weapon}").</summary>
    public static GameObject Hit(string weapon) => TemplateStore.Get("hit/" + weapon, () =>
    {
        var sprite = weapon switch
        {
            "HandMelee" => "fx/spark",
            "ChemicalThrow" => "fx/smoke",
            _ => ArtNames.HitSpark(weapon),
        };
        var go = TemplateStore.Sprite("Hit_" + weapon, sprite, SortingLayer, 0, 0.9f);
        go.AddComponent<EffectLife>().seconds = 0.18f;
        return go;
    });

    /// <summary>The explosion strip shown where shells burst.</summary>
    public static GameObject Explosion() => Strip("Explosion", "fx/explosion/", EffectArt.ExplosionFrames, 0.07f, 1.6f);

    /// <summary>The warning marker over a shell's landing point.</summary>
    public static GameObject WarningMarker() => Timed("WarningMarker", "fx/warning_circle", 1f, 1f);

    /// <summary>The muzzle flash of <paramref name="weapon"/>.</summary>
    public static GameObject Muzzle(string weapon) => TemplateStore.Get("muzzle/" + weapon, () =>
    {
        var go = TemplateStore.Sprite("Muzzle_" + weapon, ArtNames.MuzzleFlash(weapon), SortingLayer, 1, 1.1f);
        go.AddComponent<EffectLife>().seconds = 0.06f;
        return go;
    });

    private static GameObject Timed(string name, string sprite, float seconds, float scale) => TemplateStore.Get("fx/" + name, () =>
    {
        var go = TemplateStore.Sprite(name, sprite, SortingLayer, -1, scale);
        go.AddComponent<EffectLife>().seconds = seconds;
        return go;
    });

    private static GameObject Strip(string name, string prefix, int count, float frameSeconds, float scale) => TemplateStore.Get("fx/" + name, () =>
    {
        var go = TemplateStore.Sprite(name, prefix + "0", SortingLayer, 2, scale);
        var frames = go.AddComponent<FxFrames>();
        frames.frames = Enumerable.Range(0, count).Select(i => ContentRegistry.Sprites.Get(prefix + i)).ToArray();
        frames.frameSeconds = frameSeconds;
        go.AddComponent<EffectLife>().seconds = count * frameSeconds + 0.05f;
        return go;
    });

    private static GameObject Text(string name, Color color) => TemplateStore.Get("text/" + name, () =>
    {
        var go = new GameObject(name);
        var t = go.AddComponent<TextRenderer>();
        t.fontSize = 0.6f;
        t.color = color;
        t.font = "Bold";
        t.sortingLayer = SortingLayer + 1;
        return go;
    });
}
