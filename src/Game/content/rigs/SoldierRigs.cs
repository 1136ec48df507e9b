using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Content.Rigs;

/// <summary>
/// Puts the painted soldier parts on a rig: the art's part layout becomes the skeleton (so every weapon
/// is held where it was drawn), the default clips animate it, and the unit's sprites are its skin.
/// </summary>
public static class SoldierRigs
{
    private static readonly Dictionary<string, RigSkeletonData> skeletons = new(StringComparer.Ordinal);
    private static readonly Lazy<RigClipLibrary> clips = new(DefaultRigClips.Soldier);

    /// <summary>The skeleton for one weapon type, built once from the art layout.</summary>
    public static RigSkeletonData Skeleton(string weaponType)
    {
        lock (skeletons)
        {
            if (skeletons.TryGetValue(weaponType, out var cached)) return cached;
            var data = FromLayout("soldier_" + weaponType, SoldierRig.Layout(weaponType));
            skeletons[weaponType] = data;
            return data;
        }
    }

    /// <summary>Adds a rig for a <paramref name="weaponType"/> soldier of <paramref name="tier"/> to <paramref name="go"/>, playing "idle".</summary>
    public static SkeletonAnimation Attach(GameObject go, string weaponType, int tier)
    {
        var rig = go.AddComponent<SkeletonAnimation>();
        var names = ArtNames.RigParts.Concat(tier >= 4 ? new[] { "aura" } : Array.Empty<string>());
        var skin = RigPartSprites.From(names, part => ContentRegistry.Sprites.Get(ArtNames.UnitPart(weaponType, tier, part)));
        rig.Initialize(Skeleton(weaponType), clips.Value, skin);
        rig.AnimationState!.SetAnimation(0, "idle", true);
        return rig;
    }

    /// <summary>Turns an art layout into a skeleton: parents before children, plus the aim and muzzle helpers.</summary>
    internal static RigSkeletonData FromLayout(string name, IReadOnlyList<RigPart> layout)
    {
        var data = new RigSkeletonData(name);
        var added = new HashSet<string>(StringComparer.Ordinal);
        var pending = layout.ToList();
        while (pending.Count > 0)
        {
            var ready = pending.FindAll(p => p.Parent is null || added.Contains(p.Parent));
            if (ready.Count == 0) throw new InvalidOperationException($"rig layout {name} has a part whose parent is missing");
            foreach (var part in ready)
            {
                data.AddBone(part.Name, part.Parent, part.Offset, part.Rotation, part.Order);
                added.Add(part.Name);
                pending.Remove(part);
            }
        }
        if (added.Contains("weapon")) data.AddBone("muzzle", "weapon", new Vector2(0.45f, 0.03f), 0f, 0, draws: false);
        data.AddBone("aim", null, new Vector2(2f, 0.6f), 0f, 0, draws: false);
        if (added.Contains("arm_front")) data.SetAim("aim", "arm_front");
        return data;
    }
}
