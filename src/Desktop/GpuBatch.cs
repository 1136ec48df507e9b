using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HordeSquad.Desktop;

/// <summary>
/// Collects screen-space triangles that share one texture and sampler and sends them in one draw call.
/// Changing texture, sampler or scissor flushes; so does running out of room. Buffers are made once.
/// </summary>
public sealed class GpuBatch : IDisposable
{
    /// <summary>Most vertices sent in one draw call.</summary>
    public const int MaxVertices = 8192;

    /// <summary>Most indices sent in one draw call (quads need six per four vertices).</summary>
    public const int MaxIndices = MaxVertices * 3 / 2;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private int vertexCount, indexCount;
    private Texture2D? texture;
    private SamplerState sampler = SamplerState.LinearClamp;

    /// <summary>Makes a batch drawing through <paramref name="device"/>.</summary>
    public GpuBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            FogEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
    }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn since <see cref="Begin"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Starts a frame for a target of the given size in pixels: y down, origin top-left.</summary>
    public void Begin(int width, int height)
    {
        vertexCount = indexCount = 0;
        DrawCalls = Triangles = 0;
        texture = null;
        // Same projection SpriteBatch uses; the GL back end applies its own half-pixel fix.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
    }

    /// <summary>Makes the following primitives use this texture and sampler, flushing when they differ.</summary>
    public void Use(Texture2D tex, SamplerState samplerState)
    {
        if (ReferenceEquals(tex, texture) && ReferenceEquals(samplerState, sampler)) return;
        Flush();
        texture = tex;
        sampler = samplerState;
    }

    /// <summary>Adds a quad in corner order top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture br, in VertexPositionColorTexture bl)
    {
        if (vertexCount + 4 > MaxVertices || indexCount + 6 > MaxIndices) Flush();
        var v = vertexCount;
        vertices[v] = tl;
        vertices[v + 1] = tr;
        vertices[v + 2] = br;
        vertices[v + 3] = bl;
        var i = indexCount;
        indices[i] = (short)v;
        indices[i + 1] = (short)(v + 1);
        indices[i + 2] = (short)(v + 2);
        indices[i + 3] = (short)v;
        indices[i + 4] = (short)(v + 2);
        indices[i + 5] = (short)(v + 3);
        vertexCount += 4;
        indexCount += 6;
    }

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c)
    {
        if (vertexCount + 3 > MaxVertices || indexCount + 3 > MaxIndices) Flush();
        var v = vertexCount;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        indices[indexCount] = (short)v;
        indices[indexCount + 1] = (short)(v + 1);
        indices[indexCount + 2] = (short)(v + 2);
        vertexCount += 3;
        indexCount += 3;
    }

    /// <summary>Sends what is queued; nothing happens when the batch is empty.</summary>
    public void Flush()
    {
        if (indexCount == 0 || texture is null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // After Apply: the effect binds the texture, the sampler is ours to choose.
            device.SamplerStates[0] = sampler;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        DrawCalls++;
        Triangles += indexCount / 3;
        vertexCount = indexCount = 0;
    }

    /// <summary>Frees the effect.</summary>
    public void Dispose() => effect.Dispose();
}
