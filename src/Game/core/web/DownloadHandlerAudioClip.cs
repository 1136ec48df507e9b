using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Web;

/// <summary>
/// Decodes the body into a sound clip through <see cref="decoder"/>. Bytes it cannot decode leave
/// <see cref="audioClip"/> null without failing the request, so the loader reports the missing clip.
/// </summary>
public sealed class DownloadHandlerAudioClip : DownloadHandler
{
    private static readonly RunScoped<Installed> installed = new();

    // Taken when the handler is made, on the main thread, so the worker thread that decodes never
    // reads the run's state.
    private readonly Func<byte[], DecodedAudioClip?>? decode = decoder;
    private volatile DecodedAudioClip? decoded;

    /// <summary>
    /// Turns sound-file bytes into a clip, or null when it cannot. The audio layer installs it at
    /// boot, once the engine runs; it belongs to that run and runs on the request's worker thread, so
    /// it must not touch the scene.
    /// </summary>
    public static Func<byte[], DecodedAudioClip?>? decoder
    {
        get => installed.Value.decoder;
        set => installed.Value.decoder = value;
    }

    /// <summary>The engine's clip type, so loaders asked for it know they are asked for sound. Set with <see cref="decoder"/>, in the same run.</summary>
    public static Type? clipType
    {
        get => installed.Value.clipType;
        set => installed.Value.clipType = value;
    }

    /// <summary>The decoded clip, or null.</summary>
    public object? audioClip => decoded?.clip;

    /// <summary>Sample frames of the clip; 0 without one.</summary>
    public int samples => decoded?.samples ?? 0;

    /// <summary>Length of the clip in seconds; 0 without one.</summary>
    public float length => decoded?.length ?? 0f;

    internal override void Complete(byte[] bytes)
    {
        Keep(bytes);
        try { decoded = decode?.Invoke(bytes); }
        catch (Exception e) when (e is not OutOfMemoryException) { decoded = null; }
    }

    private sealed class Installed
    {
        public Func<byte[], DecodedAudioClip?>? decoder;
        public Type? clipType;
    }
}
