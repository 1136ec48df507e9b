using System.Buffers.Binary;
using System.IO.Compression;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Writes a <see cref="Texture"/> as a PNG file (8-bit RGBA, no interlace). Small on purpose: contact
/// sheets and headless screenshots are all we need, so there is no palette or colour management.
/// </summary>
public static class PngEncoder
{
    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    private static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>Encodes the texture's pixels (top row first) into PNG bytes.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(texture));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Encodes and writes the texture to <paramref name="path"/> via a temporary file.</summary>
    public static void Save(Texture texture, string path) =>
        AtomicFile.WriteAllBytes(path, Encode(texture), keepBackup: false);

    /// <summary>The CRC-32 that PNG chunks carry (over the chunk type and data).</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes, uint crc = 0)
    {
        crc ^= 0xFFFFFFFFu;
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static byte[] Compress(Texture texture)
    {
        int w = texture.width, h = texture.height, stride = w * 4;
        var raw = new byte[stride];
        var previous = new byte[stride];
        var filtered = new byte[stride + 1];
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var pixels = texture.Pixels;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    // 0xAABBGGRR in memory order is R, G, B, A: exactly PNG's byte order.
                    BinaryPrimitives.WriteUInt32LittleEndian(raw.AsSpan(x * 4), pixels[y * w + x]);
                }
                // The "up" filter costs nothing to write and roughly halves flat procedural art.
                filtered[0] = y == 0 ? (byte)0 : (byte)2;
                for (var i = 0; i < stride; i++) filtered[i + 1] = y == 0 ? raw[i] : (byte)(raw[i] - previous[i]);
                z.Write(filtered, 0, filtered.Length);
                (raw, previous) = (previous, raw);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(typeBytes)));
        output.Write(word);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
