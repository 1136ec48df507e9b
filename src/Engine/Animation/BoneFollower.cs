using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// Keeps this object on a bone of a rig every LateUpdate (a muzzle point, a hand), so shots and effects
/// start where the drawn part is.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    /// <summary>The rig followed; null does nothing.</summary>
    public SkeletonAnimation? skeletonAnimation { get; set; }

    /// <summary>Name of the bone followed.</summary>
    public string boneName { get; set; } = "";

    /// <summary>Also take the bone's world rotation.</summary>
    public bool followRotation { get; set; }

    /// <summary>Moves to the bone now.</summary>
    public void Follow()
    {
        var rig = skeletonAnimation;
        if (rig is null || !rig.IsAlive || rig.Skeleton?.FindBone(boneName) is null) return;
        var p = rig.GetBoneWorldPosition(boneName);
        transform.position = new System.Numerics.Vector3(p.X, p.Y, transform.position.Z);
        if (followRotation) transform.Angle2D = rig.GetBoneWorldRotation(boneName);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Follow();
}
