using System.Numerics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// One part of a rig at rest. Positions are in the parent's frame (world units, y up, the rig facing right);
/// a bone with no parent hangs from the rig root, the point between the feet.
/// </summary>
/// <param name="Name">Part name; also the default sprite name looked up in the skin.</param>
/// <param name="Parent">Parent bone name, or null for the root.</param>
/// <param name="Position">Pivot position in the parent's frame, world units.</param>
/// <param name="Angle">Rest rotation relative to the parent, degrees counter-clockwise.</param>
/// <param name="Scale">Rest scale.</param>
/// <param name="DrawOrder">Draw order, lowest first (ties keep declaration order).</param>
/// <param name="Draws">False for helper bones (aim point, muzzle) that never show a sprite.</param>
public sealed record RigBoneData(
    string Name,
    string? Parent,
    Vector2 Position,
    float Angle = 0f,
    Vector2? Scale = null,
    int DrawOrder = 0,
    bool Draws = true)
{
    /// <summary>Rest scale with the default of (1, 1) filled in.</summary>
    public Vector2 BindScale => Scale ?? Vector2.One;
}
