using System.Buffers.Binary;

namespace HordeSquad.Desktop.Tests;

public class FontFileCheckTests
{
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
        var badTable = (byte[])real.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(badTable.AsSpan(12 + 8), 0x7FFFFFF0); // first table's offset far past the end
        var manyTables = (byte[])real.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(manyTables.AsSpan(4), 0xFFFF);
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
}
