/*
 * Checks the PNG encoder by reading its output back with an independent decoder and comparing
 * pixels. Decode walks the chunks, joins the IDAT data, inflates it and undoes the row filters
 * with the help of Paeth, so it needs a whole file in memory. A malformed file fails inside it
 * through an assertion or exception, before a test compares anything. Only the CRC routine and the
 * signature are borrowed from the encoder itself.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(PngEncoderTests))]
public class PngEncoderTests
{
    /// <summary>A minimal PNG reader for the tests: checks every chunk's CRC and undoes all five row filters.</summary>
    internal static (int width, int height, uint[] pixels) Decode(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(PngEncoder.Signature), "bad signature");
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        var at = 8;
        var sawEnd = false;
        // Every chunk passes the CRC check, but only IHDR, IDAT and IEND are interpreted; other
        // types are stepped over.
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The CRC covers the four type bytes as well as the data, but not the length field,
            // hence the start at +4 and the length plus 4.
            Assert.Equal(PngEncoder.Crc32(png.AsSpan(at + 4, length + 4)), crc);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Eight bits a channel, colour type 6 (RGBA) and no interlacing: the only
                    // layout the four-byte stride and the plain row loop below can read.
                    Assert.Equal(8, data[8]);
                    Assert.Equal(6, data[9]);
                    Assert.Equal(0, data[12]);
                    break;
                case "IDAT":
                    // A PNG may split one zlib stream over several IDAT chunks, so they are joined
                    // before inflating.
                    idat.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            // Twelve is the length, type and CRC fields, four bytes each.
            at += 12 + length;
        }
        Assert.True(sawEnd, "no IEND chunk");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * 4;
        // Each row carries one filter byte before its pixels: a 3 by 2 image inflates to 2 * (12 +
        // 1) = 26 bytes.
        Assert.Equal(height * (stride + 1), bytes.Length);
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var x = bytes[y * (stride + 1) + 1 + i];
                // Filters predict from bytes already decoded, so these read rows and not bytes;
                // neighbours beyond the left or top edge count as 0.
                int left = i >= 4 ? rows[y * stride + i - 4] : 0;
                int up = y > 0 ? rows[(y - 1) * stride + i] : 0;
                int upLeft = i >= 4 && y > 0 ? rows[(y - 1) * stride + i - 4] : 0;
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100 =
                // 300 becomes 44.
                rows[y * stride + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + left,
                    2 => x + up,
                    3 => x + (left + up) / 2,
                    4 => x + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        var pixels = new uint[width * height];
        // Little-endian reading puts red in the low byte and alpha in the top one, matching the
        // texture's packed pixels.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = BinaryPrimitives.ReadUInt32LittleEndian(rows.AsSpan(i * 4));
        return (width, height, pixels);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With 10, 20 and 12, p
        // is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    [InlineData(129, 7)]
    public void Encoded_pixels_come_back_unchanged(int width, int height)
    {
        var texture = new Texture("t", width, height);
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = (uint)(i * 2654435761u) ^ 0x5A5A5A5Au; // every channel varies, alpha too
        texture.Pixels[0] = 0x00FF8040; // invisible but coloured: straight alpha must keep the colour

        var (w, h, pixels) = Decode(PngEncoder.Encode(texture));

        Assert.Equal(width, w);
        Assert.Equal(height, h);
        Assert.Equal(texture.Pixels, pixels);
    }

    [Fact]
    public void A_painted_sprite_survives_the_round_trip()
    {
        var sprite = new SpriteLibrary().Get("ui/coin");
        var (w, h, pixels) = Decode(PngEncoder.Encode(sprite.texture));
        Assert.Equal((sprite.texture.width, sprite.texture.height), (w, h));
        Assert.Equal(sprite.texture.Pixels, pixels);
    }

    [Fact]
    public void Save_writes_the_encoded_bytes_and_leaves_no_temporary_file()
    {
        using var temp = new TempFolder();
        // A folder that does not exist yet: the encoder makes it.
        var folder = temp.Combine("shots");
        var texture = new Texture("t", 4, 4);
        texture.Fill(Color.red);
        var path = Path.Combine(folder, "shot.png");

        PngEncoder.Save(texture, path);
        // The second save goes to an existing path, so overwriting is covered as well.
        PngEncoder.Save(texture, path);

        Assert.Equal(PngEncoder.Encode(texture), File.ReadAllBytes(path));
        Assert.Equal(new[] { "shot.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
