using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Core;

/// <summary>Decodes the body into a <see cref="Texture"/> through <see cref="decoder"/>; bytes it cannot decode fail the request.</summary>
public sealed class DownloadHandlerTexture : DownloadHandler
{
    private volatile Texture? decoded;

    /// <summary>
    /// Turns image bytes into a texture, or null when it cannot. The platform installs one (a PNG
    /// decoder) at boot; it runs on the request's worker thread, so it must not touch the scene.
    /// </summary>
    public static Func<byte[], Texture?>? decoder { get; set; }

    /// <summary>The decoded texture, or null.</summary>
    public Texture? texture => decoded;

    internal override void Complete(byte[] bytes)
    {
        Keep(bytes);
        var decode = decoder ?? throw new InvalidDataException("no texture decoder is installed");
        decoded = decode(bytes) ?? throw new InvalidDataException("the image could not be decoded");
    }
}
