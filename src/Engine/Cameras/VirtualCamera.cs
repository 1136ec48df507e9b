using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Cameras;

/// <summary>
/// A view the main camera can take: it follows a target with damping (and optional look-ahead), has its own
/// orthographic size, and is kept inside the shape of a <see cref="CameraConfiner"/> on the same object.
/// Among the enabled ones, the highest <see cref="Priority"/> drives the view (ties: the one enabled last).
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private const float NegligibleResidual = 4.60517f; // -ln(0.01): damping time closes 99 % of the gap

    internal long activationStamp;
    private Transform? follow;
    private bool hasState;
    private Vector2 raw;
    private Vector2 lastTarget;
    private Vector2 lookVelocity;

    /// <summary>Higher wins the view.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>What the view centres on; null keeps the camera where its own transform is.</summary>
    public Transform? Follow
    {
        get => follow;
        set
        {
            if (ReferenceEquals(follow, value)) return;
            follow = value;
            // A camera not on screen jumps to its new target; the live one glides there.
            if (!IsLive) hasState = false;
        }
    }

    /// <summary>Offset of the view centre from the target, world units.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>Seconds to close 99 % of the gap to the target, per axis (0 = locked on).</summary>
    public Vector2 Damping { get; set; } = new(0.5f, 0.5f);

    /// <summary>Seconds of the target's motion to look ahead by (0 = off).</summary>
    public float LookaheadTime { get; set; }

    /// <summary>Seconds over which the look-ahead settles, so it does not jitter.</summary>
    public float LookaheadSmoothing { get; set; } = 0.3f;

    /// <summary>Half the visible height, world units.</summary>
    public float OrthographicSize { get; set; } = 13f;

    /// <summary>Blend used when the view changes to this camera; null uses the brain's default.</summary>
    public CameraBlend? BlendIn { get; set; }

    /// <summary>Where this camera looks now (after damping and confining).</summary>
    public CameraState State { get; private set; }

    /// <summary>True while this camera drives the view or a blend into it.</summary>
    public bool IsLive => isActiveAndEnabled && CameraSystem.Current.Best() == this;

    /// <summary>Jumps to <paramref name="position"/> (world units) without damping.</summary>
    public void ForceCameraPosition(Vector2 position)
    {
        raw = position;
        hasState = true;
        lookVelocity = Vector2.Zero;
        if (follow is not null && follow.IsAlive) lastTarget = Flat(follow.position);
        State = new CameraState(position, OrthographicSize);
    }

    /// <summary>Jumps to the target on the next update instead of gliding.</summary>
    public void SnapToTarget() => hasState = false;

    /// <summary>Makes this camera win ties with cameras of the same priority.</summary>
    public void Prioritize() => CameraSystem.Current.Prioritize(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        hasState = false;
        CameraSystem.Current.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => CameraSystem.Current.Remove(this);

    internal void UpdateState(float dt, float aspect)
    {
        var target = follow is not null && follow.IsAlive ? Flat(follow.position) : Flat(transform.position);
        var desired = target + FollowOffset;
        if (!hasState)
        {
            raw = desired;
            lookVelocity = Vector2.Zero;
            hasState = true;
        }
        else if (dt > 0f)
        {
            if (LookaheadTime > 0f && follow is not null)
            {
                var velocity = (target - lastTarget) / dt;
                lookVelocity += (velocity - lookVelocity) * Blend(LookaheadSmoothing, dt);
                desired += lookVelocity * LookaheadTime;
            }
            raw.X += (desired.X - raw.X) * Blend(Damping.X, dt);
            raw.Y += (desired.Y - raw.Y) * Blend(Damping.Y, dt);
        }
        lastTarget = target;
        var half = new Vector2(OrthographicSize * aspect, OrthographicSize);
        var confiner = GetComponent<CameraConfiner>();
        var output = confiner is not null && confiner.isActiveAndEnabled ? confiner.Confine(raw, half) : raw;
        State = new CameraState(output, OrthographicSize);
        if (follow is not null) transform.position = new Vector3(output, transform.position.Z);
    }

    private static float Blend(float damping, float dt) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(-NegligibleResidual * dt / damping);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
