namespace HordeSquad.Engine.UI.Rendering;

/// <summary>What one entry of the canvas walk does.</summary>
internal enum UIItemKind
{
    Graphic,
    PushClip,
    PopClip,
    Particles,
}
