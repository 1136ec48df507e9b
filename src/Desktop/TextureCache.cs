using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = HordeSquad.Engine.Rendering.Texture;

namespace HordeSquad.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed weakly by the engine texture so a texture the game drops is
/// not kept alive by the host. A texture is uploaded again when its <see cref="EngineTexture.Version"/> moves.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D? gpu;
        public int version;
    }

    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();
    private uint[] scratch = Array.Empty<uint>();

    // The last look-up, because consecutive draws mostly reuse one texture (atlases, the white pixel).
    private EngineTexture? lastTexture;
    private Entry? lastEntry;

    /// <summary>Makes an empty cache uploading through <paramref name="device"/>.</summary>
    public TextureCache(GraphicsDevice device) => this.device = device;

    /// <summary>Number of uploads so far (first uploads and re-uploads), for tests and the developer panel.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The GPU texture for <paramref name="texture"/>, uploading it first when new or changed.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        Entry entry;
        if (ReferenceEquals(texture, lastTexture) && lastEntry is not null) entry = lastEntry;
        else
        {
            entry = entries.GetOrCreateValue(texture);
            lastTexture = texture;
            lastEntry = entry;
        }
        if (entry.gpu is null || entry.gpu.IsDisposed || entry.version != texture.Version)
        {
            Upload(texture, entry);
        }
        return entry.gpu!;
    }

    private void Upload(EngineTexture texture, Entry entry)
    {
        if (entry.gpu is null || entry.gpu.IsDisposed)
            entry.gpu = new Texture2D(device, texture.width, texture.height, false, SurfaceFormat.Color) { Name = texture.name };
        var count = texture.width * texture.height;
        if (scratch.Length < count) scratch = new uint[count];
        ColorConversion.PremultiplyPixels(texture.Pixels.AsSpan(0, count), scratch);
        entry.gpu.SetData(scratch, 0, count);
        entry.version = texture.Version;
        UploadCount++;
    }

    /// <summary>Frees every GPU copy still held.</summary>
    public void Dispose()
    {
        foreach (var pair in entries) pair.Value.gpu?.Dispose();
        entries.Clear();
        lastTexture = null;
        lastEntry = null;
    }
}
