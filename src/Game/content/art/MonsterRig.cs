using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Where a monster's part sprites join: the soldier's skeleton with a forward lean, a tilted head and both
/// arms reaching out. Offsets grow with the monster's size, so a boss uses the same rig at a larger scale.
/// Minions have no weapon part; every boss has one on its front hand.
/// </summary>
public static class MonsterRig
{
    /// <summary>Where the front hand sits on "arm_front" of a size-1 monster (world units).</summary>
    public static readonly Vector2 HandOffset = new(0.30f, 0f);

    /// <summary>The rest layout of a monster.</summary>
    public static IReadOnlyList<RigPart> Layout(MonsterLook look)
    {
        var s = look.Size;
        Vector2 V(float x, float y) => new(x * s, y * s);
        var parts = new List<RigPart>
        {
            new("arm_back", "body", V(-0.04f, 0.30f), 14f, 1),
            new("leg_back", null, V(-0.05f, 0.24f), -8f, 2),
            new("leg_front", null, V(0.05f, 0.24f), 8f, 3),
            new("body", null, V(0f, 0.24f), -10f, 4),
            new("head", "body", V(0.04f, 0.36f), -8f, 5),
            new("arm_front", "body", V(0.03f, 0.29f), 8f, 7),
        };
        if (look.IsBoss) parts.Add(new RigPart("weapon", "arm_front", HandOffset * s, WeaponRest(look), 6));
        return parts;
    }

    /// <summary>The boss weapon's rest angle on the hand, degrees counter-clockwise.</summary>
    public static float WeaponRest(MonsterLook look) => look.BossKind switch
    {
        1 => 0f,
        4 => 70f,
        _ => 60f,
    };

    /// <summary>Rotations of the attack picture: arms up, body lunging.</summary>
    public static IReadOnlyDictionary<string, float> AttackPose(MonsterLook look) => new Dictionary<string, float>
    {
        ["body"] = -20f,
        ["head"] = 4f,
        ["arm_front"] = look.IsBoss ? 125f : 22f,
        ["arm_back"] = look.IsBoss ? 20f : 34f,
        ["leg_front"] = 24f,
        ["leg_back"] = -20f,
        ["weapon"] = look.IsBoss ? 45f : 0f,
    };

    /// <summary>Rotations of the death picture, drawn with the whole rig tipped backwards.</summary>
    public static IReadOnlyDictionary<string, float> DeathPose() => new Dictionary<string, float>
    {
        ["body"] = 0f,
        ["head"] = 14f,
        ["arm_front"] = -35f,
        ["arm_back"] = 60f,
        ["leg_front"] = 25f,
        ["leg_back"] = -10f,
    };
}
