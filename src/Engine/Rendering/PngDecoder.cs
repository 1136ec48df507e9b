using HordeSquad.Engine.Diagnostics;
using StbImageSharp;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Reads image files (PNG, and whatever else the decoder library knows) into a <see cref="Texture"/>.
/// The header is checked before any pixel is decoded, so a file claiming a huge size costs nothing;
/// a damaged or oversized image gives null with a log line, never an exception.
/// </summary>
public static class PngDecoder
{
    /// <summary>Widest or tallest image accepted, pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>Most pixels accepted in one image (4096 x 4096: 64 MB once decoded).</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>The texture in <paramref name="bytes"/>, or null when they are no readable image or too large.</summary>
    public static Texture? Decode(byte[]? bytes) => Decode(bytes, "image");

    /// <summary>Same as <see cref="Decode(byte[])"/>, naming the texture <paramref name="name"/>.</summary>
    public static Texture? Decode(byte[]? bytes, string name)
    {
        if (bytes is not { Length: > 0 })
        {
            Log.Error("[PngDecoder] no image bytes");
            return null;
        }
        try
        {
            using (var probe = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not ImageInfo header)
                {
                    Log.Error($"[PngDecoder] {name}: not a readable image ({bytes.Length} bytes)");
                    return null;
                }
                if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide
                    || (long)header.Width * header.Height > MaxPixels)
                {
                    Log.Error($"[PngDecoder] {name}: {header.Width}x{header.Height} is larger than the {MaxSide}-pixel, {MaxPixels}-pixel limit");
                    return null;
                }
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(name, image.Width, image.Height);
            var data = image.Data;
            var pixels = texture.Pixels;
            for (var i = 0; i < pixels.Length; i++)
            {
                var o = i * 4;
                // Bytes r, g, b, a in memory are the texture's 0xAABBGGRR word.
                pixels[i] = data[o] | (uint)data[o + 1] << 8 | (uint)data[o + 2] << 16 | (uint)data[o + 3] << 24;
            }
            return texture;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException or IOException or NullReferenceException)
        {
            Log.Error($"[PngDecoder] {name}: damaged image: {e.Message}");
            return null;
        }
    }
}
