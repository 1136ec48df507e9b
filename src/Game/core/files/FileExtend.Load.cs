using System.Collections;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Core;

// Loads of bytes and sound, preferring the local copy in the persistent data folder, and of packed resources.
public sealed partial class FileExtend
{
    /// <summary>Seconds of game time a sound or image download may go without progress.</summary>
    public const float LoadStallSeconds = 5f;

    /// <summary>Shortest downloaded track accepted, in seconds; shorter ones are broken downloads.</summary>
    public const float ShortestTrackSeconds = 60f;

    /// <summary>
    /// Loads <paramref name="url"/> as a <typeparamref name="T"/>: bytes, or a sound clip of the
    /// installed clip type; any other type fails. A cached local copy that fails is deleted.
    /// </summary>
    public static IEnumerator DOLoad<T>(Action<T?, FileStatus>? result, string? url, string? fileName, int timeOut, bool deleteIfError) where T : class
    {
        // The time-out and delete flag are not used: the loads below bring their own.
        _ = timeOut;
        _ = deleteIfError;
        return Downloader.Load(result, url, fileName);
    }

    /// <summary>Loads the bytes at <paramref name="url"/>, or of the local copy of <paramref name="fileName"/> when there is one; an empty body is <see cref="FileStatus.NotFound"/>.</summary>
    public static IEnumerator DOLoadBytes(Action<byte[]?, FileStatus>? result, string? url, string? fileName, bool deleteIfError) =>
        Downloader.LoadBytes(result, url, fileName, deleteIfError);

    /// <summary>
    /// Loads a sound clip from <paramref name="url"/> (or the local copy of <paramref name="fileName"/>).
    /// Clips without samples or shorter than a minute are refused as broken downloads.
    /// </summary>
    public static IEnumerator DOLoadAudioClip(Action<object?, FileStatus>? result, string? url, string? fileName, bool deleteIfError) =>
        Downloader.LoadAudioClip(result, url, fileName, deleteIfError);

    /// <summary>
    /// Loads the packed resource <paramref name="fileName"/> as text, bytes, a texture or a sound clip;
    /// any other type fails, and a missing resource is <see cref="FileStatus.NotFound"/>.
    /// </summary>
    public static IEnumerator DOGetRes<T>(Action<T?, FileStatus>? result, string fileName) where T : class =>
        LocalFiles.LoadPacked(result, fileName);
}
