using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Core.Web;

/// <summary>Decodes the body into a <see cref="Texture"/> through <see cref="decoder"/>; bytes it cannot decode fail the request.</summary>
public sealed class DownloadHandlerTexture : DownloadHandler
{
    // Taken when the handler is made, on the main thread, so the worker thread that decodes never
    // reads the run's state.
    private readonly Func<byte[], Texture?>? decode = decoder;
    private volatile Texture? decoded;

    /// <summary>
    /// Turns image bytes into a texture, or null when it cannot. The platform installs one (a PNG
    /// decoder) at boot, once the engine runs; it belongs to that run and runs on the request's worker
    /// thread, so it must not touch the scene.
    /// </summary>
    public static Func<byte[], Texture?>? decoder
    {
        get => GameWiring.Current.TextureDecoder;
        set => GameWiring.Current.TextureDecoder = value;
    }

    /// <summary>The decoded texture, or null.</summary>
    public Texture? texture => decoded;

    internal override void Complete(byte[] bytes)
    {
        Keep(bytes);
        var with = decode ?? throw new InvalidDataException("no texture decoder is installed");
        decoded = with(bytes) ?? throw new InvalidDataException("the image could not be decoded");
    }
}
