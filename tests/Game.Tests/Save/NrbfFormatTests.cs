/*
 * Tests the NRBF writer and reader in memory, without files or the log. Write and Read wrap
 * NrbfWriter and NrbfReader around byte arrays, and PeerFormatter serves as an independent second
 * implementation, so bytes are checked in three directions: ours to ours, ours to the peer, and
 * the peer to ours. Other tests look at the raw records through NrbfDecoder, or check what must be
 * refused: unsupported shapes, graphs that are too deep and roots of the wrong class.
 */
using System.Formats.Nrbf;
using HordeSquad.Game.Core.Save;
using HordeSquad.Game.Tests.Save.Fixtures;

namespace HordeSquad.Game.Tests.Save;

public class NrbfFormatTests
{
    /// <summary>
    /// Returns bytes only if the write succeeds; a test that needs the partial output of a failed
    /// write must use its own stream.
    /// </summary>
    private static byte[] Write(object graph)
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, graph);
        return stream.ToArray();
    }

    private static T? Read<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return NrbfReader.Read<T>(stream);
    }

    [Fact]
    public void A_full_graph_round_trips_with_shared_objects_and_cycles_kept()
    {
        var original = SaveGame.MakeFull();

        var copy = Read<SaveGame>(Write(original))!;

        GraphAssert.Equal(original, copy);
        // GraphAssert would accept two equal copies, so identity is checked separately for the
        // shared units and the cycle.
        Assert.Same(copy.units[0], copy.favourite);
        Assert.Same(copy.units[1], copy.bench[0]);
        Assert.Same(copy, copy.self);
        Assert.Equal(11, copy.user.notSaved); // not in the file, so the constructor's value stands
    }

    [Fact]
    public void Our_bytes_deserialise_in_the_classic_formatter_into_an_equal_graph()
    {
        var original = SaveGame.MakeFull();

        var copy = (SaveGame)PeerFormatter.Deserialize(Write(original));

        original.user.notSaved = 0; // the classic formatter skips constructors, so unsaved fields stay zero
        GraphAssert.Equal(original, copy);
        Assert.Same(copy.units[0], copy.favourite);
        Assert.Same(copy, copy.self);
    }

    [Fact]
    public void The_classic_formatters_bytes_read_back_through_our_reader()
    {
        var original = SaveGame.MakeFull();

        // Covers saves written by the classic formatter, whose record layout need not match ours
        // byte for byte.
        var copy = Read<SaveGame>(PeerFormatter.Serialize(original))!;

        GraphAssert.Equal(original, copy);
        Assert.Same(copy.units[0], copy.favourite);
        Assert.Same(copy, copy.self);
    }

    [Fact]
    public void Member_names_follow_the_classic_naming_of_inherited_private_fields()
    {
        // The decoder yields records without creating any SaveUser, so the names seen are those in
        // the bytes.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Write(new SaveUser())));
        var peerRoot = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(PeerFormatter.Serialize(new SaveUser())));

        // Compares order as well as names, since both are sequences.
        Assert.Equal(peerRoot.MemberNames, root.MemberNames);
        // An inherited private field is stored as class name, plus sign, field name; that keeps
        // this secret apart from the one in SaveBase.
        Assert.Contains("SaveAnalytics+secret", root.MemberNames);
        Assert.Contains("SaveBase+<Auto>k__BackingField", root.MemberNames);
        Assert.DoesNotContain("notSaved", root.MemberNames);
        Assert.Equal(NrbfLibrary.GameLibraryName, root.TypeName.AssemblyName!.FullName);
    }

    [Fact]
    public void The_stream_uses_the_same_record_kinds_as_the_classic_formatter()
    {
        // Reduces a stream to its distinct record kinds in sorted order, so differences in record
        // count or order do not matter.
        static SerializationRecordType[] Kinds(byte[] bytes)
        {
            NrbfDecoder.Decode(new MemoryStream(bytes), out var records);
            return records.Values.Select(r => r.RecordType).Distinct().Order().ToArray();
        }
        var graph = SaveGame.MakeFull();

        var ours = Kinds(Write(graph));

        Assert.Equal(Kinds(PeerFormatter.Serialize(graph)), ours);
        // These three checks make sure the graph really exercises the kinds in question.
        // ClassWithId, for example, appears when a second object reuses the class layout of an
        // earlier one, as the units do.
        Assert.Contains(SerializationRecordType.ClassWithId, ours);
        Assert.Contains(SerializationRecordType.SystemClassWithMembersAndTypes, ours);
        Assert.Contains(SerializationRecordType.BinaryArray, ours);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(1000)]
    public void Runs_of_nulls_of_any_length_survive_both_ways(int run)
    {
        // Places the run at the start of an array, after an item in a list, and as the whole of an
        // object array. The format has a separate record for a single null and a one-byte count
        // for short runs, so 1, 2, 255 and 256 sit on either side of those boundaries.
        var holder = new SaveGame
        {
            bench = Enumerable.Repeat<SaveUnit?>(null, run).Append(new SaveUnit { id = "last" }).ToArray(),
            labels = Enumerable.Repeat<string?>(null, run).Prepend("first").ToList(),
            mixed = new object?[run],
        };

        GraphAssert.Equal(holder, Read<SaveGame>(Write(holder)));
        GraphAssert.Equal(holder, PeerFormatter.Deserialize(Write(holder)));
        GraphAssert.Equal(holder, Read<SaveGame>(PeerFormatter.Serialize(holder)));
    }

    // The two fixtures stand for one record class at two versions; in a real file both carry the same
    // class name, so the old one's name (of equal length) is swapped for the new one's.
    private static byte[] AsEarlierVersionOfNewRecord(byte[] bytes)
    {
        var from = System.Text.Encoding.UTF8.GetBytes(typeof(SaveOldRecord).FullName!);
        var to = System.Text.Encoding.UTF8.GetBytes(typeof(SaveNewRecord).FullName!);
        // The name is stored with its length in front, so only a name of equal length can be
        // swapped without breaking the stream.
        Assert.Equal(from.Length, to.Length);
        var at = bytes.AsSpan().IndexOf(from);
        Assert.True(at >= 0);
        // Overwrites the caller's array in place; the same array is then returned.
        to.CopyTo(bytes, at);
        return bytes;
    }

    [Fact]
    public void Members_are_matched_by_name_missing_ones_keep_defaults_and_unknown_ones_are_ignored()
    {
        // 70 and 30 differ from the defaults of both fixtures, so they can only have come from the
        // file. The old field gone has no counterpart and must not cause an error.
        var copy = Read<SaveNewRecord>(AsEarlierVersionOfNewRecord(Write(new SaveOldRecord { coin = 70, level = 30 })))!;

        Assert.Equal(70, copy.coin);
        Assert.Equal("old", copy.name);
        Assert.Equal(42, copy.added);   // not in the old file
        Assert.Equal(30L, copy.level);  // int saved, long now
        Assert.Equal(9, copy.wrong);    // text saved, number now: the default stands
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4096)]
    public void Bytes_after_the_end_record_are_ignored(int tail)
    {
        var original = SaveGame.MakeFull();
        // A tail of 0 is the plain case; the others append bytes that must not be read as further
        // records.
        var bytes = Write(original).Concat(Enumerable.Repeat((byte)0xAB, tail)).ToArray();

        GraphAssert.Equal(original, Read<SaveGame>(bytes));
    }

    [Fact]
    public void Shapes_the_format_cannot_hold_are_refused()
    {
        using (var partial = new MemoryStream())
        {
            // Uses its own stream, because the Write helper would lose the partial output that the
            // next check measures.
            Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(partial, new SaveBrokenRoot()));
            Assert.True(partial.Length > 1000, "the broken record should fail only after its good part was written");
        }
        // Refused in three positions: a dictionary as the root, a two-dimensional array inside a
        // record, and a bare string as the root.
        Assert.Throws<NotSupportedException>(() => Write(new Dictionary<string, int>()));
        Assert.Throws<NotSupportedException>(() => Write(new SaveHolder { payload = new int[2, 2] }));
        Assert.Throws<NotSupportedException>(() => Write("just text"));
    }

    [Fact]
    public void A_long_chain_reads_back_and_a_crafted_deep_one_fails_cleanly()
    {
        var chain = Read<SaveNode>(Write(SaveNode.Chain(500)))!;
        var last = chain;
        while (last.next is not null) last = last.next;
        // Values count up from 0 at the head, so the last of 500 nodes holds 499.
        Assert.Equal(499, last.value);

        // Deeper than any record of ours nests (written by another writer): refused with an error instead of a blown stack.
        var deep = PeerFormatter.Serialize(SaveNode.Chain(5000));
        Assert.ThrowsAny<System.Runtime.Serialization.SerializationException>(() => Read<SaveNode>(deep));
    }

    [Fact]
    public void What_the_writer_writes_the_reader_reads_and_one_level_more_is_refused_before_any_byte()
    {
        // Each node also holds a value: values never count as a level, on either side.
        var limit = Read<SaveNode>(Write(SaveNode.Chain(NrbfDepth.MaxDepth)))!;
        var count = 1;
        for (var node = limit; node.next is not null; node = node.next) count++;
        Assert.Equal(NrbfDepth.MaxDepth, count);

        using var tooDeep = new MemoryStream();
        var refused = Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(tooDeep, SaveNode.Chain(NrbfDepth.MaxDepth + 1)));
        Assert.Contains("deep", refused.Message, StringComparison.Ordinal);
        // Depth is checked before writing starts, unlike an unsupported shape, which fails only
        // when the writer reaches it.
        Assert.Equal(0, tooDeep.Length);
    }

    [Fact]
    public void A_root_of_another_class_sharing_a_member_name_is_refused()
    {
        // Both records have "id"; member matching alone would map one onto the other.
        var bytes = Write(new SaveUnit { id = "unit" });
        // Guards the premise: if SaveUser lost its id field, the refusal below would no longer
        // prove anything about shared names.
        Assert.Contains("id", typeof(SaveUser).GetFields().Select(f => f.Name));

        var error = Assert.ThrowsAny<System.Runtime.Serialization.SerializationException>(() => Read<SaveUser>(bytes));
        // The message must name the class found in the file, so a log line shows what was there.
        Assert.Contains(typeof(SaveUnit).FullName!, error.Message, StringComparison.Ordinal);
        // The same bytes load under their own class, so the refusal came from the requested type
        // and not from bad data.
        Assert.Equal("unit", Read<SaveUnit>(bytes)!.id);
    }

    [Fact]
    public void Lists_and_arrays_as_roots_round_trip()
    {
        // Here the collection is the root itself, with no record around it to declare its type.
        var units = new List<SaveUnit> { new() { id = "a" }, new() { id = "b", tier = 2 } };
        GraphAssert.Equal(units, Read<List<SaveUnit>>(Write(units)));

        var numbers = new long[] { 1, -2, long.MaxValue };
        GraphAssert.Equal(numbers, Read<long[]>(Write(numbers)));
    }

    [Fact]
    public void A_root_of_another_kind_is_an_error()
    {
        var bytes = Write(new SaveUnit { id = "unit" });

        Assert.ThrowsAny<Exception>(() => Read<SaveOldRecord>(bytes));
        // A class record is no list either; any exception will do, since only the refusal matters
        // here.
        Assert.ThrowsAny<Exception>(() => Read<List<int>>(bytes));
    }
}
