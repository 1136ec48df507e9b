namespace HordeSquad.Engine.Core;

/// <summary>
/// Engine-side enable/disable hooks for engine behaviours (renderers, colliders) so they register
/// themselves without relying on game code calling a base method.
/// </summary>
public interface IEngineHooks
{
    /// <summary>Runs just before OnEnable.</summary>
    void OnEngineEnable();

    /// <summary>Runs just before OnDisable.</summary>
    void OnEngineDisable();
}
