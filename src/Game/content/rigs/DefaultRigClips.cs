using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Rigs;

/// <summary>
/// The game's rigs and clips in one place: soldiers, zombies, bosses, the pick-up plane, the shield bubble and
/// the teleport pad. Every rig faces right; angles are degrees counter-clockwise added to the rest pose, so a
/// positive leg angle swings the foot forward and a negative body angle leans forward. Overlay clips (shoot,
/// spawn, skills) key only the upper body so the legs keep the body clip's stride underneath them. Clips that
/// must not aim (dances, cheering, death) key the aim bone's alpha to 0.
/// </summary>
public static class DefaultRigClips
{
    /// <summary>Seconds into "shoot" at which a soldier's shot leaves the muzzle (the "shoot" event).</summary>
    public const float SoldierShotTime = 0.05f;

    /// <summary>Seconds into "shoot" at which a zombie's blow lands (the "shoot" event).</summary>
    public const float MonsterStrikeTime = 0.3f;

    /// <summary>Names of the boss skill overlays, by skill index.</summary>
    public static readonly string[] BossSkills = { "skill_1", "skill_2", "skill_3" };

    /// <summary>Idle variations a soldier picks from.</summary>
    public static readonly string[] SoldierIdles = { "idle", "idle2", "dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6" };

    /// <summary>A soldier: the standard biped plus an aura behind everything (tiers 4 and 5).</summary>
    public static RigSkeletonData SoldierSkeleton() =>
        RigSkeletonData.Biped("soldier").AddBone("aura", null, Vector2.Zero, 0f, -1);

    /// <summary>A zombie or boss: the standard biped (bosses are scaled up by their object).</summary>
    public static RigSkeletonData MonsterSkeleton() => RigSkeletonData.Biped("monster");

    /// <summary>The plane: a fuselage with a wing, a propeller at the nose and a shadow on the ground.</summary>
    public static RigSkeletonData PlaneSkeleton() => new RigSkeletonData("plane")
        .AddBone("shadow", null, new Vector2(0f, -1.2f), 0f, 0)
        .AddBone("body", null, Vector2.Zero, 0f, 2)
        .AddBone("wing", "body", new Vector2(0.1f, 0.05f), 0f, 3)
        .AddBone("propeller", "body", new Vector2(1.1f, 0f), 0f, 4);

    /// <summary>The shield bubble shown over a soldier.</summary>
    public static RigSkeletonData ShieldSkeleton() => new RigSkeletonData("shield").AddBone("shield", null, new Vector2(0f, 0.45f));

    /// <summary>A teleport pad: a plate and a glow over it.</summary>
    public static RigSkeletonData PadSkeleton() => new RigSkeletonData("pad")
        .AddBone("pad", null, Vector2.Zero, 0f, 0)
        .AddBone("glow", null, new Vector2(0f, 0.1f), 0f, 1);

