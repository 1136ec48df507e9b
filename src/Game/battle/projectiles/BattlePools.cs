using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>
/// Spawning for battle templates: a template without a pool gets one (empty) at its first spawn, so every
/// copy goes back to a pool instead of being destroyed, and a warm battle creates nothing per shot.
/// </summary>
public static class BattlePools
{
    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> at a local position.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent, Vector3 position)
    {
        ObjectPool.CreatePool(template, 0);
        return ObjectPool.Spawn(template, parent, position);
    }

    /// <summary>A copy of <paramref name="template"/>'s object at a world position (scene root), as its component.</summary>
    public static T Spawn<T>(T template, Vector3 position) where T : Component =>
        Spawn(template.gameObject, null, position).GetComponent<T>()!;
}
