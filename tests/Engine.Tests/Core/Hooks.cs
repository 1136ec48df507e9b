using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>A behaviour whose lifecycle calls run what the test hands it, so one test can watch a precise moment of a frame.</summary>
public sealed class Hooks : Behaviour
{
    public Action? OnStartCall, OnFixedUpdateCall, OnUpdateCall, OnLateUpdateCall, OnDisableCall, OnDestroyCall;

    protected override void Start() => OnStartCall?.Invoke();
    protected override void FixedUpdate() => OnFixedUpdateCall?.Invoke();
    protected override void Update() => OnUpdateCall?.Invoke();
    protected override void LateUpdate() => OnLateUpdateCall?.Invoke();
    protected override void OnDisable() => OnDisableCall?.Invoke();
    protected override void OnDestroy() => OnDestroyCall?.Invoke();
}
