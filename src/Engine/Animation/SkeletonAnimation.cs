using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// The rig component: a skeleton, its animation state and its skin, advanced every Update on scaled game
/// time (so it freezes at time scale 0) times its own <see cref="timeScale"/>, and drawn by the
/// <see cref="RigRenderer"/> it adds beside itself. Instantiated copies get their own skeleton and state.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    [NonCloned] private Skeleton? skeleton;
    [NonCloned] private AnimationState? state;
    private RigSkeletonData? data;
    private RigClipLibrary? library;
    private RigPartSprites? skin;

    /// <summary>Speed of this rig on top of the game's time scale (1 normal).</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Advance on real time instead of game time (screens that show a rig while the game is paused).</summary>
    public bool unscaledTime { get; set; }

    /// <summary>The rig's shape, or null before <see cref="Initialize"/>.</summary>
    public RigSkeletonData? skeletonData => data;

    /// <summary>The clips this rig plays, or null before <see cref="Initialize"/>.</summary>
    public RigClipLibrary? clips => library;

    /// <summary>The live pose, or null before <see cref="Initialize"/>.</summary>
    public Skeleton? Skeleton => skeleton;

    /// <summary>The tracks, or null before <see cref="Initialize"/>.</summary>
    public AnimationState? AnimationState => state;

    /// <summary>The part sprites (null draws nothing).</summary>
    public RigPartSprites? Skin
    {
        get => skin;
        set => skin = value;
    }

    /// <summary>The renderer that draws this rig.</summary>
    public RigRenderer? rigRenderer => GetComponent<RigRenderer>();

    /// <summary>The renderer's order within its sorting layer (lower draws first).</summary>
    public int sortingOrder
    {
        get => rigRenderer?.sortingOrder ?? 0;
        set
        {
            if (rigRenderer is { } r) r.sortingOrder = value;
        }
    }

    /// <summary>Builds the skeleton and state (dropping any previous ones) and poses the rest pose.</summary>
    public void Initialize(RigSkeletonData skeletonData, RigClipLibrary clipLibrary, RigPartSprites? partSprites = null)
    {
        data = skeletonData;
        library = clipLibrary;
        if (partSprites is not null) skin = partSprites;
        Build();
    }

    /// <summary>
    /// Points the aim bone at <paramref name="world"/> (a world point): the point is taken into this object's
    /// local space and multiplied by the skeleton's scale, so the bone lands on the point whichever way the rig faces.
    /// </summary>
    public void SetAimTarget(Vector3 world)
    {
        if (skeleton?.AimBone is not { } aim) return;
        var local = transform.InverseTransformPoint(world);
        aim.SetLocalPosition(new Vector2(local.X * skeleton.ScaleX, local.Y * skeleton.ScaleY));
    }

    /// <summary>Stops aiming: the aim parts go back to what the clips say.</summary>
    public void ClearAimTarget() => skeleton?.AimBone?.ClearLocalPosition();

    /// <summary>World position of the bone named <paramref name="bone"/> (this object's position when unknown).</summary>
    public Vector3 GetBoneWorldPosition(string bone)
    {
        var b = skeleton?.FindBone(bone);
        if (b is null || skeleton is null) return transform.position;
        return transform.TransformPoint(new Vector3(skeleton.ToLocal(b.WorldPosition), 0f));
    }

    /// <summary>World rotation of the bone named <paramref name="bone"/>, degrees (0 when unknown).</summary>
    public float GetBoneWorldRotation(string bone)
    {
        var b = skeleton?.FindBone(bone);
        if (b is null || skeleton is null) return transform.Angle2D;
        var dir = skeleton.ToLocal(new Vector2(b.WorldMatrix.M11, b.WorldMatrix.M12));
        return transform.Angle2D + MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Advances the tracks by <paramref name="seconds"/> (already scaled as wanted) and sets the skeleton's local
    /// pose. The bones' world poses are worked out when first needed (the draw, or a read of a bone's world pose),
    /// from these same values, so a rig off screen that nothing asks about costs no pose while its clocks,
    /// events and mixes run on.
    /// </summary>
    public void UpdateAnimation(float seconds)
    {
        if (state is null || skeleton is null) return;
        state.Update(seconds);
        skeleton.BeginAnimationWrite();
        try
        {
            state.Apply(skeleton);
        }
        finally
        {
            skeleton.DeferPose();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GetComponent<RigRenderer>() is null) gameObject.AddComponent<RigRenderer>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        UpdateAnimation(dt * (float.IsFinite(timeScale) ? Math.Max(0f, timeScale) : 1f));
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        if (data is not null && library is not null) Build();
    }

    private void Build()
    {
        skeleton = new Skeleton(data!);
        state = new AnimationState(data!, library!);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }
}
