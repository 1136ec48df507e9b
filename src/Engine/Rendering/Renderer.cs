using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Something the world pass draws. Renderers register themselves while enabled; the pass sorts by
/// sorting layer, then sorting order, then registration order (stable), and draws through the camera.
/// </summary>
public abstract class Renderer : Behaviour, IEngineHooks
{
    internal long registrationStamp;
    internal float sortY;

    /// <summary>Slot in the set's enabled list, -1 while disabled.</summary>
    [NonCloned] internal int setIndex = -1;

    /// <summary>True while the set's draw-order list holds this renderer (it may have been disabled since).</summary>
    [NonCloned] internal bool inDrawOrder;

    /// <summary>Coarse draw group (lower first).</summary>
    public int sortingLayer { get; set; }

    /// <summary>Order within the sorting layer (lower first).</summary>
    public int sortingOrder { get; set; }

    /// <summary>Camera culling layer mask bit taken from the object's layer.</summary>
    public int layer => gameObject.layer;

    /// <summary>Draws into <paramref name="sink"/> through <paramref name="view"/>.</summary>
    public abstract void Draw(IDrawSink sink, in WorldView view);

    void IEngineHooks.OnEngineEnable() => Runtime.Current.Renderers.Add(this);

    void IEngineHooks.OnEngineDisable() => Runtime.Current.Renderers.Remove(this);
}
