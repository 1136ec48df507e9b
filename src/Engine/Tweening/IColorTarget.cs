using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tweening;

/// <summary>Something drawn with a tint colour that a colour or fade tween can drive (images, texts).</summary>
public interface IColorTarget
{
    /// <summary>Tint colour, straight alpha.</summary>
    Color color { get; set; }
}
