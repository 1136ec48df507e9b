namespace HordeSquad.Engine.Rendering;

/// <summary>
/// A pixel buffer in RGBA8 (0xAABBGGRR per pixel, row 0 at the top). Made on the CPU by the
/// content makers and uploaded by the window host; bump <see cref="Version"/> after editing pixels.
/// </summary>
public sealed class Texture
{
    /// <summary>Makes a transparent texture of the given size in pixels.</summary>
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.name = name;
        this.width = width;
        this.height = height;
        Pixels = new uint[width * height];
    }

    /// <summary>Name for logs and look-ups.</summary>
    public string name { get; }

    /// <summary>Size in pixels.</summary>
    public int width { get; }

    /// <summary>Size in pixels.</summary>
    public int height { get; }

    /// <summary>Row-major pixels, top row first.</summary>
    public uint[] Pixels { get; }

    /// <summary>Bilinear (true) or nearest-neighbour (false) sampling when drawn scaled.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Incremented by <see cref="MarkChanged"/> so hosts know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells hosts the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Reads one pixel; outside the buffer reads as transparent.</summary>
    public Color GetPixel(int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? Color.FromRgba32(Pixels[y * width + x]) : Color.clear;

    /// <summary>Writes one pixel; outside the buffer is ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) Pixels[y * width + x] = c.ToRgba32();
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c) => Array.Fill(Pixels, c.ToRgba32());

    /// <summary>A 1x1 opaque white texture, handy for flat quads.</summary>
    public static Texture White { get; } = MakeWhite();

    private static Texture MakeWhite()
    {
        var t = new Texture("white", 1, 1);
        t.Fill(Color.white);
        return t;
    }
}