    /// <summary>Soldier clips: idles and dances, run and back-run, wait, shoot, spawn, die, win, lose and the teleport pair.</summary>
    public static RigClipLibrary Soldier()
    {
        var lib = new RigClipLibrary("soldier");
        lib.Create("idle", 1.2f).Move("body", (0f, 0f, 0f), (0.6f, 0f, -0.015f), (1.2f, 0f, 0f))
            .Angle("head", (0f, 0f), (0.6f, 2f), (1.2f, 0f)).Angle("arm_back", (0f, 0f), (0.6f, -4f), (1.2f, 0f));
        lib.Create("idle2", 1.6f).Move("body", (0f, 0f, 0f), (0.8f, 0f, -0.015f), (1.6f, 0f, 0f))
            .Angle("head", (0f, 0f), (0.4f, 9f), (0.8f, 9f), (1.2f, -5f), (1.6f, 0f));
        Dances(lib);
        Run(lib, "run_leg", 0.5f, 30f, -6f);
        Run(lib, "runback_leg", 0.6f, -22f, 5f);
        lib.Create("wait", 1f).Move("body", (0f, 0f, -0.03f), (0.5f, 0f, -0.04f), (1f, 0f, -0.03f))
            .Angle("head", (0f, -6f), (0.5f, -8f), (1f, -6f));
        // Recoil on the muzzle frame, then back to the aim by the end of the loop.
        lib.Create("shoot", 0.3f)
            .Curve("arm_front", RigChannel.Angle, RigCurveKind.Linear, (0f, 0f), (SoldierShotTime, 10f), (0.3f, 0f))
            .Curve("weapon", RigChannel.X, RigCurveKind.Linear, (0f, 0f), (SoldierShotTime, -0.06f), (0.3f, 0f))
            .Angle("arm_back", (0f, 10f), (0.3f, 10f))
            .Event(SoldierShotTime, "shoot");
        Spawn(lib, 0.5f, 0f);
        lib.Create("die", 0.8f).Angle("body", (0f, 0f), (0.25f, 12f), (0.6f, 85f), (0.8f, 80f))
            .Move("body", (0f, 0f, 0f), (0.25f, -0.03f, 0.06f), (0.6f, -0.12f, -0.12f), (0.8f, -0.12f, -0.14f))
            .Angle("leg_front", (0f, 0f), (0.6f, 85f)).Angle("leg_back", (0f, 0f), (0.6f, 72f))
            .Move("leg_front", (0f, 0f, 0f), (0.6f, -0.1f, -0.2f)).Move("leg_back", (0f, 0f, 0f), (0.6f, -0.1f, -0.2f))
            .Angle("arm_front", (0f, 0f), (0.4f, 60f), (0.8f, 40f)).Angle("head", (0f, 0f), (0.5f, 15f))
            .Alpha("aim", (0f, 0f));
        Cheer(lib, "win", 1.2f, 0.08f);
        Cheer(lib, "win_1", 0.6f, 0.3f);
        lib.Create("win_2", 0.6f).Scale("body", (0f, 1.15f, 0.8f), (0.3f, 0.95f, 1.08f), (0.6f, 1f, 1f)).Alpha("aim", (0f, 0f));
        lib.Create("lose", 1.2f).Angle("body", (0f, -10f), (0.6f, -12f), (1.2f, -10f)).Angle("head", (0f, -20f), (1.2f, -20f))
            .Angle("arm_front", (0f, -70f), (1.2f, -70f)).Angle("arm_back", (0f, -30f), (1.2f, -30f))
            .Move("body", (0f, 0f, -0.04f), (1.2f, 0f, -0.04f)).Alpha("aim", (0f, 0f));
        return lib;
    }

    /// <summary>Zombie clips: idle, shamble and back-shamble, wait, the strike ("shoot" event at the blow), rise, fall, win, lose.</summary>
    public static RigClipLibrary Monster()
    {
        var lib = new RigClipLibrary("monster");
        lib.Create("idle", 1.4f).Angle("body", (0f, -4f), (0.7f, -1f), (1.4f, -4f))
            .Angle("arm_front", (0f, -5f), (0.7f, 3f), (1.4f, -5f)).Angle("arm_back", (0f, 30f), (0.7f, 36f), (1.4f, 30f))
            .Angle("head", (0f, -6f), (0.7f, 4f), (1.4f, -6f));
        lib.Create("wait", 1.4f).Angle("body", (0f, -6f), (0.7f, -3f), (1.4f, -6f)).Angle("arm_back", (0f, 30f), (1.4f, 30f));
        Run(lib, "run_leg", 0.7f, 22f, -12f);
        Run(lib, "runback_leg", 0.8f, -16f, 4f);
        // Wind up, the blow on the strike frame, recover; the head shows its attack face meanwhile.
        lib.Create("shoot", 0.6f)
            .Angle("arm_front", (0f, 0f), (0.2f, 45f), (MonsterStrikeTime, -35f), (0.6f, 0f))
            .Angle("arm_back", (0f, 30f), (0.2f, 60f), (MonsterStrikeTime, 0f), (0.6f, 30f))
            .Angle("body", (0f, -4f), (0.2f, 6f), (MonsterStrikeTime, -14f), (0.6f, -4f))
            .Attach("head", 0f, "head_attack").Attach("head", 0.5f, "head")
            .Event(MonsterStrikeTime, "shoot");
        Spawn(lib, 0.8f, -0.6f);
        lib.Create("die", 0.8f).Attach("head", 0f, "head_dead")
            .Angle("body", (0f, 0f), (0.2f, 10f), (0.6f, -88f), (0.8f, -84f))
            .Move("body", (0f, 0f, 0f), (0.6f, 0.1f, -0.15f), (0.8f, 0.1f, -0.17f))
            .Angle("leg_front", (0f, 0f), (0.6f, -80f)).Angle("leg_back", (0f, 0f), (0.6f, -70f))
            .Move("leg_front", (0f, 0f, 0f), (0.6f, 0.1f, -0.2f)).Move("leg_back", (0f, 0f, 0f), (0.6f, 0.1f, -0.2f))
            .Angle("arm_front", (0f, 0f), (0.6f, 50f)).Alpha("aim", (0f, 0f));
        Cheer(lib, "win", 1.2f, 0.05f);
        lib.Create("lose", 1.4f).Angle("body", (0f, -15f), (1.4f, -15f)).Angle("head", (0f, -25f), (1.4f, -25f)).Alpha("aim", (0f, 0f));
        return lib;
    }

