using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>One entry of the canvas walk, in draw order: a graphic with its screen matrix, or a clip change.</summary>
internal struct UIItem
{
    public UIItemKind kind;
    public Graphic? graphic;
    public Particles.ParticleRenderer? particles;
    public Canvas? canvas;
    public Matrix3x2 toScreen;
    public float alpha;
    public Rect clip;
    public bool clipped;
    public bool blocksRaycasts;
    public bool visible;
}
