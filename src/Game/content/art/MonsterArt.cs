/*
 * Registers the sprites of minions and bosses, both as loose rig parts and as ready pictures.
 * Register walks the levels and RegisterOne adds the names of one monster. The thumb, attack and
 * die pictures do not draw the body themselves: they fetch the parts by name from the same library
 * and let RigComposer assemble them. They therefore depend on the part names matching those
 * registered here.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers every monster sprite: for each minion level and boss level the rig parts
/// ("monster/{Minion|Boss}/{level}/{part}": body, head, head_attack, head_dead, arms, legs and, for bosses,
/// weapon) and the composed pictures "thumb" (128 px icon), "attack" and "die" (world size, pivot at the feet).
/// </summary>
public static class MonsterArt
{
    /// <summary>Adds all monster names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        for (var level = 1; level <= ArtNames.MinionLevels; level++) RegisterOne(library, MonsterLook.Minion(level));
        for (var level = 1; level <= ArtNames.BossLevels; level++) RegisterOne(library, MonsterLook.Boss(level));
    }

    private static void RegisterOne(SpriteLibrary library, MonsterLook look)
    {
        // Builds the full library name for a part of this monster, so that registration and maker
        // use the same string.
        string N(string part) => ArtNames.MonsterPart(look.MonsterType, look.Level, part);
        library.Register(N("body"), () => MonsterParts.Body(N("body"), look));
        library.Register(N("head"), () => MonsterHead.Make(N("head"), look, MonsterMood.Idle));
        library.Register(N("head_attack"), () => MonsterHead.Make(N("head_attack"), look, MonsterMood.Attack));
        library.Register(N("head_dead"), () => MonsterHead.Make(N("head_dead"), look, MonsterMood.Dead));
        library.Register(N("arm_front"), () => MonsterParts.Arm(N("arm_front"), look, front: true));
        library.Register(N("arm_back"), () => MonsterParts.Arm(N("arm_back"), look, front: false));
        library.Register(N("leg_front"), () => MonsterParts.Leg(N("leg_front"), look, front: true));
        library.Register(N("leg_back"), () => MonsterParts.Leg(N("leg_back"), look, front: false));
        if (look.IsBoss) library.Register(N("weapon"), () => BossWeapons.Make(N("weapon"), look));
        library.Register(N("thumb"), () => Thumb(library, look));
        library.Register(N("attack"), () => Pose(library, look, attack: true));
        library.Register(N("die"), () => Pose(library, look, attack: false));
    }

    /// <summary>
    /// A part the library cannot supply becomes null instead of an exception, as with "weapon" on a
    /// minion, which is registered just for bosses.
    /// </summary>
    private static Func<string, Sprite?> PartsOf(SpriteLibrary library, MonsterLook look) =>
        part => library.TryGet(ArtNames.MonsterPart(look.MonsterType, look.Level, part), out var s) ? s : null;

    private static Sprite Thumb(SpriteLibrary library, MonsterLook look)
    {
        var name = ArtNames.MonsterPart(look.MonsterType, look.Level, "thumb");
        var c = Canvas.Create(name, 128, 128);
        // Dividing by Size cancels the boss's own size: its shadow is 30 * 1.05 = 31.5 px wide to
        // each side at any Size. Minions keep their differences, with 24 * Size.
        var scale = look.IsBoss ? 1.05f / look.Size : 0.8f;
        var root = new Vector2(56, 116);
        c.FillEllipse(root, new Vector2(30, 7) * (scale * look.Size), ArtPalette.Shadow);
        RigComposer.Draw(c, MonsterRig.Layout(look), PartsOf(library, look), root, scale);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Pose(SpriteLibrary library, MonsterLook look, bool attack)
    {
        var name = ArtNames.MonsterPart(look.MonsterType, look.Level, attack ? "attack" : "die");
        // The canvas grows with the monster and is rounded up. A Size of 1.5 gives 330 px, with
        // the ground point at (165, 264).
        var side = (int)MathF.Ceiling(220 * look.Size);
        var c = Canvas.Create(name, side, side);
        var root = new Vector2(side * 0.5f, side * 0.8f);
        if (attack)
        {
            c.FillEllipse(root, new Vector2(30, 7) * look.Size, ArtPalette.Shadow);
            // The pose moves the parts, and the map swaps in the attacking head.
            RigComposer.Draw(c, MonsterRig.Layout(look), PartsOf(library, look), root, 1f, 0f,
                MonsterRig.AttackPose(look), new Dictionary<string, string> { ["head"] = "head_attack" });
        }
        else
        {
            // Tipped over backwards, lying on the ground line through the root.
            var lying = root + new Vector2(40, -22) * look.Size;
            c.FillEllipse(root + new Vector2(-26, 0) * look.Size, new Vector2(56, 8) * look.Size, ArtPalette.Shadow);
            // The rig is turned by 84 degrees about a shifted root so that it lies along the
            // ground. The weapon is mapped to "-", a part RegisterOne does not register.
            RigComposer.Draw(c, MonsterRig.Layout(look), PartsOf(library, look), lying, 1f, 84f,
                MonsterRig.DeathPose(), new Dictionary<string, string> { ["head"] = "head_dead", ["weapon"] = "-" });
            // Tinting comes last and works on the whole texture, so it greys the shadow as well.
            ArtFilters.Tint(c.Texture, Color.FromHex(0x8C8FA8), 0.25f);
        }
        // The pivot is the ground point root, not the shifted lying point, so both pictures stand
        // on the same spot.
        return ArtSprites.Trimmed(name, c, root.X, root.Y);
    }
}
