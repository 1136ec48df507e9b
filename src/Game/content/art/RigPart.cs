using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// One part of a character rig at rest: where its pivot sits on its parent and how it is turned.
/// </summary>
/// <param name="Name">Part name, the last word of its sprite name ("arm_front").</param>
/// <param name="Parent">Parent part, or null for the rig root (the point between the feet).</param>
/// <param name="Offset">Pivot position in the parent's frame, world units, y up, from the parent's pivot.</param>
/// <param name="Rotation">Rest rotation relative to the parent, degrees counter-clockwise.</param>
/// <param name="Order">Draw order, lowest first.</param>
public sealed record RigPart(string Name, string? Parent, Vector2 Offset, float Rotation, int Order);
