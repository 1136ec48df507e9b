using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Battle.Views;

/// <summary>A small aim-bone helper no code calls: points a named bone along a direction, or ahead of the rig.</summary>
public sealed class SpinWeaponAimController : Behaviour
{
    /// <summary>The rig (taken from this object when missing).</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The bone to move.</summary>
    public string boneName = "aim";

    /// <summary>The bone, looked up at the first frame.</summary>
    [NonCloned] public Bone? aimBone;

    /// <summary>Not read.</summary>
    public Vector3 AimDirection;

    /// <inheritdoc />
    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    /// <inheritdoc />
    protected override void Start() => aimBone = skeletonAnimation?.Skeleton?.FindBone(boneName);

    /// <summary>Moves the bone to <paramref name="aimDir"/>, or 50 units ahead of the rig when it has no length.</summary>
    public void SetSpinAimBones(Vector3 aimDir)
    {
        if (aimBone is null || skeletonAnimation?.Skeleton is not { } skeleton) return;
        var point = aimDir.Length() > 0f ? aimDir : new Vector3(skeleton.ScaleX * 50f, 0f, 0f);
        aimBone.SetLocalPosition(new Vector2(point.X * skeleton.ScaleX, point.Y * skeleton.ScaleY));
        Log.Info($"aim Direction = [{aimDir}], Aim Point = [{point}]");
    }
}