    /// <summary>Boss clips: the zombie set plus the skill overlays of <see cref="BossSkills"/> (each fires a "skill" event).</summary>
    public static RigClipLibrary Boss()
    {
        var lib = new RigClipLibrary("boss").AddAll(Monster());
        lib.Create("skill_1", 1f).Angle("arm_front", (0f, 0f), (0.4f, 80f), (0.55f, -40f), (1f, 0f))
            .Angle("arm_back", (0f, 30f), (0.4f, 90f), (0.55f, -20f), (1f, 30f))
            .Angle("body", (0f, 0f), (0.4f, 10f), (0.55f, -18f), (1f, 0f)).Attach("head", 0f, "head_attack")
            .Attach("head", 0.9f, "head").Event(0.55f, "skill");
        lib.Create("skill_2", 1.2f).Scale("body", (0f, 1f, 1f), (0.3f, 1.15f, 1.1f), (0.6f, 1f, 1f), (0.9f, 1.15f, 1.1f), (1.2f, 1f, 1f))
            .Angle("head", (0f, 0f), (0.3f, 25f), (0.9f, 25f), (1.2f, 0f)).Attach("head", 0f, "head_attack")
            .Attach("head", 1.1f, "head").Event(0.3f, "skill");
        lib.Create("skill_3", 0.9f).Angle("arm_front", (0f, 0f), (0.3f, 120f), (0.6f, 240f), (0.9f, 360f))
            .Angle("arm_back", (0f, 30f), (0.3f, 150f), (0.6f, 270f), (0.9f, 390f)).Event(0.45f, "skill");
        return lib;
    }

    /// <summary>Plane clips: "idle" (cruising, propeller turning) and "fly" (the climb away with the squad).</summary>
    public static RigClipLibrary Plane()
    {
        var lib = new RigClipLibrary("plane");
        lib.Create("idle", 0.4f).Curve("propeller", RigChannel.ScaleY, RigCurveKind.Linear, (0f, 1f), (0.1f, 0.15f), (0.2f, 1f), (0.3f, 0.15f), (0.4f, 1f))
            .Move("body", (0f, 0f, 0f), (0.2f, 0f, 0.04f), (0.4f, 0f, 0f));
        lib.Create("fly", 1.5f).Curve("propeller", RigChannel.ScaleY, RigCurveKind.Linear, (0f, 1f), (0.05f, 0.15f), (0.1f, 1f))
            .Move("body", (0f, 0f, 0f), (1.5f, 0.6f, 1.6f)).Angle("body", (0f, 0f), (0.5f, 14f), (1.5f, 10f))
            .Scale("body", (0f, 1f, 1f), (1.5f, 1.3f, 1.3f)).Alpha("shadow", (0f, 1f), (1.5f, 0.2f))
            .Scale("shadow", (0f, 1f, 1f), (1.5f, 0.6f, 0.6f));
        return lib;
    }

