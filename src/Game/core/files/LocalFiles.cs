using System.Collections;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core.Web;

namespace HordeSquad.Game.Core.Files;

/// <summary>
/// The local side of the file routines: names checked into paths inside the persistent data folder,
/// cached copies removed, and resources packed with the game loaded.
/// </summary>
internal static class LocalFiles
{
    /// <summary>
    /// <paramref name="fileName"/> inside the persistent data folder, or null when there is no folder
    /// or the name could leave it (both logged, unless the name is simply empty and <paramref name="quietWhenEmpty"/>).
    /// </summary>
    public static string? PathOf(string? fileName, bool quietWhenEmpty)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            if (!quietWhenEmpty) Log.Error("[FileHelper] file name is null or empty");
            return null;
        }
        var folder = Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            Log.Error("[FileHelper] the persistent data folder is not set");
            return null;
        }
        var path = SafePath.TryJoin(folder, fileName, out var reason);
        if (path is null) Log.Error($"[FileHelper] refused file name \"{fileName}\": {reason}");
        return path;
    }

    /// <summary>The address a load should use: the local copy of <paramref name="fileName"/> when there is one (its path in <paramref name="local"/>), else <paramref name="url"/>.</summary>
    public static string PreferLocal(string url, string? fileName, out string? local)
    {
        local = PathOf(fileName, quietWhenEmpty: true);
        return local is not null && File.Exists(local) ? "file://" + local : url;
    }

    /// <summary>Removes a cached copy that turned out broken; a failure is only a warning.</summary>
    public static void Delete(string? path)
    {
        if (path is null) return;
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FileHelper] could not delete " + path + ": " + e.Message);
        }
    }

    /// <summary>
    /// Loads the packed resource <paramref name="fileName"/> as text, bytes, a texture or a sound clip;
    /// any other type fails, and a missing resource is <see cref="FileStatus.NotFound"/>.
    /// </summary>
    public static IEnumerator LoadPacked<T>(Action<T?, FileStatus>? result, string fileName) where T : class
    {
        var type = typeof(T);
        var known = type == typeof(string) || type == typeof(byte[]) || type == typeof(Texture)
            || (DownloadHandlerAudioClip.clipType is { } clip && type.IsAssignableFrom(clip));
        if (!known)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        var load = Resources.LoadAsync<T>(fileName);
        while (!load.IsCompleted) yield return null;
        T? asset = null;
        if (load.IsCompletedSuccessfully) asset = load.Result;
        else Log.Error("[FileHelper] DOGetRes: " + fileName + " " + load.Exception?.GetBaseException().Message);
        if (asset is not null) result?.Invoke(asset, FileStatus.Success);
        else result?.Invoke(null, FileStatus.NotFound);
    }
}
