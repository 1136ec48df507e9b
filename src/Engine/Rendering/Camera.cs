using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Rendering;

/// <summary>An orthographic world camera looking down the z axis from its transform's position.</summary>
public sealed class Camera : Behaviour, IEngineHooks
{
    /// <summary>Half the visible height in world units (13 shows 26 units in portrait).</summary>
    public float orthographicSize { get; set; } = 13f;

    /// <summary>Clear colour when this camera draws first.</summary>
    public Color backgroundColor { get; set; } = new(0.1f, 0.11f, 0.13f, 1f);

    /// <summary>Draw order among cameras (lower first).</summary>
    public float depth { get; set; }

    /// <summary>Layers drawn, one bit per layer.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Back-buffer area of the last drawn frame, pixels.</summary>
    public Rect pixelRect { get; internal set; } = new(0, 0, 1080, 1920);

    /// <summary>Width over height of the view.</summary>
    public float aspect => pixelRect.height <= 0 ? 1 : pixelRect.width / pixelRect.height;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => Runtime.Current.Cameras.Main;

    /// <summary>The mapping used for the current frame.</summary>
    public WorldView View => ViewOf(pixelRect);

    /// <summary>The camera's mapping onto a picture covering <paramref name="pixels"/>.</summary>
    internal WorldView ViewOf(Rect pixels)
    {
        var p = transform.position;
        return new WorldView(new Vector2(p.X, p.Y), orthographicSize, pixels);
    }

    /// <summary>World point to screen pixels (y down); z carries the camera distance.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = View.ToScreen(new Vector2(world.X, world.Y));
        return new Vector3(s, world.Z - transform.position.Z);
    }

    /// <summary>Screen pixels (y down) to a world point at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = View.ToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, 0);
    }

    void IEngineHooks.OnEngineEnable() => Runtime.Current.Cameras.Add(this);

    void IEngineHooks.OnEngineDisable() => Runtime.Current.Cameras.Remove(this);
}
