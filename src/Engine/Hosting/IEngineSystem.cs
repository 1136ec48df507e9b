namespace HordeSquad.Engine.Hosting;

/// <summary>
/// An engine service that runs inside the frame at fixed points (physics and navigation in the
/// fixed step, tweens and animation in the update phase, cameras after LateUpdate).
/// </summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;

    /// <summary>After every FixedUpdate of one fixed step, with the step length in seconds.</summary>
    void FixedStep(float stepSeconds) { }

    /// <summary>After coroutines and delayed calls, before LateUpdate.</summary>
    void Update() { }

    /// <summary>After every LateUpdate.</summary>
    void LateUpdate() { }
}
