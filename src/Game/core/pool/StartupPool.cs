using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Pool;

/// <summary>A pool to pre-fill at start-up: a template and how many idle copies to make.</summary>
public sealed class StartupPool
{
    /// <summary>Idle copies to pre-create.</summary>
    public int size;

    /// <summary>The template copied.</summary>
    public GameObject? template;
}
