/*
 * Checks the PNG decoder against the encoder, then against damaged data and false sizes. The small
 * sample image is the source for all of them: it is encoded, then cut short or patched in place.
 * Bad input must give null and one error line, not an exception.
 */
using System.Buffers.Binary;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tests.Platform;

namespace HordeSquad.Engine.Tests.Rendering;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Unequal sides reveal swapped axes. Column 0 has alpha 0 but keeps its colour, so a codec
    /// that drops the colour of transparent pixels fails the round trip.
    /// </summary>
    private static Texture Sample()
    {
        var t = new Texture("sample", 5, 3);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++) t.SetPixel(x, y, new Color(x / 4f, y / 2f, 0.5f, x == 0 ? 0f : 1f));
        return t;
    }

    [Fact]
    public void What_the_encoder_writes_the_decoder_reads_back_pixel_for_pixel()
    {
        var original = Sample();
        var decoded = PngDecoder.Decode(PngEncoder.Encode(original), "back");
        Assert.NotNull(decoded);
        Assert.Equal((5, 3), (decoded!.width, decoded.height));
        Assert.Equal(original.Pixels, decoded.Pixels);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // The signature (8 bytes) and the whole IHDR chunk (25) end at byte 33, so the cut at 40
        // stops inside the next chunk's 8-byte header.
        var good = PngEncoder.Encode(Sample());
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "not an image", "hello, this is text"u8.ToArray() },
            { "cut after the header", good[..40] },
            { "signature only", good[..8] },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_image_is_null_with_a_log_line(string what, byte[] bytes)
    {
        using var log = new LogCapture();
        Assert.Null(PngDecoder.Decode(bytes));
        Assert.True(log.Count("[PngDecoder]", LogLevel.Error) == 1, what);
    }

    /// <summary>
    /// 100000 x 10 is only a million pixels but has one very long side, 5000 x 5000 is large in
    /// total, and the last product overflows a 32-bit int.
    /// </summary>
    [Theory]
    [InlineData(100000, 10)]
    [InlineData(5000, 5000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void An_image_claiming_a_huge_size_is_refused_before_decoding(int width, int height)
    {
        var bytes = PngEncoder.Encode(Sample());
        // IHDR data starts after the signature (8), the chunk length (4) and its type (4).
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        using var log = new LogCapture();
        Assert.Null(PngDecoder.Decode(bytes));
        Assert.Equal(1, log.Count("[PngDecoder]", LogLevel.Error));
    }
}
