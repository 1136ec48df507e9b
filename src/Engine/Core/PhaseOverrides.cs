using System.Collections.Concurrent;
using System.Reflection;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Which frame phases a behaviour type overrides, found once per type: one that keeps the empty base method
/// has nothing to run and stays out of that phase's list.
/// </summary>
internal static class PhaseOverrides
{
    // A fact about compiled types, the same for every run, so one table serves the whole process.
    private static readonly ConcurrentDictionary<Type, int> masks = new();

    // Held once: a method group passed each call would make a new delegate on every enable.
    private static readonly Func<Type, int> find = Find;

    /// <summary>True when <paramref name="type"/> overrides the method of <paramref name="phase"/>.</summary>
    public static bool Has(Type type, BehaviourPhase phase) => (masks.GetOrAdd(type, find) & (1 << (int)phase)) != 0;

    private static int Find(Type type)
    {
        var mask = 0;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length != 0 || !m.IsVirtual) continue;
                if (m.GetBaseDefinition().DeclaringType != typeof(Behaviour)) continue;
                mask |= m.Name switch
                {
                    "FixedUpdate" => 1 << (int)BehaviourPhase.FixedUpdate,
                    "Update" => 1 << (int)BehaviourPhase.Update,
                    "LateUpdate" => 1 << (int)BehaviourPhase.LateUpdate,
                    _ => 0,
                };
            }
        }
        return mask;
    }
}
