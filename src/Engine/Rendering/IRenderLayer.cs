namespace HordeSquad.Engine.Rendering;

/// <summary>A pass drawn after the world cameras (UI canvases, debug overlays), ordered by <see cref="Order"/>.</summary>
public interface IRenderLayer
{
    /// <summary>Lower draws first.</summary>
    int Order { get; }

    /// <summary>Draws into the back buffer of the given size in pixels.</summary>
    void Draw(IDrawSink sink, int width, int height);
}
