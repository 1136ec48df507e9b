using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>Kinds of call a <see cref="RecordingDrawSink"/> keeps.</summary>
public enum DrawKind
{
    Quad,
    Triangles,
    Text,
    PushClip,
    PopClip,
}

/// <summary>One recorded draw call; fields not used by its kind stay default.</summary>
public sealed record DrawRecord(
    DrawKind Kind,
    Texture? Texture,
    Rect Source,
    Vector2 TopLeft,
    Vector2 BottomRight,
    Color Color,
    string? Text = null,
    string? Font = null,
    float Size = 0,
    int VertexCount = 0);
