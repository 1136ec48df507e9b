using System.Collections;
using System.Collections.Concurrent;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// The class layout written for one type: its stream name, member names and declared member types,
/// and how to read the member values off an instance. Records use their saved fields; <c>List&lt;T&gt;</c>
/// uses the standard "_items", "_size", "_version" layout the runtime's own formatter writes.
/// </summary>
internal sealed class NrbfShape
{
    private static readonly ConcurrentDictionary<Type, NrbfShape> cache = new();
    private readonly NrbfMember[] fields;

    private NrbfShape(Type type)
    {
        Type = type;
        Name = NrbfTypes.NameOf(type);
        IsSystem = NrbfTypes.IsSystem(type);
        if (NrbfTypes.IsList(type))
        {
            IsList = true;
            fields = Array.Empty<NrbfMember>();
            MemberNames = new[] { "_items", "_size", "_version" };
            MemberTypes = new[] { type.GetGenericArguments()[0].MakeArrayType(), typeof(int), typeof(int) };
        }
        else
        {
            NrbfTypes.Check(type);
            fields = NrbfMembers.Of(type);
            MemberNames = fields.Select(f => f.Name).ToArray();
            MemberTypes = fields.Select(f => f.Field.FieldType).ToArray();
        }
        foreach (var member in MemberTypes) NrbfTypes.Check(member);
        Kinds = MemberTypes.Select(NrbfTypes.KindOf).ToArray();
    }

    /// <summary>The type this layout describes.</summary>
    public Type Type { get; }

    /// <summary>The class name in the stream.</summary>
    public string Name { get; }

    /// <summary>True when the class is written as a system class (no library id).</summary>
    public bool IsSystem { get; }

    /// <summary>True for the list layout.</summary>
    public bool IsList { get; }

    /// <summary>Member names in stream order.</summary>
    public string[] MemberNames { get; }

    /// <summary>Declared member types in stream order.</summary>
    public Type[] MemberTypes { get; }

    /// <summary>Member type codes in stream order.</summary>
    public NrbfBinaryType[] Kinds { get; }

    /// <summary>The layout of <paramref name="type"/>; throws <see cref="NotSupportedException"/> for a type we cannot save.</summary>
    public static NrbfShape Of(Type type) => cache.GetOrAdd(type, t => new NrbfShape(t));

    /// <summary>The value of member <paramref name="index"/> on <paramref name="instance"/>.</summary>
    public object? GetValue(object instance, int index)
    {
        if (!IsList) return fields[index].Field.GetValue(instance);
        var list = (IList)instance;
        return index switch
        {
            // A right-sized copy: the spare capacity past Count carries nothing worth saving.
            0 => CopyItems(list),
            1 => list.Count,
            _ => 0,
        };
    }

    private Array CopyItems(IList list)
    {
        var items = Array.CreateInstance(Type.GetGenericArguments()[0], list.Count);
        list.CopyTo(items, 0);
        return items;
    }
}
