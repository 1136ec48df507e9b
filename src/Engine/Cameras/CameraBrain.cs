using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Cameras;

/// <summary>
/// Sits on the object of the real <see cref="Camera"/> and, after every LateUpdate, gives it the view of the
/// live virtual camera with the highest priority. When that camera changes, the view cuts or blends (by
/// default half a second, easing in and out) on game time, or on real time with <see cref="IgnoreTimeScale"/>.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? active;
    private VirtualCamera? blendFrom;
    private CameraState blendFromState;
    private CameraBlend blend;
    private float blendElapsed;

    /// <summary>Blend used when the camera changing to has none of its own.</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Default;

    /// <summary>Move on real time, so blends and damping run while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera driving the view, or null before the first one is live.</summary>
    public VirtualCamera? ActiveVirtualCamera => active;

    /// <summary>True while the view moves from one virtual camera to another.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>The view given to the camera on the last update.</summary>
    public CameraState Output { get; private set; }

    /// <summary>Raised when a virtual camera takes the view: (the new one, the previous one or null).</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    /// <summary>The camera driven (on the same object).</summary>
    public Camera? OutputCamera => GetComponent<Camera>();

    /// <summary>Runs the cameras now (the engine does this after every LateUpdate).</summary>
    public void ManualUpdate()
    {
        var cam = OutputCamera;
        if (cam is null) return;
        var dt = IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var system = CameraSystem.Current;
        system.UpdateCameras(dt, cam.aspect);

        var best = system.Best();
        if (!ReferenceEquals(best, active) && best is not null) Switch(best);
        if (active is null || !active.IsAlive) return;

        var state = active.State;
        if (IsBlending)
        {
            blendElapsed += dt;
            var t = blendElapsed / blend.Duration;
            if (t >= 1f) IsBlending = false;
            else
            {
                var from = blendFrom is not null && blendFrom.IsAlive ? blendFrom.State : blendFromState;
                state = CameraState.Lerp(from, state, blend.Weight(t));
            }
        }
        Output = state;
        var z = cam.transform.position.Z;
        cam.transform.position = new Vector3(state.Position, z);
        cam.orthographicSize = state.OrthographicSize;
    }

    /// <inheritdoc />
    protected override void OnEnable() => CameraSystem.Current.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => CameraSystem.Current.Remove(this);

    private void Switch(VirtualCamera next)
    {
        var previous = active;
        var def = next.BlendIn ?? DefaultBlend;
        if (previous is null || def.IsCut) IsBlending = false;
        else
        {
            // Blend from the previous camera as it keeps moving; a change in mid-blend starts from the view as it is.
            blendFrom = IsBlending ? null : previous;
            blendFromState = IsBlending ? Output : previous.State;
            blend = def;
            blendElapsed = 0f;
            IsBlending = true;
        }
        active = next;
        CameraActivated?.Invoke(next, previous);
    }
}
