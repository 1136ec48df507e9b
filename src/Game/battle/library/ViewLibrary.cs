using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Content.Rigs;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Library;

/// <summary>
/// The view templates of the battle's units with their authored values: clip speeds, attack and death sounds
/// and how often the attack sound plays. Soldiers per weapon type and tier, zombies per level.
/// </summary>
public static class ViewLibrary
{
    /// <summary>Sorting layer of the units, drawn by height (see <see cref="SetupSorting"/>).</summary>
    public const int UnitSortingLayer = 10;

    /// <summary>Sorting order of squad views.</summary>
    public const int SquadOrder = 10;

    /// <summary>Run-clip speed of soldiers.</summary>
    public const float SoldierMoveAnim = 1.2f;

    /// <summary>Run-clip speed of zombies.</summary>
    public const float MonsterMoveAnim = 0.8f;

    private static readonly Dictionary<string, RigSkeletonData> monsterSkeletons = new(StringComparer.Ordinal);
    private static readonly Lazy<RigClipLibrary> monsterClips = new(DefaultRigClips.Monster);
    private static readonly Lazy<RigClipLibrary> bossClips = new(DefaultRigClips.Boss);

    /// <summary>Makes the unit layer draw the lower unit in front (and keeps HP bars over every unit).</summary>
    public static void SetupSorting() => Engine.Hosting.Runtime.Current.Renderers.SetYSort(UnitSortingLayer, true);

    /// <summary>The attack sound of a weapon type.</summary>
    public static string AttackSound(WpType type) => type switch
    {
        WpType.Pistol => "Pistol shot",
        WpType.Bow => "BowArrowShot",
        WpType.Shotgun => "ShotgunShot",
        WpType.Shuriken => "ShurikenThrow",
        WpType.Gatling => "GatlingShot",
        WpType.BoxingGloves => "BoxingPunch",
        WpType.Katana => "KatanaSlash",
        WpType.Knife => "KnifeSlash",
        WpType.Swatter => "SwatterSwing",
        WpType.Trident => "TridentStab",
        _ => "NormalZombieAttack1",
    };

    /// <summary>Every how many shots the attack sound plays: the fast guns would drown everything else.</summary>
    public static int AttackSoundTurn(WpType type) => type switch
    {
        WpType.Gatling => 3,
        WpType.Shuriken => 2,
        _ => 1,
    };

    /// <summary>The view template of a <paramref name="type"/> soldier of <paramref name="tier"/>.</summary>
    public static ModelView Soldier(WpType type, int tier)
    {
        var name = type.ToString();
        tier = Math.Clamp(tier, 1, ArtNames.Tiers);
        return TemplateStore.Get($"view/{name}/{tier}", () =>
        {
            var go = new GameObject($"Model_{name}_{tier}");
            go.AddComponent<RigRenderer>().sortingLayer = UnitSortingLayer;
            SoldierRigs.Attach(go, name, tier);
            go.AddComponent<AudioSource>();
            var view = go.AddComponent<ModelView>();
            view.timeScaleMoveAnim = SoldierMoveAnim;
            view.atkSoundTurn = AttackSoundTurn(type);
            view.atkAudioClip = Clip(AttackSound(type));
            view.deathAC = Clip("Die1");
            return go;
        }).GetComponent<ModelView>()!;
    }

    /// <summary>The view template of a minion of <paramref name="level"/>.</summary>
    public static MonsterModelView Minion(int level)
    {
        level = Math.Clamp(level, 1, ArtNames.MinionLevels);
        return Monster(MonsterLook.Minion(level), monsterClips.Value, null);
    }

    /// <summary>The view template of a boss of <paramref name="level"/>, with its skill clips.</summary>
    public static MonsterModelView Boss(int level)
    {
        level = Math.Clamp(level, 1, ArtNames.BossLevels);
        return Monster(MonsterLook.Boss(level), bossClips.Value, DefaultRigClips.BossSkills);
    }

    private static MonsterModelView Monster(MonsterLook look, RigClipLibrary clips, string[]? skills)
    {
        var level = look.Level;
        return TemplateStore.Get($"view/{look.MonsterType}/{level}", () =>
        {
            var go = new GameObject($"Model_{look.MonsterType}_{level}");
            go.AddComponent<RigRenderer>().sortingLayer = UnitSortingLayer;
            var rig = go.AddComponent<SkeletonAnimation>();
            var parts = ArtNames.RigParts.Where(p => p != "weapon").Concat(new[] { "head_attack", "head_dead" });
            var skin = RigPartSprites.From(parts, part => ContentRegistry.Sprites.Get(ArtNames.MonsterPart(look.MonsterType, level, part)));
            rig.Initialize(MonsterSkeleton(look), clips, skin);
            rig.AnimationState!.SetAnimation(0, "idle", true);
            go.AddComponent<AudioSource>();
            var view = go.AddComponent<MonsterModelView>();
            view.timeScaleMoveAnim = MonsterMoveAnim;
            view.atkAudioClip = Clip("NormalZombieAttack1");
            view.deathAC = Clip("ZombieDie1");
            view.skillAnim = skills;
            return go;
        }).GetComponent<MonsterModelView>()!;
    }

    private static RigSkeletonData MonsterSkeleton(MonsterLook look)
    {
        var key = look.MonsterType + look.Level;
        lock (monsterSkeletons)
        {
            if (monsterSkeletons.TryGetValue(key, out var cached)) return cached;
            var data = SoldierRigs.FromLayout("monster_" + key, MonsterRig.Layout(look));
            monsterSkeletons[key] = data;
            return data;
        }
    }

    private static AudioClip? Clip(string name) => ContentRegistry.Sounds.Get(Content.Audio.SoundLibrary.EffectsFolder + "/" + name);
}
