using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// Turns decoded records into our objects, guided only by the field types of our records (the type
/// names in the file are never resolved). One mapper serves one read: it remembers which record
/// became which object, so shared references stay shared and cycles close.
/// </summary>
internal sealed class NrbfMapper
{
    private readonly Dictionary<SerializationRecord, object> made = new(ReferenceEqualityComparer.Instance);
    private int depth;

    /// <summary>Maps the root record; throws <see cref="SerializationException"/> when it does not fit <paramref name="type"/>.</summary>
    public object? MapRoot(SerializationRecord root, Type type)
    {
        if (root is PrimitiveTypeRecord { Value: null } || root.RecordType == SerializationRecordType.ObjectNull) return null;
        CheckRootClass(root, type);
        if (!TryMap(root, type, out var value))
        {
            throw new SerializationException($"the saved root is a {root.RecordType}, which does not fit {type.Name}");
        }
        return value;
    }

    private bool TryMap(object? raw, Type target, out object? value)
    {
        value = null;
        if (raw is PrimitiveTypeRecord primitive) raw = primitive.Value;
        if (raw is null) return !target.IsValueType;

        if (raw is SerializationRecord record && made.TryGetValue(record, out var existing))
        {
            value = existing;
            return target.IsInstanceOfType(existing);
        }
        // Only nested objects count towards the limit, never the values inside the deepest one: the
        // writer counts the same way, so whatever it writes reads back.
        if (raw is not SerializationRecord || target.IsEnum) return MapNew(raw, target, out value);
        if (++depth > NrbfDepth.MaxDepth) throw new SerializationException($"the saved graph nests more than {NrbfDepth.MaxDepth} objects deep");
        try
        {
            return MapNew(raw, target, out value);
        }
        finally
        {
            depth--;
        }
    }

    // A root of another class that merely shares a member name with the asked one (both have "id", say)
    // must not be loaded as the asked type: the class and its library are compared before any mapping.
    private static void CheckRootClass(SerializationRecord root, Type type)
    {
        if (root is not ClassRecord record || type.IsArray || NrbfTypes.IsList(type) || NrbfTypes.IsSystem(type) || type.IsEnum) return;
        var name = record.TypeName.FullName;
        var library = record.TypeName.AssemblyName?.FullName;
        if (name != NrbfTypes.NameOf(type) || library != NrbfLibrary.GameLibraryName)
        {
            throw new SerializationException($"the saved root is a {name} ({library ?? "no library"}), not a {NrbfTypes.NameOf(type)}");
        }
    }

    private bool MapNew(object raw, Type target, out object? value)
    {
        value = null;
        if (target.IsEnum) return TryEnum(raw, target, out value);
        if (target == typeof(string) || NrbfTypes.TryPrimitive(target, out _)) return TryScalar(raw, target, out value);
        if (target == typeof(object))
        {
            // A bare object slot can only take values that need no type of ours.
            if (raw is SerializationRecord) return false;
            value = raw;
            return true;
        }
        if (target.IsSZArray)
        {
            var elementType = target.GetElementType()!;
            if (raw is not ArrayRecord arrayRecord || !TryElements(arrayRecord, out var raws)) return false;
            var array = Array.CreateInstance(elementType, raws.Length);
            made[arrayRecord] = array;
            for (var i = 0; i < raws.Length; i++)
            {
                if (TryMap(raws[i], elementType, out var item)) array.SetValue(item, i);
            }
            value = array;
            return true;
        }
        if (NrbfTypes.IsList(target)) return TryList(raw, target, out value);
        if (raw is ClassRecord classRecord) return TryRecord(classRecord, target, out value);
        return false;
    }

    private static bool TryEnum(object raw, Type target, out object? value)
    {
        value = null;
        if (raw is ClassRecord record && record.HasMember("value__")) raw = record.GetRawValue("value__")!;
        if (raw is null || !IsInteger(raw.GetType())) return false;
        value = Enum.ToObject(target, raw);
        return true;
    }

