using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Assets;

/// <summary>Receives a tracker whose copy is being destroyed.</summary>
public delegate void DelegateDestroyed(MonoTracker tracker);

/// <summary>Rides on every copy the asset manager makes, so the manager hears when the copy goes.</summary>
public sealed class MonoTracker : Behaviour
{
    /// <summary>The key of the asset the copy came from.</summary>
    public object? key { get; set; }

    /// <summary>Raised with this tracker when its object is destroyed.</summary>
    public event DelegateDestroyed? OnDestroyed;

    /// <inheritdoc />
    protected override void OnDestroy() => OnDestroyed?.Invoke(this);
}
