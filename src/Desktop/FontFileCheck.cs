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
    public static string? Validate(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "file too short for a font header";
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == Collection)
        {
            if (data.Length < 16) return "collection header cut short";
            var count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
            if (count == 0 || 12 + 4L * count > data.Length) return "collection directory out of bounds";
            for (var i = 0; i < count; i++)
            {
                var offset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * i)..]);
                var reason = CheckFace(data, offset);
                if (reason is not null) return $"face {i}: {reason}";
            }
            return null;
        }
        return CheckFace(data, 0);
    }

    private static string? CheckFace(ReadOnlySpan<byte> data, uint offset)
    {
        if (offset > data.Length - 12L) return "face header out of bounds";
        var face = (int)offset;
        var version = BinaryPrimitives.ReadUInt32BigEndian(data[face..]);
        if (version is not (TrueType or AppleTrue or Otto)) return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(face + 4)..]);
        if (tables == 0) return "font has no tables";
        if (face + 12L + 16L * tables > data.Length) return "table directory cut short";
        var sawCmap = false;
        for (var i = 0; i < tables; i++)
        {
            var record = data[(face + 12 + 16 * i)..];
            var tableTag = BinaryPrimitives.ReadUInt32BigEndian(record);
            var start = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)start + length > data.Length) return "a table lies past the end of the file";
            if (tableTag == 0x636D6170 /* cmap */) sawCmap = true;
        }
        return sawCmap ? null : "font has no character map";
    }

    /// <summary>
    /// The face's vertical metrics in font units from its "hhea" table (ascent, descent, line gap), or null when
    /// the file has none. For a collection, the first face.
    /// </summary>
    public static (int Ascent, int Descent, int LineGap)? VerticalMetrics(ReadOnlySpan<byte> data)
    {
        if (Validate(data) is not null) return null;
        var face = 0;
        if (BinaryPrimitives.ReadUInt32BigEndian(data) == Collection) face = (int)BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(face + 4)..]);
        for (var i = 0; i < tables; i++)
        {
            var record = data[(face + 12 + 16 * i)..];
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != 0x68686561 /* hhea */) continue;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            if (BinaryPrimitives.ReadUInt32BigEndian(record[12..]) < 10) return null;
            var hhea = data[start..];
            return (BinaryPrimitives.ReadInt16BigEndian(hhea[4..]), BinaryPrimitives.ReadInt16BigEndian(hhea[6..]), BinaryPrimitives.ReadInt16BigEndian(hhea[8..]));
        }
        return null;
    }
}
