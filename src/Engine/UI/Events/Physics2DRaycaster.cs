using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// Lets world objects take pointer events beneath the UI. Placed beside a <see cref="Camera"/>: when no
/// UI raycast target is under the pointer, the event system asks its raycasters (highest camera depth
/// first) for the top collider under the pointer on <see cref="eventMask"/> and the camera's culling
/// mask, and sends that collider's object the same click, drag and enter events a widget gets.
/// </summary>
public sealed class Physics2DRaycaster : Behaviour
{
    // Per raycaster, not static: two engines may run side by side in one process.
    private readonly Collider2D[] hits = new Collider2D[32];

    /// <summary>Layers whose colliders take pointer events, one bit per layer.</summary>
    public int eventMask { get; set; } = Physics2D.Physics2D.AllLayers;

    /// <summary>The camera this raycaster looks through (the one on its object).</summary>
    public Camera? eventCamera => GetComponent<Camera>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        RaycasterSet.For(Runtime.Current).Add(this);
        // A world without a canvas still needs the event system that reads the pointer.
        _ = EventSystem.current;
    }

    /// <inheritdoc />
    protected override void OnDisable() => RaycasterSet.For(Runtime.Current).Remove(this);

    /// <summary>The object of the top collider under <paramref name="screenPoint"/> (pixels, y down), or null. Top means nearest the camera (lowest z), then the lowest collider id.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var cam = eventCamera;
        if (cam is null || !cam.isActiveAndEnabled) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var n = Physics2D.Physics2D.OverlapPoint(new Vector2(world.X, world.Y), hits, eventMask & cam.cullingMask);
        GameObject? best = null;
        var bestZ = float.PositiveInfinity;
        for (var i = 0; i < n; i++)
        {
            var c = hits[i];
            hits[i] = null!;
            if (!c.isActiveAndEnabled) continue;
            var z = c.transform.position.Z;
            if (best is not null && z >= bestZ) continue;
            best = c.gameObject;
            bestZ = z;
        }
        return best;
    }
}
