using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>A pass drawn after the world that only says it was drawn.</summary>
internal sealed class FrameRenderNote(Action onDraw) : IRenderLayer
{
    public int Order => 0;

    public void Draw(IDrawSink sink, int width, int height) => onDraw();
}
