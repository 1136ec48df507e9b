/*
 * Checks that FontFileCheck judges font bytes by their structure: null means the data passed,
 * anything else is a refusal. One test feeds it the shipped faces, one feeds it damaged copies
 * built from a shipped face or by hand, and one gives it just the first bytes plus the full file
 * length.
 */
using System.Buffers.Binary;

namespace HordeSquad.Desktop.Tests;

public class FontFileCheckTests
{
    /// <summary>
    /// Reads the file anew on each call, so a test may change its bytes without touching another's.
    /// </summary>
    private static byte[] Shipped() => File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, FontLibrary.NotoSansRegularFile));

    [Fact]
    public void Shipped_faces_pass()
    {
        Assert.Null(FontFileCheck.Validate(Shipped()));
        Assert.Null(FontFileCheck.Validate(File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, FontLibrary.NotoSansBoldFile))));
    }

    public static TheoryData<string, byte[]> Broken()
    {
        var real = Shipped();
        // Cloned because the cut cases below still slice the undamaged bytes.
        var badTable = (byte[])real.Clone();
        // The font header takes 12 bytes, and a table record holds its offset 8 bytes in, after
        // tag and checksum.
        BinaryPrimitives.WriteUInt32BigEndian(badTable.AsSpan(12 + 8), 0x7FFFFFF0); // first table's offset far past the end
        var manyTables = (byte[])real.Clone();
        // The table count sits at byte 4; 65535 records of 16 bytes need about 1 MB of directory.
        BinaryPrimitives.WriteUInt16BigEndian(manyTables.AsSpan(4), 0xFFFF);
        // A bare collection header: tag, one face at byte 8, and that face's offset at byte 12.
        // The offset 4000 lies far outside these 16 bytes.
        var collection = new byte[16];
        BinaryPrimitives.WriteUInt32BigEndian(collection, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), 4000);
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "text", "not a font at all, just words"u8.ToArray() },
            { "png header", new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52 } },
            { "cut after the header", real[..40] },
            { "cut in half", real[..(real.Length / 2)] },
            { "table past the end", badTable },
            { "directory larger than the file", manyTables },
            { "collection pointing nowhere", collection },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_files_are_refused_before_the_rasterizer(string what, byte[] data) =>
        Assert.True(FontFileCheck.Validate(data) is not null, $"{what} passed the check");

    [Fact]
    public void The_start_of_a_file_and_its_size_are_enough_to_check_it()
    {
        var real = File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, LanguageFonts.CjkFaces["zh-Hant"]));
        var head = real.AsSpan(0, 4096);
        Assert.Null(FontFileCheck.Validate(head, real.Length, out var needsWhole));
        Assert.False(needsWhole);
        // Metrics read from the head must equal those from the whole file, or line heights would
        // depend on how much was loaded.
        Assert.Equal(FontFileCheck.VerticalMetrics(real), FontFileCheck.VerticalMetrics(head, real.Length));
        // The same head from a file cut short is refused without reading the rest.
        Assert.NotNull(FontFileCheck.Validate(head, real.Length / 3, out needsWhole));
        // False here because the refusal is final: the stated length alone rules the file out.
        Assert.False(needsWhole);
        // A head too short for the table directory asks for the whole file instead of guessing.
        Assert.Null(FontFileCheck.Validate(real.AsSpan(0, 20), real.Length, out needsWhole));
        // 20 bytes hold the 12-byte header but only half of the first 16-byte record. Null alone
        // therefore does not mean the file passed; a caller must read this flag too.
        Assert.True(needsWhole);
        Assert.Null(FontFileCheck.VerticalMetrics(real.AsSpan(0, 20), real.Length));
    }
}