    private static bool TryScalar(object raw, Type target, out object? value)
    {
        value = null;
        if (raw.GetType() == target)
        {
            value = raw;
            return true;
        }
        // A field that widened or narrowed between versions (int to long, say) keeps its value when it
        // fits; a fraction is never rounded into an integer field.
        if (IsNumber(raw.GetType()) && IsNumber(target) && (!IsInteger(target) || IsInteger(raw.GetType())))
        {
            try
            {
                value = Convert.ChangeType(raw, target, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (OverflowException) { }
        }
        return false;
    }

    private bool TryList(object raw, Type target, out object? value)
    {
        value = null;
        object?[] raws;
        var size = int.MaxValue;
        SerializationRecord key;
        if (raw is ClassRecord record && record.HasMember("_items"))
        {
            if (record.GetRawValue("_items") is not ArrayRecord items || !TryElements(items, out raws)) return false;
            if (record.HasMember("_size") && record.GetRawValue("_size") is int saved) size = saved;
            key = record;
        }
        else if (raw is ArrayRecord array && TryElements(array, out raws))
        {
            key = array;
        }
        else
        {
            return false;
        }

        var elementType = target.GetGenericArguments()[0];
        var count = Math.Clamp(size, 0, raws.Length);
        var list = (IList)Activator.CreateInstance(target, count)!;
        made[key] = list;
        var fallback = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
        for (var i = 0; i < count; i++)
        {
            list.Add(TryMap(raws[i], elementType, out var item) ? item : fallback);
        }
        value = list;
        return true;
    }

    private bool TryRecord(ClassRecord record, Type target, out object? value)
    {
        value = null;
        if (target.IsAbstract || target.IsInterface || NrbfTypes.IsSystem(target) || target.IsGenericTypeDefinition) return false;
        var members = NrbfMembers.Of(target);
        // A record that shares no member name with the target is some other kind of object.
        if (members.Length > 0 && record.MemberNames.Any() && !members.Any(m => record.HasMember(m.Name))) return false;
        var instance = Create(target);
        if (!target.IsValueType) made[record] = instance;
        foreach (var member in members)
        {
            if (!record.HasMember(member.Name)) continue;
            if (TryMap(record.GetRawValue(member.Name), member.Field.FieldType, out var item))
            {
                member.Field.SetValue(instance, item);
            }
            else
            {
                Log.Warning($"[Nrbf] saved member '{member.Name}' does not fit {target.Name}.{member.Field.Name} ({member.Field.FieldType.Name}); it keeps its default");
            }
        }
        value = instance;
        return true;
    }

    // A parameterless constructor gives a record its defaults, so members the file lacks keep them.
    private static object Create(Type type)
    {
        if (type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>The raw elements of a single-dimension array record: primitives, strings, records or null.</summary>
    private static bool TryElements(ArrayRecord record, out object?[] raws)
    {
        raws = Array.Empty<object?>();
        if (record.Rank != 1) return false;
        switch (record)
        {
            case SZArrayRecord<SerializationRecord> records:
                raws = records.GetArray();
                return true;
            case SZArrayRecord<string> strings:
                raws = strings.GetArray();
                return true;
        }
        var element = PrimitiveElementOf(record.GetType());
        if (element is null) return false;
        var values = record.GetArray(element.MakeArrayType(), allowNulls: false);
        raws = new object?[values.Length];
        for (var i = 0; i < values.Length; i++) raws[i] = values.GetValue(i);
        return true;
    }

    private static Type? PrimitiveElementOf(Type recordType)
    {
        for (var type = recordType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SZArrayRecord<>))
            {
                var element = type.GetGenericArguments()[0];
                return NrbfTypes.TryPrimitive(element, out _) ? element : null;
            }
        }
        return null;
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    private static bool IsNumber(Type type) =>
        IsInteger(type) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);
}
