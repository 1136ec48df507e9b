using System.Collections;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// How deep a saved graph may nest, counted the one way both the writer and the reader use: every
/// record, list, array or struct reached for the first time is one level below the object that holds
/// it; values (numbers, text, enums, null) and objects already met add nothing.
/// </summary>
public static class NrbfDepth
{
    /// <summary>
    /// Our records nest a handful of levels; the limit only stops a crafted file from exhausting the
    /// reader's stack, and the writer refuses anything deeper so it never writes what cannot be read.
    /// </summary>
    public const int MaxDepth = 1000;

    /// <summary>
    /// Throws <see cref="NotSupportedException"/> when <paramref name="root"/> nests deeper than
    /// <see cref="MaxDepth"/> as the reader walks it: first met depth first, members in file order,
    /// each slot seen as the type it is declared with.
    /// </summary>
    public static void Check(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Visit(root, root.GetType(), 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
    }

    private static void Visit(object? value, Type declared, int parentLevel, HashSet<object> met)
    {
        if (value is null || declared.IsEnum || declared == typeof(string) || declared == typeof(object)) return;
        if (NrbfTypes.TryPrimitive(declared, out _)) return;
        var isList = NrbfTypes.IsList(declared);
        // The reader maps nothing else of the runtime's own, so nothing below such a slot is walked.
        if (!declared.IsSZArray && !isList && (NrbfTypes.IsSystem(declared) || declared.IsAbstract || declared.IsInterface)) return;
        if (!declared.IsValueType && !met.Add(value)) return;
        var level = parentLevel + 1;
        if (level > MaxDepth) throw new NotSupportedException($"the graph nests more than {MaxDepth} objects deep, deeper than a save can be read back");

        if (declared.IsSZArray && value is Array array)
        {
            var element = declared.GetElementType()!;
            foreach (var item in array) Visit(item, element, level, met);
        }
        else if (isList && value is IList list)
        {
            var element = declared.GetGenericArguments()[0];
            foreach (var item in list) Visit(item, element, level, met);
        }
        else if (declared.IsInstanceOfType(value))
        {
            foreach (var member in NrbfMembers.Of(declared)) Visit(member.Field.GetValue(value), member.Field.FieldType, level, met);
        }
    }
}
