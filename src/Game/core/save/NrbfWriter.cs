/*
 * Turns an object graph into bytes in a single pass, using a fresh writer for each call so that
 * ids and layouts stay within one stream. The static entry point refuses unsuitable roots, then
 * hands over to a loop that writes the root and drains a queue of objects still to be written.
 * Class and array writers pass every value that is not a bare primitive to the slot writer, which
 * writes it in place or gives it an id, leaves a reference and queues the object. Ids must
 * therefore be recorded before an object is queued, and the end record can come only once the
 * queue is empty.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// Writes one object graph as an MS-NRBF stream (the classic .NET binary format): header, our one
/// library, then the root and every object it reaches, breadth first, each reference object once
/// (later uses are member references), and the end record. Reflection only reads field values;
/// nothing is ever instantiated or invoked, so writing cannot run foreign code.
/// </summary>
public sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;
    /// <summary>
    /// Keyed by instance, not by Equals: two records with equal contents keep separate ids, and
    /// only the same instance becomes a reference. Inline value types are not entered here.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a type to the id of the first object written with its full layout; the id is negative
    /// when that object was an inline value type.
    /// </summary>
    private readonly Dictionary<Type, int> layouts = new();
    private readonly Queue<object> pending = new();
    /// <summary>
    /// Starts at 3, since the root and the library hold 1 and 2.
    /// </summary>
    private int nextId = LibraryId + 1;

    private NrbfWriter(Stream stream)
    {
        output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    /// <summary>
    /// Writes <paramref name="root"/> and everything it references to <paramref name="stream"/>.
    /// Throws <see cref="NotSupportedException"/> for a shape the format support here does not cover
    /// (dictionaries, delegates, multi-dimension arrays, types without [Serializable]) and for a graph
    /// nesting deeper than the reader takes (<see cref="NrbfDepth.MaxDepth"/>).
    /// </summary>
    public static void Write(Stream stream, object root)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(root);
        // WriteObject can only produce array and class records; strings and primitives have a form
        // only inside a slot.
        if (root is string || NrbfTypes.TryPrimitive(root.GetType(), out _))
        {
            throw new NotSupportedException("the root of a save must be a record, a list or an array");
        }
        // Before the first byte, so a graph the reader would refuse never replaces a readable file.
        NrbfDepth.Check(root);
        var writer = new NrbfWriter(stream);
        writer.WriteAll(root);
    }

    private void WriteAll(object root)
    {
        // Header: root id, header id -1, format version 1.0.
        output.Write((byte)SerializationRecordType.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);

        output.Write((byte)SerializationRecordType.BinaryLibrary);
        output.Write(LibraryId);
        output.Write(NrbfLibrary.GameLibraryName);

        // Registered before writing, so a member that points back to the root becomes a reference
        // to id 1 instead of queuing the root again.
        ids[root] = RootId;
        WriteObject(root, RootId);
        // Writing an object may add more to the queue, so the loop ends only when nothing new is
        // reached. References may name ids whose records come later in the stream.
        while (pending.Count > 0)
        {
            var next = pending.Dequeue();
            WriteObject(next, ids[next]);
        }
        output.Write((byte)SerializationRecordType.MessageEnd);
        output.Flush();
    }

    private void WriteObject(object value, int id)
    {
        if (value is Array array) WriteArray(array, id);
        else WriteClass(value, id);
    }

    private void WriteClass(object value, int id)
    {
        var shape = NrbfShape.Of(value.GetType());
        if (layouts.TryGetValue(shape.Type, out var layoutId))
        {
            output.Write((byte)SerializationRecordType.ClassWithId);
            output.Write(id);
            output.Write(layoutId);
        }
        else
        {
            // The first object of a type carries the layout, later ones only point to it. If
            // object 1 wrote the layout, object 5 of the same type writes just its own id 5 and
            // layout id 1 before its values.
            layouts[shape.Type] = id;
            output.Write((byte)(shape.IsSystem ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes));
            output.Write(id);
            output.Write(shape.Name);
            output.Write(shape.MemberNames.Length);
            // The layout is grouped by column: all names, then all kinds, then the extra type
            // details. The values below carry no names, so they must follow this same order.
            foreach (var name in shape.MemberNames) output.Write(name);
            foreach (var kind in shape.Kinds) output.Write((byte)kind);
            for (var i = 0; i < shape.MemberTypes.Length; i++) WriteTypeInfo(shape.Kinds[i], shape.MemberTypes[i]);
            if (!shape.IsSystem) output.Write(LibraryId);
        }

        for (var i = 0; i < shape.MemberTypes.Length; i++)
        {
            // For a list, member 0 is a newly made array, which then gets its own id and queue
            // entry like any other array.
            var member = shape.GetValue(value, i);
            // The declared type decides. An int field is written bare because the layout already
            // gives its type, while an int held in an object field goes through WriteSlot and
            // carries its own type code.
            if (shape.Kinds[i] == NrbfBinaryType.Primitive)
            {
                NrbfTypes.TryPrimitive(shape.MemberTypes[i], out var code);
                WritePrimitive(code, member!);
            }
            else
            {
                WriteSlot(member);
            }
        }
    }

    private void WriteTypeInfo(NrbfBinaryType kind, Type declared)
    {
        // Strings, objects and arrays of them need no further detail, so those kinds write nothing
        // here.
        switch (kind)
        {
            case NrbfBinaryType.Primitive:
                NrbfTypes.TryPrimitive(declared, out var code);
                output.Write((byte)code);
                break;
            case NrbfBinaryType.PrimitiveArray:
                NrbfTypes.TryPrimitive(declared.GetElementType()!, out var elementCode);
                output.Write((byte)elementCode);
                break;
            case NrbfBinaryType.SystemClass:
                output.Write(NrbfTypes.NameOf(declared));
                break;
            case NrbfBinaryType.Class:
                output.Write(NrbfTypes.NameOf(declared));
                output.Write(LibraryId);
                break;
        }
    }

    /// <summary>A value in a slot that holds a record: null, a string, a boxed primitive, an inline value type or a reference.</summary>
    private void WriteSlot(object? value)
    {
        if (value is null)
        {
            output.Write((byte)SerializationRecordType.ObjectNull);
            return;
        }
        // A repeated string or object costs five bytes, a record code and an id. Value types are
        // excluded because they are written out in full at each use.
        if (ids.TryGetValue(value, out var known) && !value.GetType().IsValueType)
        {
            output.Write((byte)SerializationRecordType.MemberReference);
            output.Write(known);
            return;
        }
        if (value is string text)
        {
            var id = nextId++;
            ids[text] = id;
            output.Write((byte)SerializationRecordType.BinaryObjectString);
            output.Write(id);
            output.Write(text);
            return;
        }
        var type = value.GetType();
        if (NrbfTypes.TryPrimitive(type, out var code))
        {
            output.Write((byte)SerializationRecordType.MemberPrimitiveTyped);
            output.Write((byte)code);
            WritePrimitive(code, value);
            return;
        }
        // Must follow the primitive test, since an int is a value type too. With nextId at 7 the
        // value gets id -7 and the counter moves to 8. This recurses directly, unlike classes,
        // which wait in the queue.
        if (type.IsValueType)
        {
            // Enums and structs travel inline, under a negative id as the format wants for boxed values.
            WriteClass(value, -nextId++);
            return;
        }
        // The declared type may be only object, so the actual type is checked here before it gets
        // an id.
        NrbfTypes.Check(type);
        var newId = nextId++;
        ids[value] = newId;
        pending.Enqueue(value);
        output.Write((byte)SerializationRecordType.MemberReference);
        output.Write(newId);
    }

    private void WriteArray(Array array, int id)
    {
        var arrayType = array.GetType();
        NrbfTypes.Check(arrayType);
        var element = arrayType.GetElementType()!;
        if (NrbfTypes.TryPrimitive(element, out var code))
        {
            output.Write((byte)SerializationRecordType.ArraySinglePrimitive);
            output.Write(id);
            output.Write(array.Length);
            output.Write((byte)code);
            // Bytes go out in one block, giving the same output as the element loop.
            if (array is byte[] bytes) output.Write(bytes);
            else foreach (var item in array) WritePrimitive(code, item!);
            return;
        }

        if (element == typeof(string) || element == typeof(object))
        {
            output.Write((byte)(element == typeof(string) ? SerializationRecordType.ArraySingleString : SerializationRecordType.ArraySingleObject));
            output.Write(id);
            output.Write(array.Length);
        }
        else
        {
            output.Write((byte)SerializationRecordType.BinaryArray);
            output.Write(id);
            output.Write((byte)0); // single-dimension, zero-based
            output.Write(1);
            output.Write(array.Length);
            var kind = NrbfTypes.KindOf(element);
            output.Write((byte)kind);
            WriteTypeInfo(kind, element);
        }
        WriteElements(array);
    }

    private void WriteElements(Array array)
    {
        // Consecutive nulls are merged: a, null, null, null, b becomes a, one record counting 3,
        // then b. The call after the loop writes a run that ends the array.
        var nulls = 0;
        foreach (var item in array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteSlot(item);
        }
        WriteNulls(nulls);
    }

    private void WriteNulls(int count)
    {
        if (count == 0) return;
        // One null takes one byte, 2 to 255 take two, and longer runs take five. A count of 300
        // cast to a byte would become 44, hence the wider record.
        if (count == 1)
        {
            output.Write((byte)SerializationRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            output.Write((byte)SerializationRecordType.ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else
        {
            output.Write((byte)SerializationRecordType.ObjectNullMultiple);
            output.Write(count);
        }
    }

    private void WritePrimitive(NrbfPrimitive code, object value)
    {
        // Each cast unboxes, so the value's type must match the code; a boxed int under the Int64
        // code would throw.
        switch (code)
        {
            case NrbfPrimitive.Boolean: output.Write((bool)value); break;
            case NrbfPrimitive.Byte: output.Write((byte)value); break;
            case NrbfPrimitive.Char: output.Write((char)value); break;
            // Decimals are stored as text, and the invariant culture keeps the separator a point
            // on every machine.
            case NrbfPrimitive.Decimal: output.Write(((decimal)value).ToString(CultureInfo.InvariantCulture)); break;
            case NrbfPrimitive.Double: output.Write((double)value); break;
            case NrbfPrimitive.Int16: output.Write((short)value); break;
            case NrbfPrimitive.Int32: output.Write((int)value); break;
            case NrbfPrimitive.Int64: output.Write((long)value); break;
            case NrbfPrimitive.SByte: output.Write((sbyte)value); break;
            case NrbfPrimitive.Single: output.Write((float)value); break;
            case NrbfPrimitive.TimeSpan: output.Write(((TimeSpan)value).Ticks); break;
            case NrbfPrimitive.DateTime:
                // Ticks in the low 62 bits, the kind (unspecified, UTC, local) in the top two.
                var date = (DateTime)value;
                // The largest tick count is below 2^62, so it cannot run into the kind bits; UTC,
                // kind 1, sets bit 62.
                output.Write((ulong)date.Ticks | ((ulong)date.Kind << 62));
                break;
            case NrbfPrimitive.UInt16: output.Write((ushort)value); break;
            case NrbfPrimitive.UInt32: output.Write((uint)value); break;
            case NrbfPrimitive.UInt64: output.Write((ulong)value); break;
            // A type added to the primitive table in NrbfTypes needs a case here as well, or
            // saving it ends in this exception.
            default: throw new NotSupportedException($"primitive {code}");
        }
    }
}
