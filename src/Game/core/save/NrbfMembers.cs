using System.Collections.Concurrent;
using System.Reflection;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// Which fields of a record go into the save file, in which order and under which names.
/// The order and naming follow the classic .NET binary formatter, so a file we write is a file it
/// reads and the other way round: first every field the type sees (its own, then the inherited
/// non-private ones, as reflection lists them), then the private fields of each base class, nearest
/// first, named "Base+field" (auto-property backing fields included).
/// </summary>
internal static class NrbfMembers
{
    private const BindingFlags AllInstance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly ConcurrentDictionary<Type, NrbfMember[]> cache = new();

    /// <summary>The saved members of <paramref name="type"/>; cached, safe from any thread.</summary>
    public static NrbfMember[] Of(Type type) => cache.GetOrAdd(type, Build);

    private static NrbfMember[] Build(Type type)
    {
        var members = new List<NrbfMember>();
        foreach (var field in type.GetFields(AllInstance))
        {
            if (!IsSkipped(field)) members.Add(new NrbfMember(field.Name, field));
        }

        var parents = new List<Type>();
        for (var parent = type.BaseType; parent is not null && parent != typeof(object) && parent != typeof(ValueType) && parent != typeof(Enum); parent = parent.BaseType)
        {
            parents.Add(parent);
        }
        // Two bases with the same short name would give clashing member names; the formatter then
        // switches every prefix to the full name, and so do we.
        var unique = parents.Select(p => p.Name).Distinct(StringComparer.Ordinal).Count() == parents.Count;
        foreach (var parent in parents)
        {
            var prefix = unique ? parent.Name : parent.FullName;
            foreach (var field in parent.GetFields(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (field.IsPrivate && !IsSkipped(field)) members.Add(new NrbfMember(prefix + "+" + field.Name, field));
            }
        }
        return members.ToArray();
    }

    // [NonSerialized] is the marker our records already carry for fields that must stay out of the
    // file; the runtime flags the property obsolete only because it belongs to the old formatter.
#pragma warning disable SYSLIB0050
    private static bool IsSkipped(FieldInfo field) => field.IsNotSerialized;
#pragma warning restore SYSLIB0050
}
