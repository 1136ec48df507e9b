using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Dev;

/// <summary>Frames the persistent main camera for a developer scene and puts it back as it was when the scene goes.</summary>
public sealed class DevCameraKeeper : Behaviour
{
    private Vector3 oldPosition;
    private float oldSize;
    private Color oldBackground;
    private Camera? framed;

    /// <summary>Centres the main camera on <paramref name="centre"/> with half-height <paramref name="size"/>.</summary>
    public void Frame(Vector2 centre, float size, Color background)
    {
        framed = Camera.main;
        if (framed is null) return;
        oldPosition = framed.transform.position;
        oldSize = framed.orthographicSize;
        oldBackground = framed.backgroundColor;
        framed.transform.position = new Vector3(centre, oldPosition.Z);
        framed.orthographicSize = size;
        framed.backgroundColor = background;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (framed is null || !framed.IsAlive) return;
        framed.transform.position = oldPosition;
        framed.orthographicSize = oldSize;
        framed.backgroundColor = oldBackground;
    }
}
