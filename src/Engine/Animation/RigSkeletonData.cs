using System.Numerics;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// The shape of a rig: its bones with their rest poses, the draw order of the parts, and the optional aim
/// bone that the parts in <see cref="AimParts"/> turn towards. Shared by every rig that looks alike.
/// </summary>
public sealed class RigSkeletonData
{
    private readonly List<RigBoneData> bones = new();
    private readonly List<int> parents = new();
    private readonly List<string> aimParts = new();
    private int[]? drawOrder;

    /// <summary>Makes an empty rig shape named <paramref name="name"/>.</summary>
    public RigSkeletonData(string name) => Name = name ?? "";

    /// <summary>Name for logs.</summary>
    public string Name { get; }

    /// <summary>Bones, every parent before its children.</summary>
    public IReadOnlyList<RigBoneData> Bones => bones;

    /// <summary>The bone whose position aims the rig (its local position is overridden by the game), or null.</summary>
    public string? AimBone { get; private set; }

    /// <summary>Parts turned so their x axis points at the aim bone, in bone order.</summary>
    public IReadOnlyList<string> AimParts => aimParts;

    /// <summary>Adds a bone; a duplicate name or a parent not added yet is refused with a warning.</summary>
    public RigSkeletonData AddBone(RigBoneData bone)
    {
        if (string.IsNullOrEmpty(bone.Name) || FindBoneIndex(bone.Name) >= 0)
        {
            Log.Warning($"rig '{Name}': bone '{bone.Name}' is empty or already there; skipped");
            return this;
        }
        var parent = bone.Parent is null ? -1 : FindBoneIndex(bone.Parent);
        if (bone.Parent is not null && parent < 0)
        {
            Log.Warning($"rig '{Name}': bone '{bone.Name}' names parent '{bone.Parent}' that is not added yet; skipped");
            return this;
        }
        bones.Add(bone);
        parents.Add(parent);
        drawOrder = null;
        return this;
    }

    /// <summary>Adds a bone from its parts (see <see cref="RigBoneData"/>).</summary>
    public RigSkeletonData AddBone(string name, string? parent, Vector2 position, float angle = 0f, int drawOrder = 0, bool draws = true) =>
        AddBone(new RigBoneData(name, parent, position, angle, null, drawOrder, draws));

    /// <summary>Names the aim bone and the parts that turn towards it.</summary>
    public RigSkeletonData SetAim(string aimBone, params string[] turningParts)
    {
        AimBone = aimBone;
        aimParts.Clear();
        aimParts.AddRange(turningParts);
        return this;
    }

    /// <summary>Index of the bone named <paramref name="name"/>, or -1.</summary>
    public int FindBoneIndex(string? name)
    {
        if (name is null) return -1;
        for (var i = 0; i < bones.Count; i++)
            if (string.Equals(bones[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Parent index of bone <paramref name="index"/>, -1 for the root.</summary>
    public int ParentIndex(int index) => parents[index];

    /// <summary>Bone indices in draw order (lowest draw order first, ties in declaration order).</summary>
    public IReadOnlyList<int> DrawOrder
    {
        get
        {
            if (drawOrder is not null) return drawOrder;
            var order = Enumerable.Range(0, bones.Count).ToArray();
            // Stable: equal draw orders keep the order the bones were declared in.
            drawOrder = order.OrderBy(i => bones[i].DrawOrder).ThenBy(i => i).ToArray();
            return drawOrder;
        }
    }

    /// <summary>
    /// A standing figure facing right: legs, body, head, two arms, a weapon in the front hand, a muzzle point on
    /// the weapon and an aim point that turns the front arm. Parts are named body, head, arm_front, arm_back,
    /// leg_front, leg_back, weapon (sprites at 100 pixels a unit, pivots at the joints); helper bones "aim" and
    /// "muzzle" draw nothing.
    /// </summary>
    public static RigSkeletonData Biped(string name = "biped") => new RigSkeletonData(name)
        .AddBone("leg_back", null, new Vector2(-0.05f, 0.25f), 0f, 2)
        .AddBone("leg_front", null, new Vector2(0.05f, 0.25f), 0f, 3)
        .AddBone("body", null, new Vector2(0f, 0.25f), 0f, 4)
        .AddBone("arm_back", "body", new Vector2(-0.04f, 0.31f), -40f, 1)
        .AddBone("head", "body", new Vector2(0.02f, 0.36f), 0f, 5)
        .AddBone("arm_front", "body", new Vector2(0.03f, 0.30f), 0f, 7)
        .AddBone("weapon", "arm_front", new Vector2(0.27f, 0f), 0f, 6)
        .AddBone("muzzle", "weapon", new Vector2(0.45f, 0.03f), 0f, 0, draws: false)
        .AddBone("aim", null, new Vector2(2f, 0.6f), 0f, 0, draws: false)
        .SetAim("aim", "arm_front");
}
