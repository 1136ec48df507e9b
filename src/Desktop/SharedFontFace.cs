using FontStashSharp.Interfaces;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop;

/// <summary>
/// One font file as every font chain sees it. The rasterizer keeps its own unmanaged copy of each file it
/// opens, so a face shared by many chains is opened once, and only when a chain first asks it for a glyph:
/// a Latin screen never opens the CJK faces that stand behind Noto Sans in its chain. Chains do not own
/// the face; <see cref="FontLibrary"/> closes it.
/// </summary>
public sealed class SharedFontFace : IFontSource
{
    private readonly Func<byte[]?> read;
    private readonly IFontLoader loader;
    private readonly Action<int>? opened;
    private readonly (int Ascent, int Descent, int LineGap)? units;
    private readonly object gate = new();
    private volatile IFontSource? source;
    private volatile bool failed;

    /// <summary>
    /// A face named <paramref name="name"/> whose bytes come from <paramref name="read"/> on first use; <paramref name="opened"/>
    /// hears the size then. With its vertical metrics (font units, from the file's check) a chain can lay out lines
    /// without opening it.
    /// </summary>
    public SharedFontFace(string name, Func<byte[]?> read, IFontLoader loader, Action<int>? opened = null, (int Ascent, int Descent, int LineGap)? metrics = null)
    {
        units = metrics;
        this.opened = opened;
        Name = name;
        this.read = read;
        this.loader = loader;
    }

    /// <summary>The font file's name.</summary>
    public string Name { get; }

    /// <summary>True once the file has been opened for the rasterizer.</summary>
    public bool IsOpen => source is not null;

    /// <summary>Opens the file now (a worker may do this ahead of the first glyph); later calls do nothing.</summary>
    public void Open() => _ = Source;

    // Opened on the first question; a file that vanished or broke since it was checked answers "no glyph".
    // Locked only until it is open, so a worker opening it ahead and the first draw never open it twice.
    private IFontSource? Source
    {
        get
        {
            var open = source;
            if (open is not null || failed) return open;
            lock (gate) return OpenLocked();
        }
    }

    private IFontSource? OpenLocked()
    {
        if (source is not null || failed) return source;
        var bytes = read();
        if (bytes is not null)
        {
            try
            {
                source = loader.Load(bytes);
                Log.Info($"[Fonts] opened {Name} ({bytes.Length / 1024} KB)");
                opened?.Invoke(bytes.Length);
            }
            catch (Exception e) { Log.Error($"[Fonts] {Name} could not be opened", e); }
        }
        failed = source is null;
        return source;
    }

    /// <inheritdoc />
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        // Every font of a chain is asked for its line metrics when a size is first used; answering from the
        // file's header keeps the faces behind the first closed until a glyph is really needed from them.
        if (source is null && units is { } u && u.Ascent > u.Descent) ScaledMetrics(u, fontSize, out ascent, out descent, out lineHeight);
        else if (Source is { } s) s.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);
        else
        {
            // Roughly what a Latin face gives, so layout still has a line to stand on.
            ascent = (int)(fontSize * 0.8f);
            descent = -(int)(fontSize * 0.2f);
            lineHeight = (int)fontSize;
        }
    }

    /// <summary>Line metrics at <paramref name="fontSize"/> pixels from font units, rounded as the rasterizer rounds them.</summary>
    public static void ScaledMetrics((int Ascent, int Descent, int LineGap) units, float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = fontSize / (units.Ascent - units.Descent);
        ascent = (int)(units.Ascent * scale + 0.5f);
        descent = (int)(units.Descent * scale - 0.5f);
        lineHeight = (int)((units.Ascent - units.Descent + units.LineGap) * scale + 0.5f);
    }

    /// <inheritdoc />
    public int? GetGlyphId(int codepoint) => Source?.GetGlyphId(codepoint);

    /// <inheritdoc />
    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        if (Source is { } s) s.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
        else advance = x0 = y0 = x1 = y1 = 0;
    }

    /// <inheritdoc />
    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => Source?.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize) ?? 0;

    /// <inheritdoc />
    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        Source?.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

    /// <summary>Chains let go of the face here; it stays open for the others.</summary>
    public void Dispose() { }

    /// <summary>Closes the file for good (the library's own dispose).</summary>
    public void Close()
    {
        lock (gate)
        {
            source?.Dispose();
            source = null;
        }
    }
}
