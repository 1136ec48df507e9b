using System.Buffers.Binary;

namespace HordeSquad.Desktop;

/// <summary>
/// A cheap sanity check of a TrueType/OpenType file before it reaches the rasterizer. The rasterizer reads the
/// table directory with raw pointers and does not check bounds, so a truncated or foreign file would crash the
/// process instead of throwing; this refuses such files first.
/// </summary>
public static class FontFileCheck
{
    private const uint TrueType = 0x00010000, AppleTrue = 0x74727565 /* true */, Otto = 0x4F54544F /* OTTO */, Collection = 0x74746366 /* ttcf */;

    /// <summary>Why <paramref name="data"/> is not a usable font file, or null when its structure holds together.</summary>
    public static string? Validate(ReadOnlySpan<byte> data) => Validate(data, data.Length, out _);

    /// <summary>
    /// The same check from the start of a file only: <paramref name="head"/> holds its first bytes, <paramref name="length"/>
    /// is the whole file's size, against which the tables are bounded. <paramref name="needsWholeFile"/> is set when the
    /// table directory lies beyond the head, so the answer needs the whole file.
    /// </summary>
    public static string? Validate(ReadOnlySpan<byte> head, long length, out bool needsWholeFile)
    {
        needsWholeFile = false;
        var data = head;
        if (length < 12) return "file too short for a font header";
        if (data.Length < 16)
        {
            needsWholeFile = data.Length < length;
            return needsWholeFile ? null : "file too short for a font header";
        }
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == Collection)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
            if (count == 0 || 12 + 4L * count > length) return "collection directory out of bounds";
            if (12 + 4L * count > data.Length)
            {
                needsWholeFile = true;
                return null;
            }
            for (var i = 0; i < count; i++)
            {
                var offset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * i)..]);
                var reason = CheckFace(data, length, offset, ref needsWholeFile);
                if (reason is not null || needsWholeFile) return reason is null ? null : $"face {i}: {reason}";
            }
            return null;
        }
        return CheckFace(data, length, 0, ref needsWholeFile);
    }

    private static string? CheckFace(ReadOnlySpan<byte> data, long length, uint offset, ref bool needsWholeFile)
    {
        if (offset > length - 12L) return "face header out of bounds";
        if (offset > data.Length - 12L)
        {
            needsWholeFile = true;
            return null;
        }
        var face = (int)offset;
        var version = BinaryPrimitives.ReadUInt32BigEndian(data[face..]);
        if (version is not (TrueType or AppleTrue or Otto)) return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(face + 4)..]);
        if (tables == 0) return "font has no tables";
        if (face + 12L + 16L * tables > length) return "table directory cut short";
        if (face + 12L + 16L * tables > data.Length)
        {
            needsWholeFile = true;
            return null;
        }
        var sawCmap = false;
        for (var i = 0; i < tables; i++)
        {
            var record = data[(face + 12 + 16 * i)..];
            var tableTag = BinaryPrimitives.ReadUInt32BigEndian(record);
            var start = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var size = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)start + size > length) return "a table lies past the end of the file";
            if (tableTag == 0x636D6170 /* cmap */) sawCmap = true;
        }
        return sawCmap ? null : "font has no character map";
    }

    /// <summary>
    /// The face's vertical metrics in font units from its "hhea" table (ascent, descent, line gap), or null when
    /// the file has none. For a collection, the first face.
    /// </summary>
    public static (int Ascent, int Descent, int LineGap)? VerticalMetrics(ReadOnlySpan<byte> data) => VerticalMetrics(data, data.Length);

    /// <summary>The same from the first bytes of a file of <paramref name="length"/> bytes; null too when the table lies beyond them.</summary>
    public static (int Ascent, int Descent, int LineGap)? VerticalMetrics(ReadOnlySpan<byte> data, long length)
    {
        if (Validate(data, length, out var needsWholeFile) is not null || needsWholeFile) return null;
        var face = 0;
        if (BinaryPrimitives.ReadUInt32BigEndian(data) == Collection) face = (int)BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(face + 4)..]);
        for (var i = 0; i < tables; i++)
        {
            var record = data[(face + 12 + 16 * i)..];
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != 0x68686561 /* hhea */) continue;
            var start = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            if (BinaryPrimitives.ReadUInt32BigEndian(record[12..]) < 10 || start + 10 > data.Length) return null;
            var hhea = data[(int)start..];
            return (BinaryPrimitives.ReadInt16BigEndian(hhea[4..]), BinaryPrimitives.ReadInt16BigEndian(hhea[6..]), BinaryPrimitives.ReadInt16BigEndian(hhea[8..]));
        }
        return null;
    }
}
