using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Where a soldier's part sprites join, for the rig animation and for composing pictures. All parts face
/// right (+x); the rig flips the whole skeleton to face left. Arms are drawn pointing forward from the
/// shoulder, so the rest pose is the ready-to-fire pose and aiming only turns "arm_front"; the weapon hangs
/// on the front hand. Offsets are world units (100 pixels each).
/// </summary>
public static class SoldierRig
{
    /// <summary>Where the front hand sits on "arm_front", from its shoulder pivot (world units).</summary>
    public static readonly Vector2 HandOffset = new(0.27f, 0f);

    /// <summary>The rest layout of a soldier of the given weapon type.</summary>
    public static IReadOnlyList<RigPart> Layout(string weaponType)
    {
        var (arm, weapon, back) = RestAngles(weaponType);
        // Gloves cover the fist, so they go over the arm; every other weapon sits under the gripping hand.
        // The bow sits behind the head so its upper limb never hides the archer's face.
        var weaponOrder = weaponType switch { "BoxingGloves" => 8, "Bow" => 4, _ => 6 };
        return new[]
        {
            new RigPart("aura", null, new Vector2(0f, 0f), 0f, 0),
            new RigPart("arm_back", "body", new Vector2(-0.04f, 0.31f), back, 1),
            new RigPart("leg_back", null, new Vector2(-0.05f, 0.25f), 0f, 2),
            new RigPart("leg_front", null, new Vector2(0.05f, 0.25f), 0f, 3),
            new RigPart("body", null, new Vector2(0f, 0.25f), 0f, 4),
            new RigPart("head", "body", new Vector2(0.02f, 0.36f), 0f, 5),
            new RigPart("weapon", "arm_front", HandOffset, weapon, weaponOrder),
            new RigPart("arm_front", "body", new Vector2(0.03f, 0.30f), arm, 7),
        };
    }

    /// <summary>Rest rotations (front arm, weapon on the hand, back arm), degrees counter-clockwise.</summary>
    public static (float arm, float weapon, float back) RestAngles(string weaponType) => weaponType switch
    {
        "Katana" => (-25f, 72f, -40f),
        "Knife" => (-15f, 35f, -35f),
        "Swatter" => (-20f, 85f, -40f),
        "Trident" => (-30f, 90f, -45f),
        "BoxingGloves" => (5f, 0f, 10f),
        "Gatling" => (-12f, 12f, -30f),
        "Shotgun" => (0f, 0f, -18f),
        "Bow" => (0f, 0f, -5f),
        "Shuriken" => (10f, 0f, -40f),
        _ => (0f, 0f, -40f),
    };
}