    /// <summary>Shield clips: "idle" (a slow shimmer) and "spawn" (pops up over the soldier).</summary>
    public static RigClipLibrary Shield()
    {
        var lib = new RigClipLibrary("shield");
        lib.Create("idle", 1f).Alpha("shield", (0f, 0.65f), (0.5f, 0.9f), (1f, 0.65f))
            .Scale("shield", (0f, 1f, 1f), (0.5f, 1.04f, 1.04f), (1f, 1f, 1f));
        lib.Create("spawn", 0.3f).Scale("shield", (0f, 0.1f, 0.1f), (0.2f, 1.2f, 1.2f), (0.3f, 1f, 1f));
        return lib;
    }

    /// <summary>Pad clips: "idle", the glow breathing over the plate.</summary>
    public static RigClipLibrary Pad()
    {
        var lib = new RigClipLibrary("pad");
        lib.Create("idle", 1.2f).Alpha("glow", (0f, 0.3f), (0.6f, 0.9f), (1.2f, 0.3f))
            .Scale("glow", (0f, 0.9f, 0.9f), (0.6f, 1.1f, 1.1f), (1.2f, 0.9f, 0.9f));
        return lib;
    }

    /// <summary>
    /// Flat stand-in part sprites for a biped (rectangles and circles), for tests and for running before the
    /// drawn parts exist: <paramref name="outfit"/> for body and limbs, <paramref name="skin"/> for the head.
    /// </summary>
    public static RigPartSprites PlaceholderSkin(Color outfit, Color skin, Color weapon)
    {
        var dark = Color.Lerp(outfit, Color.black, 0.35f);
        return new RigPartSprites()
            .Set("body", Flat("body", 30, 36, outfit, new Vector2(0.5f, 0f)))
            .Set("head", Round("head", 32, skin, new Vector2(0.5f, 0.1f)))
            .Set("head_attack", Round("head_attack", 32, Color.Lerp(skin, Color.red, 0.4f), new Vector2(0.5f, 0.1f)))
            .Set("head_dead", Round("head_dead", 32, Color.Lerp(skin, Color.gray, 0.6f), new Vector2(0.5f, 0.1f)))
            .Set("arm_front", Flat("arm_front", 28, 9, outfit, new Vector2(0.1f, 0.5f)))
            .Set("arm_back", Flat("arm_back", 26, 9, dark, new Vector2(0.1f, 0.5f)))
            .Set("leg_front", Flat("leg_front", 10, 26, outfit, new Vector2(0.5f, 0.95f)))
            .Set("leg_back", Flat("leg_back", 10, 26, dark, new Vector2(0.5f, 0.95f)))
            .Set("weapon", Flat("weapon", 48, 10, weapon, new Vector2(0.05f, 0.5f)));
    }

    private static void Dances(RigClipLibrary lib)
    {
        lib.Create("dance_1", 0.8f).Move("body", (0f, 0f, 0f), (0.2f, 0f, 0.08f), (0.4f, 0f, 0f), (0.6f, 0f, 0.08f), (0.8f, 0f, 0f))
            .Angle("arm_front", (0f, 60f), (0.4f, 100f), (0.8f, 60f)).Angle("arm_back", (0f, 100f), (0.4f, 60f), (0.8f, 100f)).Alpha("aim", (0f, 0f));
        lib.Create("dance_2", 1.2f).Angle("body", (0f, 10f), (0.6f, -10f), (1.2f, 10f)).Angle("head", (0f, -8f), (0.6f, 8f), (1.2f, -8f))
            .Angle("arm_front", (0f, -40f), (0.6f, 20f), (1.2f, -40f)).Alpha("aim", (0f, 0f));
        lib.Create("dance_3", 0.7f).Move("body", (0f, 0f, 0f), (0.35f, 0f, 0.2f), (0.7f, 0f, 0f))
            .Angle("leg_front", (0f, 0f), (0.35f, 30f), (0.7f, 0f)).Angle("leg_back", (0f, 0f), (0.35f, -30f), (0.7f, 0f))
            .Angle("arm_front", (0f, 0f), (0.35f, 120f), (0.7f, 0f)).Alpha("aim", (0f, 0f));
        lib.Create("dance_4", 1f).Angle("arm_back", (0f, 90f), (0.25f, 150f), (0.5f, 90f), (0.75f, 150f), (1f, 90f))
            .Angle("head", (0f, 0f), (0.5f, 10f), (1f, 0f)).Alpha("aim", (0f, 0f));
        lib.Create("dance_5", 1f).Scale("body", (0f, 1f, 1f), (0.25f, 1.1f, 0.9f), (0.5f, 1f, 1f), (0.75f, 0.9f, 1.1f), (1f, 1f, 1f))
            .Angle("arm_front", (0f, -30f), (0.5f, 30f), (1f, -30f)).Angle("arm_back", (0f, 30f), (0.5f, -30f), (1f, 30f)).Alpha("aim", (0f, 0f));
        lib.Create("dance_6", 0.6f).Angle("head", (0f, 0f), (0.15f, 12f), (0.3f, 0f), (0.45f, 12f), (0.6f, 0f))
            .Angle("arm_front", (0f, 20f), (0.3f, 80f), (0.6f, 20f)).Angle("arm_back", (0f, 80f), (0.3f, 20f), (0.6f, 80f)).Alpha("aim", (0f, 0f));
    }

