using System.Collections;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Core;

// Textures, sprites and JSON records from an address.
public sealed partial class FileExtend
{
    /// <summary>Loads the image at <paramref name="url"/> as a texture; 5 s of game time without progress is a time-out.</summary>
    public static IEnumerator DOLoadTexture(Action<Texture?, FileStatus>? result, string? url) => Downloader.LoadTexture(result, url);

    /// <summary>Loads the image at <paramref name="url"/> as a sprite over the whole texture, pivot at the bottom-left; null on any failure.</summary>
    public static IEnumerator DOLoadSprite(Action<Sprite?>? result, string? url) => Downloader.LoadSprite(result, url);

    /// <summary>Loads the JSON body at <paramref name="url"/> into a new <typeparamref name="T"/> (public fields and properties by name).</summary>
    public static IEnumerator DODownloadJson<T>(Action<T?, FileStatus>? result, string? url) where T : class => Downloader.DownloadJson(result, url);
}
