namespace HordeSquad.Engine.Tweening;

/// <summary>Something with one opacity value that a fade can drive (a canvas group).</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }
}