    /// <summary>A stride: legs swing by <paramref name="swing"/> degrees in turn, the body bobs twice and leans.</summary>
    private static void Run(RigClipLibrary lib, string name, float length, float swing, float lean)
    {
        float q = length / 4f, h = length / 2f;
        lib.Create(name, length)
            .Angle("leg_front", (0f, swing), (h, -swing), (length, swing))
            .Angle("leg_back", (0f, -swing), (h, swing), (length, -swing))
            .Angle("arm_back", (0f, -0.8f * swing), (h, 0.8f * swing), (length, -0.8f * swing))
            .Angle("body", (0f, lean), (length, lean))
            .Move("body", (0f, 0f, 0f), (q, 0f, 0.04f), (h, 0f, 0f), (3f * q, 0f, 0.04f), (length, 0f, 0f))
            .Angle("head", (0f, -lean * 0.5f), (length, -lean * 0.5f));
    }

    /// <summary>Appearing: the figure grows out of the ground from <paramref name="fromY"/> while every part fades in.</summary>
    private static void Spawn(RigClipLibrary lib, float length, float fromY)
    {
        var clip = lib.Create("spawn", length).Scale("body", (0f, 0.3f, 0.3f), (length * 0.7f, 1.12f, 1.12f), (length, 1f, 1f));
        foreach (var part in new[] { "body", "leg_front", "leg_back" })
            clip.Move(part, (0f, 0f, fromY), (length * 0.7f, 0f, 0f), (length, 0f, 0f));
        foreach (var part in new[] { "body", "head", "arm_front", "arm_back", "weapon", "leg_front", "leg_back" })
            clip.Alpha(part, (0f, 0f), (length * 0.4f, 1f));
    }

    /// <summary>Cheering: both arms up, hopping <paramref name="hop"/> units.</summary>
    private static void Cheer(RigClipLibrary lib, string name, float length, float hop) => lib.Create(name, length)
        .Angle("arm_front", (0f, 70f), (length / 2f, 110f), (length, 70f)).Angle("arm_back", (0f, 150f), (length / 2f, 110f), (length, 150f))
        .Move("body", (0f, 0f, 0f), (length / 2f, 0f, hop), (length, 0f, 0f)).Alpha("aim", (0f, 0f));

    private static Sprite Flat(string name, int w, int h, Color c, Vector2 pivot)
    {
        var t = new Texture("placeholder/" + name, w, h);
        t.Fill(c);
        return new Sprite(name, t, new Rect(0, 0, w, h), pivot);
    }

    private static Sprite Round(string name, int size, Color c, Vector2 pivot)
    {
        var t = new Texture("placeholder/" + name, size, size);
        t.Fill(Color.clear);
        var r = size * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if ((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r) <= r * r) t.SetPixel(x, y, c);
        return new Sprite(name, t, new Rect(0, 0, size, size), pivot);
    }
}
