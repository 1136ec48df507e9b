/*
 * Compares two object graphs by reflection and fails with the path of the first difference, such
 * as root.units[0].tier. Equal starts Compare at the root, and Compare calls itself for list items
 * and fields, passing along one set of visited pairs so that cycles end. It compares values, not
 * sharing: two equal copies of one shared object pass, so tests that care about identity add
 * Assert.Same.
 */
using System.Collections;
using System.Reflection;

namespace HordeSquad.Game.Tests.Save;

/// <summary>
/// Deep equality over every instance field (private and inherited ones too), independent of the
/// member list the save code uses, so a field the writer forgets shows up here.
/// </summary>
internal static class GraphAssert
{
    public static void Equal(object? expected, object? actual) =>
        Compare(expected, actual, "root", new HashSet<(object, object)>(PairComparer.Instance));

    private static void Compare(object? expected, object? actual, string path, HashSet<(object, object)> seen)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {Show(expected)}, got {Show(actual)}");
            return;
        }
        // Runtime types must match exactly, so a boxed int that comes back as a long fails even if
        // the number is the same.
        var type = expected.GetType();
        Assert.True(type == actual.GetType(), $"{path}: expected a {type.Name}, got a {actual.GetType().Name}");
        // DateTime.Equals looks only at the ticks, so Kind needs its own check.
        if (expected is DateTime date)
        {
            var other = (DateTime)actual;
            Assert.True(date.Ticks == other.Ticks && date.Kind == other.Kind, $"{path}: expected {date:O} ({date.Kind}), got {other:O} ({other.Kind})");
            return;
        }
        if (type.IsPrimitive || type.IsEnum || expected is string or decimal or TimeSpan)
        {
            Assert.True(expected.Equals(actual), $"{path}: expected {Show(expected)}, got {Show(actual)}");
            return;
        }
        // The pair is recorded before its contents are compared, so meeting it again through a
        // cycle returns at once. Structs are left out because reflection boxes them anew on each
        // read.
        if (!type.IsValueType && !seen.Add((expected, actual))) return;
        // Lists and arrays are compared by items, since a List's private fields, such as its spare
        // capacity, may differ between equal lists.
        if (expected is IList list)
        {
            var otherList = (IList)actual;
            Assert.True(list.Count == otherList.Count, $"{path}: expected {list.Count} items, got {otherList.Count}");
            for (var i = 0; i < list.Count; i++) Compare(list[i], otherList[i], $"{path}[{i}]", seen);
            return;
        }
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is asked for its own.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Unsaved fields would differ by design: notSaved is 99 in MakeFull but 11 after
                // our reader.
                if (field.IsDefined(typeof(NonSerializedAttribute))) continue;
                Compare(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}", seen);
            }
        }
    }

    private static string Show(object? value) => value is null ? "null" : $"{value} ({value.GetType().Name})";

    /// <summary>
    /// Compares by reference, so two different objects that happen to be equal are still visited
    /// separately.
    /// </summary>
    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public static readonly PairComparer Instance = new();

        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((object, object) pair) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(pair.Item2));
    }
}
