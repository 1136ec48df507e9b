
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// How a .NET type shows up in the save stream: as a primitive, a string, an array kind or a class,
/// and the class name written for it. Only the shapes our records use are accepted; anything else
/// is refused up front so a save never writes half a file the reader cannot take back.
/// </summary>
internal static class NrbfTypes
{
    private static readonly Dictionary<Type, NrbfPrimitive> primitives = new()
    {
        [typeof(bool)] = NrbfPrimitive.Boolean,
        [typeof(byte)] = NrbfPrimitive.Byte,
        [typeof(char)] = NrbfPrimitive.Char,
        [typeof(decimal)] = NrbfPrimitive.Decimal,
        [typeof(double)] = NrbfPrimitive.Double,
        [typeof(short)] = NrbfPrimitive.Int16,
        [typeof(int)] = NrbfPrimitive.Int32,
        [typeof(long)] = NrbfPrimitive.Int64,
        [typeof(sbyte)] = NrbfPrimitive.SByte,
        [typeof(float)] = NrbfPrimitive.Single,
        [typeof(TimeSpan)] = NrbfPrimitive.TimeSpan,
        [typeof(DateTime)] = NrbfPrimitive.DateTime,
        [typeof(ushort)] = NrbfPrimitive.UInt16,
        [typeof(uint)] = NrbfPrimitive.UInt32,
        [typeof(ulong)] = NrbfPrimitive.UInt64,
    };

    /// <summary>True (with its code) when <paramref name="type"/> is written as a bare primitive value.</summary>
    public static bool TryPrimitive(Type type, out NrbfPrimitive code) => primitives.TryGetValue(type, out code);

    /// <summary>True for types that live in the runtime's core library (written as system classes).</summary>
    public static bool IsSystem(Type type) => type.Assembly == typeof(object).Assembly;

    /// <summary>True for <c>List&lt;T&gt;</c>, which is written in its standard system-class form.</summary>
    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>The member type code for a field declared as <paramref name="declared"/>.</summary>
    public static NrbfBinaryType KindOf(Type declared)
    {
        if (TryPrimitive(declared, out _)) return NrbfBinaryType.Primitive;
        if (declared == typeof(string)) return NrbfBinaryType.String;
        if (declared == typeof(object)) return NrbfBinaryType.Object;
        if (declared == typeof(string[])) return NrbfBinaryType.StringArray;
        if (declared == typeof(object[])) return NrbfBinaryType.ObjectArray;
        if (declared.IsSZArray && TryPrimitive(declared.GetElementType()!, out _)) return NrbfBinaryType.PrimitiveArray;
        Check(declared);
        return IsSystem(declared) ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class;
    }

    /// <summary>The class name the stream carries for <paramref name="type"/> ("Ns.Outer+Inner", "Ns.Item[]", "System.Collections.Generic.List`1[[...]]").</summary>
    public static string NameOf(Type type)
    {
        if (type.IsSZArray) return NameOf(type.GetElementType()!) + "[]";
        if (IsList(type))
        {
            var element = type.GetGenericArguments()[0];
            return "System.Collections.Generic.List`1[[" + NameOf(element) + ", " + LibraryOf(element) + "]]";
        }
        return type.FullName ?? type.Name;
    }

    /// <summary>The library a type is filed under: the system one or our fixed game one.</summary>
    public static string LibraryOf(Type type)
    {
        var element = type;
        while (element.IsSZArray) element = element.GetElementType()!;
        return IsSystem(element) ? NrbfLibrary.SystemLibraryName : NrbfLibrary.GameLibraryName;
    }

    /// <summary>Throws <see cref="NotSupportedException"/> when <paramref name="type"/> cannot be saved.</summary>
    public static void Check(Type type)
    {
        if (TryPrimitive(type, out _) || type == typeof(string) || type == typeof(object)) return;
        if (type.IsArray)
        {
            if (!type.IsSZArray) throw new NotSupportedException($"only single-dimension arrays can be saved, not {type}");
            Check(type.GetElementType()!);
            return;
        }
        if (IsList(type))
        {
            Check(type.GetGenericArguments()[0]);
            return;
        }
        if (type.IsEnum) return;
        if (IsSystem(type) || type.IsGenericType || type.IsPointer || type.IsByRef || typeof(Delegate).IsAssignableFrom(type) || type.IsInterface)
        {
            throw new NotSupportedException($"{type} cannot be saved");
        }
        if (!IsMarkedSerializable(type)) throw new NotSupportedException($"{type} is not marked [Serializable]");
    }

    // The [Serializable] mark keeps our files readable by the classic formatter, which insists on it.
#pragma warning disable SYSLIB0050
    private static bool IsMarkedSerializable(Type type) => type.IsSerializable;
#pragma warning restore SYSLIB0050
}
